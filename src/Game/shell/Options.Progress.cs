using System.Globalization;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// Saving and restoring the player's progress from the options screen, and the category flags a
/// restored snapshot brings. A save writes a snapshot file to the data folder; a restore finds
/// the newest one and applies it only after the player confirms in the progress message.
/// </summary>
public sealed partial class Options
{
    /// <summary>The panel over the options screen that reports on saving and restoring progress and asks before a restore.</summary>
    public GameObject? ProgressPanel;

    /// <summary>The progress panel's text.</summary>
    public Text? ProgressText;

    /// <summary>The progress panel's confirm control, shown only while a restore waits for the player.</summary>
    public GameObject? ConfirmRestore;

    /// <summary>The progress panel's control that shows the folder of the file just saved; shown only after a save.</summary>
    public GameObject? OpenSavedFolder;

    private string? pendingRestore;
    private string? savedFolder;

    /// <summary>Sets and stores the two category flags of a restored snapshot; the threshold rule is not run here.</summary>
    public void SetStatONLOAD(int _opennorm, int _openhard)
    {
        openNormalCategory = _opennorm;
        openHardCategory = _openhard;
        Prefs.SetInt(PrefKeys.OpenNormalCategory, _opennorm);
        Prefs.SetInt(PrefKeys.OpenHardCategory, _openhard);
    }

    /// <summary>UI action: writes the player's progress to a new snapshot file and says so.</summary>
    public void SaveProgress()
    {
        try
        {
            var path = World.Services.Snapshots.Save(new GameProgress(pl).GetData());
            Log.Log("progress: saved to " + path);
            ShowProgress(ProgressTexts.Saved(LanguageId(), path), confirm: null);
            savedFolder = Path.GetDirectoryName(path);
            OpenSavedFolder?.SetActive(savedFolder != null);
        }
        catch (IOException e)
        {
            Log.Log("progress: the snapshot could not be written: " + e.Message);
            ShowProgress(ProgressTexts.NotSaved(LanguageId()), confirm: null);
        }
    }

    /// <summary>UI action: finds the newest snapshot and asks whether to restore it.</summary>
    public void RestoreProgress()
    {
        var newest = World.Services.Snapshots.Newest();
        if (newest == null)
        {
            ShowProgress(ProgressTexts.NoneSaved(LanguageId()), confirm: null);
            return;
        }

        var when = File.GetLastWriteTime(newest).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        ShowProgress(ProgressTexts.AskRestore(LanguageId(), when), confirm: newest);
    }

    /// <summary>UI action of the confirm control: applies the snapshot the player was asked about.</summary>
    public void ConfirmRestoreProgress()
    {
        if (pendingRestore is not string path)
        {
            return;
        }

        pendingRestore = null;
        var progress = new GameProgress(pl);
        try
        {
            progress.SetData(path);
            progress.Load();
        }
        catch (SnapshotRefusedException e)
        {
            Log.Log($"progress: {path} refused: {e.Message}");
            ShowProgress(ProgressTexts.Refused(LanguageId(), e.Reason, e.Message), confirm: null);
            return;
        }

        Log.Log("progress: restored from " + path);
        ShowProgress(ProgressTexts.Restored(LanguageId()), confirm: null);
    }

    /// <summary>UI action: shows the folder of the progress file just saved in the system's file manager.</summary>
    public void OpenProgressFolder()
    {
        if (savedFolder == null)
        {
            return;
        }

        if (!World.Services.Folders.Open(savedFolder) && ProgressText != null)
        {
            ProgressText.Value = ProgressTexts.FolderNotShown(LanguageId(), savedFolder);
        }
    }

    private void ShowProgress(string text, string? confirm)
    {
        pendingRestore = confirm;
        savedFolder = null;
        OpenSavedFolder?.SetActive(false);
        if (ProgressText != null)
        {
            ProgressText.Value = text;
        }

        ConfirmRestore?.SetActive(confirm != null);
        ProgressPanel?.SetActive(true);
    }

    /// <summary>UI action: closes the progress panel; a restore it asked about is not made.</summary>
    public void CloseProgress()
    {
        pendingRestore = null;
        ProgressPanel?.SetActive(false);
    }
}
