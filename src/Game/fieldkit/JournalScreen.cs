using System.Globalization;
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.FieldKit;

/// <summary>
/// The journal screen: the encounter journal's entries newest first in the player's language, in
/// a list that scrolls like the ritual grids, photos as thumbnails. A photo opens full size; an
/// entry is deleted, with its file, after a confirm. The list is made again whenever the journal
/// or the language changes while the screen is shown.
/// </summary>
public sealed class JournalScreen : Component, IUpdatable
{
    /// <summary>The picture on a recording's row, which plays it.</summary>
    public const string RecordingIcon = "art/icon_recorder";

    /// <summary>A row's height in canvas units, its gap included.</summary>
    public const float RowPitch = 230f;

    public ALLTEXT Texts = null!;

    /// <summary>The scrolled content the rows go into (pivot at its top left).</summary>
    public RectTransform List = null!;

    /// <summary>Makes a row's objects under the list, named after the entry's number.</summary>
    public Func<GameObject, long, JournalRow> MakeRow = null!;

    /// <summary>Shown while there are no entries.</summary>
    public Text EmptyNote = null!;

    /// <summary>The full-size photo's picture.</summary>
    public Image Viewer = null!;

    /// <summary>The panel over the list that shows the full-size photo, closed by a tap.</summary>
    public GameObject PhotoPanel = null!;

    /// <summary>The delete question, over the list.</summary>
    public GameObject Confirm = null!;

    /// <summary>Where the game's effects volume is read, for a recording played from the list.</summary>
    public AudioSource? EffectsVolume;

    private readonly List<GameObject> rows = [];
    private AudioSource? playing;
    private int shownVersion = -1;
    private int shownLanguage = -1;
    private long pendingDelete;

    /// <summary>The entries as shown, top first.</summary>
    public IReadOnlyList<JournalEntry> Shown { get; private set; } = [];

    private IJournal Journal => World.Services.Journal;

    /// <summary>Opens the photo of entry <paramref name="id"/> full size.</summary>
    public void OpenPhoto(long id)
    {
        if (Shown.FirstOrDefault(e => e.Id == id)?.File is { } file && PictureFile.Png(file) is { } sprite)
        {
            Viewer.Sprite = sprite;
            PhotoPanel.SetActive(true);
        }
    }

    /// <summary>Plays the voice recording of entry <paramref name="id"/> from its file (a recording already playing stops).</summary>
    public void PlayRecording(long id)
    {
        StopRecording();
        if (Shown.FirstOrDefault(e => e.Id == id) is not { Kind: JournalKind.Recording, File: { } file } entry || !File.Exists(file))
        {
            return;
        }

        var player = new GameObject("JournalPlayback", GameObject);
        playing = player.AddComponent(new AudioSource { Clip = new AudioClip("recordings/" + Path.GetFileName(file), file, (float)(entry.Value ?? 0)) });
        playing.Volume = EffectsVolume?.Volume ?? 1f;
        playing.Play();
    }

    public void ClosePhoto()
    {
        PhotoPanel.SetActive(false);
        Viewer.Sprite = null;
    }

    /// <summary>Asks whether to delete entry <paramref name="id"/>.</summary>
    public void AskDelete(long id)
    {
        pendingDelete = id;
        Confirm.SetActive(true);
    }

    /// <summary>Deletes the entry asked about, and its file.</summary>
    public void ConfirmDelete()
    {
        Confirm.SetActive(false);
        StopRecording();
        var entry = Shown.FirstOrDefault(e => e.Id == pendingDelete);
        pendingDelete = 0;
        if (entry == null || !Journal.Delete(entry.Id) || entry.File == null)
        {
            return;
        }

        // A file another entry still names (an apparition's photo is also a photo entry) stays.
        if (Journal.Entries.Any(e => e.File == entry.File))
        {
            return;
        }

        try
        {
            File.Delete(entry.File);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Log($"journal: the file {entry.File} of a deleted entry could not be deleted: {e.Message}");
        }
    }

    /// <summary>Esc on the journal: the delete question first, then the full-size photo; false when neither is open (the screen itself closes).</summary>
    public bool CloseTopmost()
    {
        if (Confirm.ActiveSelf)
        {
            CancelDelete();
            return true;
        }

        if (PhotoPanel.ActiveSelf)
        {
            ClosePhoto();
            return true;
        }

        return false;
    }

    private void StopRecording()
    {
        if (playing != null)
        {
            playing.Stop();
            World.Destroy(playing.GameObject);
            playing = null;
        }
    }

    public void CancelDelete()
    {
        Confirm.SetActive(false);
        pendingDelete = 0;
    }

    protected override void OnDisable() => StopRecording();

    protected override void OnEnable()
    {
        shownVersion = -1;
        Confirm.SetActive(false);
        ClosePhoto();
    }

    public void Update()
    {
        var language = Texts.getIDLANGUAGE();
        if (Journal.Version == shownVersion && language == shownLanguage)
        {
            return;
        }

        shownVersion = Journal.Version;
        shownLanguage = language;
        Fill(language);
    }

    private void Fill(int language)
    {
        foreach (var row in rows)
        {
            World.Destroy(row);
        }

        rows.Clear();
        Shown = [.. Journal.Entries];
        EmptyNote.GameObject.SetActive(Shown.Count == 0);
        for (var i = 0; i < Shown.Count; i++)
        {
            var e = Shown[i];
            var row = MakeRow(List.GameObject, e.Id);
            row.Root.RectTransform.AnchoredPosition = new Vector2(0, -i * RowPitch);
            row.Title.Value = JournalTexts.TitleOf(e, language);
            row.Details.Value = JournalTexts.DetailsOf(e, language, Texts.GetNowFilterText);
            var id = e.Id;
            var sound = e.Kind == JournalKind.Recording && e.File != null && File.Exists(e.File);
            var picture = sound ? Resources.LoadSprite(RecordingIcon) : e.File != null && e.Kind is JournalKind.Photo or JournalKind.Apparition ? PictureFile.Png(e.File) : null;
            row.Thumbnail.Sprite = picture;
            row.Thumbnail.GameObject.SetActive(picture != null);
            row.Open.GameObject.SetActive(picture != null);
            if (sound)
            {
                row.Open.GameObject.Name = ControlName("PlayJournalRecording", id);
                row.Open.OnClick.AddListener(() => PlayRecording(id));
            }
            else
            {
                row.Open.OnClick.AddListener(() => OpenPhoto(id));
            }
            row.Delete.OnClick.AddListener(() => AskDelete(id));
            rows.Add(row.Root);
        }

        List.SizeDelta = new Vector2(List.SizeDelta.X, Shown.Count * RowPitch);
    }

    /// <summary>The name of a control of entry <paramref name="id"/>: <c>OpenJournalPhoto(12)</c>.</summary>
    public static string ControlName(string action, long id) => action + "(" + id.ToString(CultureInfo.InvariantCulture) + ")";
}
