/*
 * Checks when a trigger collider reports that another collider has entered it. Each test builds a
 * canvas with one trigger and one plain collider, steps the world, and compares the journal kept
 * by a Recorder on the trigger's object. An overlap that lasts must be reported once, and a new
 * report needs the overlap to end first, either by moving apart or by deactivating an object.
 */
using System.Numerics;
using Wraithwatch.Engine.Physics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void ATurningBeamReportsEnterOncePerOverlapAndAgainAfterLeaving()
    {
        var journal = new List<string>();
        GameObject beam = null!, blip = null!;
        var world = TestWorld.Load(scene =>
        {
            var canvas = Canvas.Create(scene, "Canvas", CanvasLayer.Overlay).GameObject;
            beam = new GameObject("Beam", canvas, ui: true);
            // The pivot at the bottom centre makes the beam turn about its lower end, which sits
            // in the middle of the canvas.
            beam.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(20, 400), Vector2.Zero, pivot: new Vector2(0.5f, 0));
            // The offset of 200 is half the length, so the collider runs from the pivot to 400 and
            // covers the blip's distance of 300.
            beam.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(20, 400), Offset = new Vector2(0, 200) });
            beam.AddComponent(new Recorder { Journal = journal, Label = "Beam", Only = ["Enter"] });
            blip = new GameObject("Blip", canvas, ui: true);
            blip.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(30, 30), new Vector2(0, 300));
            blip.AddComponent(new CircleCollider2D { Radius = 15 });
            blip.Tag = "Point";
        });

        // Five degrees a frame: a full turn is 72 frames; the beam lies over the blip for a few of them.
        for (var frame = 0; frame < 72 * 2; frame++)
        {
            // The beam points straight up at the blip in frames 0 and 72, which gives the two
            // enters. The loop ends with frame 143, one step before it would point there a third
            // time.
            beam.Transform.LocalEulerAngles = new Vector3(0, 0, -5f * frame);
            world.Frames(1);
        }

        Assert.Equal(["Beam.Enter(Blip)", "Beam.Enter(Blip)"], journal);
    }

    [Fact]
    public void AColliderThatBecomesActiveWhileOverlappingReportsAnEnter()
    {
        var journal = new List<string>();
        GameObject blip = null!;
        var world = TestWorld.Load(scene =>
        {
            var canvas = Canvas.Create(scene, "Canvas", CanvasLayer.Overlay).GameObject;
            var trigger = new GameObject("Zone", canvas, ui: true);
            trigger.AddComponent(new CircleCollider2D { IsTrigger = true, Radius = 100 });
            trigger.AddComponent(new Recorder { Journal = journal, Label = "Zone", Only = ["Enter"] });
            blip = new GameObject("Blip", canvas, ui: true);
            // Neither object is moved from its default place, so the two circles overlap from the
            // start.
            blip.AddComponent(new CircleCollider2D { Radius = 10 });
        });

        // Three frames of unbroken overlap must add only one entry.
        world.Frames(3);
        // Deactivating the blip ends the overlap, and the frames that follow let the world notice
        // before the blip returns.
        blip.SetActive(false);
        world.Frames(2);
        blip.SetActive(true);
        world.Frames(2);
        Assert.Equal(["Zone.Enter(Blip)", "Zone.Enter(Blip)"], journal);
    }
}
