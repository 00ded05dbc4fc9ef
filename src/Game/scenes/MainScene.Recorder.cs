/*
 * Builds the voice recorder's screen once and hands its moving parts to an EvpRecorder component,
 * which the buttons then call. The waveform bars, playhead and level bar are created first,
 * because the recorder takes them in its initialiser. The buttons come after it, since their
 * callbacks are its methods, and are assigned back to it. The button that opens the screen is made
 * in a joined callback on the spirit box's screen.
 */
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.FieldKit;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>
    /// 120 columns over a width of 960 give a pitch of 8, so each bar is 4.8 wide with a gap of
    /// 3.2.
    /// </summary>
    private const int WaveColumns = 120;
    private const float WaveWidth = 960f;
    private const float WaveHeight = 400f;

    /// <summary>The EVP recorder's screen, opened from the spirit box: the sentence of what it does, the waveform with its playhead, the level meter and the controls.</summary>
    private static GameObject BuildRecorderScreen(Wiring w)
    {
        var (kit, options) = (w.Kit, w.Options);
        var screen = kit.Screen(w.Overlay, "EvpRecorder");
        var status = kit.Label(screen, "EvpStatus", "", Theme.BodySize, color: Theme.Bone);
        // Starts at 300 and ends at 530, which leaves 30 above the waveform at 560.
        status.GameObject.Top(ContentTop, ContentWidth, 230);

        var wave = kit.Panel(screen, "Waveform", Theme.Ink, Theme.Corner).GameObject.Top(560, WaveWidth, WaveHeight);
        var columns = new List<Image>();
        var pitch = WaveWidth / WaveColumns;
        for (var i = 0; i < WaveColumns; i++)
        {
            var column = kit.Panel(wave, "Column", Theme.Phosphor, blocksTaps: false);
            // The half step centres each bar in its own slot: the first at x = 4, the last at 956.
            // Each starts as a 2-high dash on the middle line.
            column.GameObject.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(pitch * 0.6f, 2f), new Vector2((i + 0.5f) * pitch, 0), new Vector2(0.5f, 0.5f));
            columns.Add(column);
        }

        var playhead = kit.Panel(wave, "Playhead", Theme.Bone, blocksTaps: false).GameObject;
        playhead.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(4f, WaveHeight), Vector2.Zero, new Vector2(0.5f, 0.5f));

        var meter = kit.Panel(screen, "LevelMeter", Theme.ButtonFill, 12).GameObject.Top(1000, WaveWidth, 50);
        var level = kit.Panel(meter, "Level", Theme.Phosphor, 12, blocksTaps: false).GameObject.RectTransform;
        // The pivot is on the left edge, so a change of width from the initial zero extends the
        // bar rightwards only.
        level.Place(new Vector2(0f, 0.5f), new Vector2(0f, 50f), Vector2.Zero, new Vector2(0f, 0.5f));

        // The button, caption and state fields are still unset while AddComponent runs; they are
        // filled in below.
        var recorder = screen.AddComponent(new EvpRecorder
        {
            Texts = w.Texts,
            Status = status,
            Level = level,
            LevelWidth = WaveWidth,
            Columns = columns,
            ColumnHeight = WaveHeight - 20,
            Playhead = playhead.RectTransform,
            WaveWidth = WaveWidth,
            EffectsVolume = options.Click,
        });
        recorder.RecordButton = kit.TextButton(screen, "RecordEvp", "", recorder.ToggleRecording, danger: true);
        recorder.RecordButton.GameObject.Top(1080, 640, Theme.ButtonHeight);
        recorder.RecordCaption = UiKit.CaptionOf(recorder.RecordButton);
        recorder.PlayButton = kit.TextButton(screen, "PlayEvp", "ВПЕРЁД", recorder.PlayForward);
        // Offsets of -240 and 240 with a width of 440 leave a gap of 40 between the two playback
        // buttons.
        recorder.PlayButton.GameObject.Top(1240, 440, Theme.ButtonHeight, -240);
        w.Follow(UiKit.CaptionOf(recorder.PlayButton), EvpTexts.Play);
        recorder.ReverseButton = kit.TextButton(screen, "PlayEvpReversed", "НАОБОРОТ", recorder.PlayReversed);
        recorder.ReverseButton.GameObject.Top(1240, 440, Theme.ButtonHeight, 240);
        w.Follow(UiKit.CaptionOf(recorder.ReverseButton), EvpTexts.Reverse);
        // For scripts and dumps: its words are the same in every language, so the player never sees it.
        recorder.State = kit.Label(screen, "EvpState", "idle", Theme.SmallSize, color: Theme.Ash);
        recorder.State.GameObject.Top(1400, ContentWidth, 60);
        recorder.State.GameObject.SetActive(false);

        w.Follow(kit.TitleBar(screen, "ЗАПИСЬ ЭГФ", "CloseRecorder", () => options.Close(screen))!, EvpTexts.Title);
        // GMSpBox is read when this callback runs, so it must have been assigned by then.
        w.Join(() =>
        {
            var open = kit.TextButton(options.GMSpBox, "OpenRecorder", "ЗАПИСЬ ЭГФ", () => options.Open(screen));
            open.GameObject.Bottom(40, 560, 120);
            w.Follow(UiKit.CaptionOf(open), EvpTexts.Open);
        });
        return screen;
    }
}
