using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>A piece of the overlay that is no screen.</summary>
    private static OverlayPiece Piece(Action<Wiring> build) => new(w =>
    {
        build(w);
        return null;
    }, null);

    /// <summary>A screen of the overlay: its builder returns its root, which goes into the screen table with <paramref name="traits"/>.</summary>
    private static OverlayPiece Screen(Func<Wiring, GameObject> build, ScreenTraits traits) => new(build, traits);

    /// <summary>One entry of the overlay: its builder and, for a screen, how the screen controller treats it.</summary>
    private sealed record OverlayPiece(Func<Wiring, GameObject?> Build, ScreenTraits? Screen);

    /// <summary>What the overlay's builders wire to: the kit, the overlay, and the components their controls reach.</summary>
    private sealed record Wiring(UiKit Kit, GameObject Overlay, Options Options, Player Player, Gcam Radar, ALLTEXT Texts, CameraPicture Picture, CameraEffect Thermal, HintMemory Hint)
    {
        private readonly List<Action> joins = [];

        /// <summary>What builders hand to the joins of others.</summary>
        public ScenePieces Made { get; } = new();

        /// <summary>The screens' buttons for the dock, as their builders declared them.</summary>
        public List<DockButton> DockButtons { get; } = [];

        /// <summary>The joins builders asked for, run once every builder has run.</summary>
        public IReadOnlyList<Action> Joins => joins;

        /// <summary>A label that shows the balance: the wallet writes it, and it counts up to each payment.</summary>
        public Text Balance(Text label)
        {
            label.GameObject.AddComponent(new BalanceCount { Label = label });
            Player.monetTxt.Add(label);
            return label;
        }

        /// <summary>A label of the game's own words, not in the language files: it follows the language, empty until it first shows.</summary>
        public Text Follow(Text label, Wording words)
        {
            label.Value = "";
            label.GameObject.AddComponent(new LanguageLabel { Language = Texts, Label = label, Words = words });
            return label;
        }

        /// <summary>Runs <paramref name="join"/> once every builder has run: the place to read what other builders made.</summary>
        public void Join(Action join) => joins.Add(join);

        /// <summary>Declares the screen's button in the dock.</summary>
        public void Dock(DockButton button) => DockButtons.Add(button);
    }
}
