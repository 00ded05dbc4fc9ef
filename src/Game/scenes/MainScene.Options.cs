using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The options screen: six rows, each a caption from the language file over a control band, then
/// a close button. The rows, top to bottom, with the caption's line and the band's name:
/// <list type="number">
/// <item>language (line 6), "LanguageRow": <c>previousL</c>, the language's name <c>textleng</c>, <c>nextL</c>;</item>
/// <item>vision filter (line 7), "FilterRow": left for the filter selector's controls;</item>
/// <item>effects volume (line 8), "SoundRow": the <c>Volume</c> slider and <c>volumetxt</c>;</item>
/// <item>music (line 9), "MusicRow": the <c>Music</c> slider, beside which the music switch goes;</item>
/// <item>flashlight (line 10), "FlashlightRow": left for the flashlight's control;</item>
/// <item>re-centring the radar (line 22), "RecenterRow": left for the radar's re-centre control.</item>
/// </list>
/// Each caption is named after its band ("LanguageCaption" over "LanguageRow") and is filled by
/// the text tables, as is the caption of the close button under the rows (line 15). A band is
/// <see cref="OptionBandWidth"/> × <see cref="OptionBandHeight"/>; the part that owns a row puts
/// its controls into the band.
/// </summary>
public static partial class MainScene
{
    public const float OptionBandWidth = 880f;
    public const float OptionBandHeight = 110f;

    private const float OptionRowsTop = 290f;
    private const float OptionCaptionHeight = 64f;
    private const float OptionRowPitch = 212f;

    /// <summary>Rows of the options screen: the band's name and the language-file line of its caption.</summary>
    private static readonly (string Band, int Line)[] OptionRows =
    [
        ("LanguageRow", 6),
        ("FilterRow", 7),
        ("SoundRow", 8),
        ("MusicRow", 9),
        ("FlashlightRow", 10),
        ("RecenterRow", 22),
    ];

    private static GameObject BuildOptionsScreen(GameObject overlay, UiKit kit, Options options)
    {
        var screen = kit.Screen(overlay, "GMOptions");
        for (var i = 0; i < OptionRows.Length; i++)
        {
            var band = OptionRows[i].Band;
            var top = OptionRowsTop + (i * OptionRowPitch);
            kit.Label(screen, OptionCaption(band), "", Theme.BodySize, TextAnchor.MiddleLeft, Theme.Phosphor, glow: true).GameObject.Top(top, OptionBandWidth, OptionCaptionHeight);
            new GameObject(band, screen, ui: true).Top(top + OptionCaptionHeight + 8, OptionBandWidth, OptionBandHeight);
        }

        BuildLanguageRow(screen.Find("LanguageRow")!, kit);
        var selector = BuildFilterRow(screen.Find("FilterRow")!, kit, options);

        var sound = screen.Find("SoundRow")!;
        options.Volume = kit.Slider(sound, "Volume");
        options.Volume.GameObject.Anchor(0, 0.5f, 660, 48, 20);
        options.volumetxt = kit.FieldLabel(sound, "volumetxt", "100%", Theme.HeadingSize, TextAnchor.MiddleRight, Theme.Bone);
        options.volumetxt.GameObject.Anchor(1, 0.5f, 180, 100);

        options.Music = kit.Slider(screen.Find("MusicRow")!, "Music");
        options.Music.GameObject.Anchor(0, 0.5f, 580, 48, 20);
        selector.music = BuildSoundControls(screen, kit, options);

        kit.TextButton(screen, "CloseOptions", "", options.CloseOptions).GameObject.Top(OptionRowsTop + (OptionRows.Length * OptionRowPitch) + 30, 640, Theme.ButtonHeight);

        kit.RoundButton(screen, "OpenMessage(2)", "?", () => options.OpenMessage(2)).GameObject.Anchor(0, 1, Theme.CloseSize, Theme.CloseSize, 75, -105);
        kit.TitleBar(screen, "", "CloseOptions", options.CloseOptions);
        return screen;
    }

    /// <summary>"LanguageRow" gives "LanguageCaption".</summary>
    private static string OptionCaption(string band) => band[..^"Row".Length] + "Caption";

    /// <summary>The arrows step the language; the text tables bind them and fill <c>textleng</c>.</summary>
    private static void BuildLanguageRow(GameObject row, UiKit kit)
    {
        kit.IconButton(row, "previousL", "art/icon_left", null, null, "<").GameObject.Anchor(0, 0.5f, OptionBandHeight, OptionBandHeight);
        kit.FieldLabel(row, "textleng", "", Theme.HeadingSize, TextAnchor.MiddleCenter, Theme.Bone, glow: true).GameObject.Center(OptionBandWidth - (3 * OptionBandHeight), OptionBandHeight);
        kit.IconButton(row, "nextL", "art/icon_right", null, null, ">").GameObject.Anchor(1, 0.5f, OptionBandHeight, OptionBandHeight);
    }
}
