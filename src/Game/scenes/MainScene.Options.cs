using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Radar;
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
/// <see cref="OptionBandWidth"/> × <see cref="OptionBandHeight"/>, and each row's builder puts its
/// controls into its band.
/// </summary>
public static partial class MainScene
{
    public const float OptionBandWidth = 880f;
    public const float OptionBandHeight = 100f;

    // The rows, the progress buttons and the close button fit above the advert banner, which
    // stays up over this screen.
    private const float OptionRowsTop = 272f;
    private const float OptionCaptionHeight = 56f;
    private const float OptionRowPitch = 164f;
    private const float CloseOptionsHeight = 100f;

    /// <summary>Rows of the options screen: the band's name and the language-file line of its caption.</summary>
    private static readonly (string Band, LanguageLine Line)[] OptionRows =
    [
        ("LanguageRow", LanguageLine.LanguageCaption),
        ("FilterRow", LanguageLine.FilterCaption),
        ("SoundRow", LanguageLine.SoundCaption),
        ("MusicRow", LanguageLine.MusicCaption),
        ("FlashlightRow", LanguageLine.FlashlightCaption),
        ("RecenterRow", LanguageLine.RecenterCaption),
    ];

    private static GameObject BuildOptionsScreen(Wiring w)
    {
        var (kit, options) = (w.Kit, w.Options);
        var screen = kit.Screen(w.Overlay, "GMOptions");
        var bands = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var captions = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        for (var i = 0; i < OptionRows.Length; i++)
        {
            var (band, line) = OptionRows[i];
            var top = OptionRowsTop + (i * OptionRowPitch);
            captions[band] = kit.Label(screen, OptionCaption(band), "", Theme.BodySize, TextAnchor.MiddleLeft, Theme.Phosphor, glow: true, bind: line).GameObject.Top(top, OptionBandWidth, OptionCaptionHeight);
            bands[band] = new GameObject(band, screen, ui: true).Top(top + OptionCaptionHeight + 8, OptionBandWidth, OptionBandHeight);
        }

        BuildLanguageRow(bands["LanguageRow"], w);
        BuildCameraChoice(screen, bands["FlashlightRow"], captions["FlashlightRow"], w);
        var selector = BuildFilterRow(bands["FilterRow"], w);

        var sound = bands["SoundRow"];
        options.Volume = kit.Slider(sound, "Volume");
        options.Volume.GameObject.Anchor(0, 0.5f, 660, 48, 20);
        options.volumetxt = kit.FieldLabel(sound, "volumetxt", "100%", Theme.HeadingSize, TextAnchor.MiddleRight, Theme.Bone);
        options.volumetxt.GameObject.Anchor(1, 0.5f, 180, 100);

        // Two positions, as the music flag reads: the slider and the switch beside it always agree.
        options.Music = kit.Slider(bands["MusicRow"], "Music");
        options.Music.WholeNumbers = true;
        options.Music.GameObject.Anchor(0, 0.5f, 580, 48, 20);
        selector.music = BuildSoundControls(bands["MusicRow"], bands["FlashlightRow"], kit, options);
        bands["MusicRow"].AddComponent(new MusicSync { Music = options.Music, Switch = selector.music });
        var recenterRow = bands["RecenterRow"];
        w.Made.Recenter.Set(new RecenterControl(recenterRow, BuildRecenter(recenterRow, kit, w.Radar)));

        var rowsEnd = OptionRowsTop + (OptionRows.Length * OptionRowPitch);
        BuildProgressRow(screen, w, rowsEnd + 8);
        kit.TextButton(screen, "CloseOptions", "", options.CloseOptions, bind: LanguageLine.CloseOptions).GameObject.Top(rowsEnd + 8 + ProgressButtonHeight + 8, 640, CloseOptionsHeight);

        kit.HelpButton(screen, 2, options.OpenMessage);
        w.Texts.OptionsSettingsTXT = kit.TitleBar(screen, "", "CloseOptions", options.CloseOptions, LanguageLine.OptionsTitle);
        return options.GMOptions = screen;
    }

    /// <summary>"LanguageRow" gives "LanguageCaption".</summary>
    private static string OptionCaption(string band) => band[..^"Row".Length] + "Caption";

    /// <summary>The arrows step the language, and <c>textleng</c> shows its name.</summary>
    private static void BuildLanguageRow(GameObject row, Wiring w)
    {
        var (kit, texts) = (w.Kit, w.Texts);
        kit.IconButton(row, "previousL", "art/icon_left", null, texts.previousL, "<").GameObject.Anchor(0, 0.5f, OptionBandHeight, OptionBandHeight);
        texts.textleng = kit.FieldLabel(row, "textleng", "", Theme.HeadingSize, TextAnchor.MiddleCenter, Theme.Bone, glow: true);
        texts.textleng.GameObject.Center(OptionBandWidth - (3 * OptionBandHeight), OptionBandHeight);
        kit.IconButton(row, "nextL", "art/icon_right", null, texts.nextL, ">").GameObject.Anchor(1, 0.5f, OptionBandHeight, OptionBandHeight);
    }

    /// <summary>
    /// The re-centre row: one button that takes the way the player faces now as the radar's
    /// heading, so that its "ahead" is straight in front again. It keeps the name scripts know it by.
    /// </summary>
    private static Button BuildRecenter(GameObject row, UiKit kit, Gcam radar)
    {
        var button = kit.TextButton(row, "ResetGyroRotation", "↺", radar.Recentre);
        button.GameObject.Anchor(0, 0.5f, 240, OptionBandHeight, 20);
        return button;
    }
}
