/*
 * Follows pointer input from the canvas down to the 3D scene behind it. BuildScene sets up a
 * button, a collider and an optional full-screen panel, and their handlers write to one shared
 * journal. The tests feed pointer events between two frames and read the journal after the second,
 * so its content and order show who received each tap. The slider test builds its own scene and
 * collects the notified values instead.
 */
using System.Numerics;
using Wraithwatch.Engine.Physics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Tests.Ui;

public class InputRoutingTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the journal starts empty every
    /// time.
    /// </summary>
    private readonly List<string> journal = [];

    private World BuildScene(bool panelShown)
    {
        return TestWorld.Load(scene =>
        {
            var cam = scene.CreateRoot("Main Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            var ghost = scene.CreateRoot("Ghost");
            ghost.Transform.Position = new Vector3(0, 0, 10);
            ghost.AddComponent(new SphereCollider { Radius = 1 });
            ghost.AddComponent(new Recorder { Journal = journal, Label = "Ghost", Only = ["OnMouseDown"] });

            var canvas = Canvas.Create(scene, "Canvas", CanvasLayer.Overlay).GameObject;
            var button = new GameObject("Open", canvas, ui: true);
            // Centred at (540, 192) on the 1080 × 1920 canvas, the button covers x 390 to 690 and
            // y 132 to 252. The tests' tap points depend on these numbers.
            button.RectTransform.Place(new Vector2(0.5f, 0.1f), new Vector2(300, 120), Vector2.Zero);
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.AddListener(() => journal.Add("Open clicked"));
            var caption = new GameObject("Caption", button, ui: true);
            // The caption covers the whole button, so a tap on the button also lands on the
            // caption and has to reach the button through it.
            caption.RectTransform.Stretch();
            caption.AddComponent(new Text { Value = "Open" });

            // Added to the canvas after the button, so it lies over it. It has an image but no
            // handler: a tap it takes leaves no trace in the journal.
            var panel = new GameObject("Panel", canvas, ui: true);
            panel.RectTransform.Stretch();
            panel.AddComponent(new Image { Color = new Color(0, 0, 0, 0.8f) });
            panel.SetActive(panelShown);
        });
    }

    [Fact]
    public void ATapOnAButtonRunsItsListenersEvenThroughItsCaption()
    {
        var world = BuildScene(panelShown: false);
        world.Frames(1);
        world.Input.Tap(new Vector2(540, 192));
        world.Frames(1);
        Assert.Equal(["Open clicked"], journal);
    }

    [Fact]
    public void AShownPanelBlocksTapsToTheButtonAndTheWorldBehindIt()
    {
        var world = BuildScene(panelShown: true);
        world.Frames(1);
        world.Input.Tap(new Vector2(540, 192));
        // With the panel hidden this point would hit Ghost, so the empty journal covers the world
        // as well as the button.
        world.Input.Tap(new Vector2(540, 960));
        world.Frames(1);
        Assert.Empty(journal);
    }

    [Fact]
    public void ATapThatNoUiElementTakesGoesToTheFirstColliderInTheView()
    {
        var world = BuildScene(panelShown: false);
        world.Frames(1);
        world.Input.Tap(new Vector2(540, 960));
        // Near a corner, clear of both the button and Ghost, so this tap must add nothing to the
        // single expected entry.
        world.Input.Tap(new Vector2(60, 1800));
        world.Frames(1);
        Assert.Equal(["Ghost.OnMouseDown"], journal);
    }

    [Fact]
    public void ADragThatLeavesTheButtonBeforeReleaseIsNoTap()
    {
        var world = BuildScene(panelShown: false);
        world.Frames(1);
        world.Input.PointerDown(new Vector2(540, 192));
        // y = 600 is well above the button's top edge at 252, so press and release happen over
        // different places.
        world.Input.PointerMove(new Vector2(540, 600));
        world.Input.PointerUp(new Vector2(540, 600));
        world.Frames(1);
        Assert.Empty(journal);
    }

    [Fact]
    public void SliderFollowsThePointerAndNotifiesOnlyOnChange()
    {
        Slider slider = null!;
        var world = TestWorld.Load(scene =>
        {
            var canvas = Canvas.Create(scene, "Canvas", CanvasLayer.Overlay).GameObject;
            var go = new GameObject("Volume", canvas, ui: true);
            go.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(500, 60), Vector2.Zero);
            go.AddComponent<Image>();
            slider = go.AddComponent<Slider>();
        });
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        // The slider already stands at 0, so this assignment must not notify. Neither must the
        // second 0.5 below.
        slider.Value = 0;
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        world.Frames(1);
        // The slider is 500 wide around x = 540, so it runs from 290 to 790. Pressing 125 in gives
        // 0.25 and moving to the right end gives 1; the release at the same point adds no third
        // value.
        world.Input.PointerDown(new Vector2(290 + 125, 960));
        world.Input.PointerMove(new Vector2(290 + 500, 960));
        world.Input.PointerUp(new Vector2(290 + 500, 960));
        world.Frames(1);
        Assert.Equal([0.5f, 0.25f, 1f], values);
    }
}
