using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// Tells the player, in the current language, that progress cannot be saved: shown for a few
/// seconds when the preference store starts refusing writes (a full or read-only disk), and shown
/// again only after saving has worked and then failed anew. The game goes on meanwhile; the store
/// keeps the values and writes them once the disk takes them.
/// </summary>
public sealed class SaveNotice : Component, IUpdatable
{
    /// <summary>How long the notice stays, in unscaled seconds, so that it also shows under a modal screen.</summary>
    public const float ShowSeconds = 6f;

    /// <summary>The notice in the three languages.</summary>
    public static readonly Wording Notice = new(
        "Прогресс не удаётся сохранить. Игра продолжается и сохранит его, как только диск освободится.",
        "Progress cannot be saved. The game goes on and saves it as soon as the disk allows.",
        "進行状況を保存できません。ゲームは続行し、ディスクが使えるようになり次第保存します。");

    /// <summary>The current language; Russian while unset.</summary>
    public ILanguageSource? Language;

    /// <summary>The notice's panel, shown and hidden by this component.</summary>
    public GameObject Panel = null!;

    /// <summary>The notice's text.</summary>
    public Text Label = null!;

    /// <summary>Unscaled seconds the notice stays shown.</summary>
    public float TimeLeft;

    private bool failing;

    protected override void Awake() => Panel.SetActive(false);

    public void Update()
    {
        var nowFailing = Prefs.HasUnsavedChanges;
        if (nowFailing && !failing)
        {
            TimeLeft = ShowSeconds;
            Panel.SetActive(true);
        }

        failing = nowFailing;
        if (!Panel.ActiveSelf)
        {
            return;
        }

        // Kept in step with the language, which the player may switch while it shows.
        Label.Value = Notice.For(Language);
        TimeLeft -= Time.UnscaledDeltaTime;
        if (TimeLeft <= 0f)
        {
            Panel.SetActive(false);
        }
    }
}
