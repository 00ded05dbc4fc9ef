using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.FieldKit;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>Top and height of the band the note of a shot stands in: over the status band, down to the hint's top edge, clear of the apparition.</summary>
    private const float PhotoNoteTop = StatusTop - 4f;
    private const float PhotoNoteHeight = 88f;

    /// <summary>
    /// The radar's camera: the shutter beside the settings, the note of what a shot did over the
    /// status band under the top bar (on an opaque band of its own, so that the status words never
    /// show through it), and the white flash over the radar screen.
    /// </summary>
    private static void BuildShutter(Wiring w)
    {
        var kit = w.Kit;
        var band = kit.Panel(w.Overlay, "PhotoNoteBand", Theme.PanelFill, Theme.Corner, blocksTaps: false);
        band.GameObject.Top(PhotoNoteTop, 1000, PhotoNoteHeight);
        var note = kit.Label(w.Overlay, "PhotoNote", "", Theme.SmallSize, color: Theme.Bone, glow: true);
        note.GameObject.Top(PhotoNoteTop, 960, PhotoNoteHeight);
        var flash = kit.Panel(w.Overlay, "WhiteFlash", Color.White.WithAlpha(0f), blocksTaps: false);
        flash.GameObject.Fill();

        var shutter = w.Overlay.AddComponent(new Shutter
        {
            Radar = w.Radar,
            Player = w.Player,
            Texts = w.Texts,
            WhiteFlash = flash,
            Note = note,
            NoteBand = band,
            ShutterSound = Sound(kit, w.Options.GameObject, "ShutterSound", "audio/shutter", loop: false),
            EffectsVolume = w.Options.Click,
        });
        var keeper = w.Overlay.AddComponent(new JournalKeeper { Radar = w.Radar, Shutter = shutter });
        w.Join(() =>
        {
            keeper.Filters = w.Options.optin as OptionIni;
            keeper.SpiritBox = w.Texts.gmp;
            // Both field-kit controls in one join, so their order in the bar never depends on the builders'.
            var top = w.Made.TopBar.Value;
            kit.IconButton(top, "TakePhoto", "art/icon_camera", null, shutter.TakePhoto, "⊙").GameObject.Anchor(1, 0.5f, 120, 120, -190);
            var journal = w.Made.Journal.Value;
            kit.IconButton(top, "OpenJournal", "art/icon_journal", null, () => w.Options.Open(journal), "≡").GameObject.Anchor(1, 0.5f, 120, 120, -330);
        });
    }
}
