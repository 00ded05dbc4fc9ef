using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Tests.Rituals;

/// <summary>A category screen's grid scrolls by wheel and drag within its container, and a drag is not a tap.</summary>
public sealed class GridScrollTests : IDisposable
{
    private readonly RitualTree tree = RitualTree.WithRituals(21, 21, 15);

    public void Dispose() => tree.Dispose();

    [Fact]
    public void The_wheel_scrolls_down_to_the_last_row_and_no_further()
    {
        var game = RitualGame.Launch(tree);
        game.OpenCategory("Light");
        var container = game.Container("Light").RectTransform;
        var viewport = container.GameObject.Parent!.RectTransform;
        Assert.Equal(0f, container.AnchoredPosition.Y);

        game.Wheel("Light", -1);
        Assert.Equal(90f, container.AnchoredPosition.Y, 0.01f);

        game.Wheel("Light", -100);
        Assert.Equal(2391f - viewport.Size.Y, container.AnchoredPosition.Y, 0.01f);

        // The last row is now in view and takes taps.
        game.Tap("Light19");
        Assert.Equal([4], game.ShownMessages());
        game.Key(Key.Escape);

        game.Wheel("Light", 100);
        Assert.Equal(0f, container.AnchoredPosition.Y);
    }

    [Fact]
    public void Dragging_a_tile_scrolls_the_grid_without_opening_it()
    {
        var game = RitualGame.Launch(tree);
        game.OpenCategory("Light");
        var container = game.Container("Light").RectTransform;

        game.Drag(game.Tile("Light4").GameObject, 300f);

        Assert.Equal(300f, container.AnchoredPosition.Y, 0.01f);
        Assert.Empty(game.ShownMessages());
    }

    [Fact]
    public void A_tile_scrolled_out_of_the_viewport_takes_no_tap()
    {
        var game = RitualGame.Launch(tree);
        game.OpenCategory("Light");

        // Row 6 lies below the viewport until scrolled to: its tap lands on what covers it.
        game.Tap("Light19");

        Assert.Empty(game.ShownMessages());
    }
}
