/*
 * Checks that one element can carry both LongPress and ViewDrag without a drag setting off the
 * long press. The pointer goes down on the disc, moves within it and is then held well past the
 * long-press time.
 */
using System.Numerics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Tests.Ui;

/// <summary>An element over the 3D view that still lets the player look around by dragging it.</summary>
public class ViewDragTests
{
    [Fact]
    public void A_drag_that_starts_on_the_element_turns_the_view_and_is_no_long_press()
    {
        var longPresses = 0;
        var world = TestWorld.Load(scene =>
        {
            var canvas = Canvas.Create(scene, "Canvas", CanvasLayer.Overlay).GameObject;
            var disc = new GameObject("Disc", canvas, ui: true);
            disc.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(400, 400), Vector2.Zero);
            disc.AddComponent(new Image());
            disc.AddComponent(new LongPress { Seconds = 0.5f }).OnLongPress.AddListener(() => longPresses++);
            disc.AddComponent(new ViewDrag());
        });
        world.Frames(1);

        world.Input.PointerDown(new Vector2(540, 960));
        // The two moves are (50, -10) and (50, 10), both fed before one frame, so their sum (100,
        // 0) is the delta expected.
        world.Input.PointerMove(new Vector2(590, 950));
        world.Input.PointerMove(new Vector2(640, 960));
        world.Frames(1);
        Assert.Equal(new Vector2(100, 0), world.Input.WorldDragDelta);

        // 60 frames of 1/60 s hold the pointer for about a second, twice the 0.5 s a long press
        // needs.
        for (var i = 0; i < 60; i++)
        {
            world.Frames(1);
        }

        world.Input.PointerUp(new Vector2(640, 960));
        world.Frames(1);
        Assert.Equal(0, longPresses);
    }
}
