using Wraithwatch.Engine;

namespace Wraithwatch.Game.Scenes;

public static partial class MainScene
{
    /// <summary>
    /// Runs the overlay's builders (last to first when <paramref name="reversed"/>), then lays
    /// what each made in the order of <see cref="Overlay"/> and declares the screens in it.
    /// </summary>
    private static void BuildOverlay(Wiring w, bool reversed)
    {
        var made = new List<GameObject>[Overlay.Length];
        var roots = new GameObject?[Overlay.Length];
        for (var k = 0; k < Overlay.Length; k++)
        {
            var i = reversed ? Overlay.Length - 1 - k : k;
            var before = w.Overlay.ChildCount;
            roots[i] = Overlay[i].Build(w);
            made[i] = [.. w.Overlay.Children.Skip(before)];
        }

        foreach (var piece in made.SelectMany(m => m))
        {
            // Moved to the end, in drawing order.
            piece.SetParent(null);
            piece.SetParent(w.Overlay);
        }

        for (var i = 0; i < Overlay.Length; i++)
        {
            if (Overlay[i].Screen is { } traits)
            {
                w.Options.Screens.Add(roots[i] ?? throw new InvalidOperationException($"screen builder {i} made no screen"), traits);
            }
        }
    }

    /// <summary>The dock's buttons, as the screens' builders declared them, spread evenly left to right.</summary>
    private static void BuildDockButtons(Wiring w)
    {
        var dock = w.Made.Dock.Value;
        var buttons = w.DockButtons.OrderBy(b => b.Slot).ToArray();
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var button = w.Kit.IconButton(dock, b.Action, b.Icon, b.Caption, b.Open, bind: b.Text);
            button.GameObject.CenterAt((i + 0.5f) / buttons.Length, 0.5f, 250, Theme.IconSize + 4 + Theme.IconCaptionHeight);
            b.Made?.Invoke(button);
        }
    }
}
