/*
 * Checks ScreenCover.Topmost, which takes the canvases in draw order and gives the topmost
 * covering child as a canvas and child index, or null when nothing covers. The first test varies
 * one property of a single panel, the second stacks panels over two canvases, and the third opens
 * the game's real screens by script. The first two build a bare world through OneCanvas; the third
 * runs the main scene in a headless host.
 */
using System.Numerics;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game;
using Wraithwatch.Game.Economy;
using Image = Wraithwatch.Engine.Ui.Image;

namespace Wraithwatch.Desktop.Tests.Rendering;

/// <summary>What counts as a screen that hides everything below it, so that what lies beneath is not drawn.</summary>
public sealed class ScreenCoverTests
{
    /// <summary>
    /// Each text is both the case's name and the key of the switch in the test. One without a
    /// matching case leaves the plain opaque panel unchanged, so a mistyped key would test that
    /// panel instead.
    /// </summary>
    public static TheoryData<string, bool> Panels => new()
    {
        { "opaque, over the whole canvas", true },
        { "a little translucent", false },
        { "a picture (its pixels may be clear)", false },
        { "rounded corners", false },
        { "inverting what lies below", false },
        { "a pixel short of the top", false },
        { "turned", false },
        { "hidden", false },
        { "larger than the canvas", true },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Only_a_shown_opaque_plain_panel_over_the_whole_canvas_covers_it(string panel, bool covers)
    {
        var (world, canvas) = OneCanvas();
        var go = new GameObject("Panel", canvas.GameObject, ui: true);
        var rt = go.RectTransform;
        rt.Stretch();
        var image = go.AddComponent(new Image { Color = Color.Hex("#020504") });
        switch (panel)
        {
            case "a little translucent":
                image.Color = image.Color.WithAlpha(0.96f);
                break;
            case "a picture (its pixels may be clear)":
                image.Sprite = new Sprite("art/panel", "panel.png", 8, 8);
                break;
            case "rounded corners":
                image.CornerRadius = 10;
                break;
            case "inverting what lies below":
                image.Invert = true;
                break;
            case "a pixel short of the top":
                // Leaves a gap of one canvas unit at the top edge, enough for what lies below to
                // show.
                rt.Stretch(top: 1);
                break;
            case "turned":
                rt.LocalEulerAngles = new Vector3(0, 0, 2);
                break;
            case "hidden":
                go.SetActive(false);
                break;
            case "larger than the canvas":
                // Negative insets push each edge 10 units outside the canvas, so the whole of it
                // is still hidden.
                rt.Stretch(-10, -10, -10, -10);
                break;
        }

        var found = ScreenCover.Topmost(UiHitTest.CanvasesInDrawOrder(world));

        // The panel is the canvas's only child, so a cover must have index 0. The pattern is false
        // for null as well, which lets one line serve both outcomes.
        Assert.Equal(covers, found is { Child: 0 });
    }

    [Fact]
    public void The_topmost_cover_is_found_on_the_topmost_canvas()
    {
        var (world, canvas) = OneCanvas();
        Panel(canvas.GameObject, "Lower");
        Panel(canvas.GameObject, "Upper");
        // Index 2, above both panels; a label over the cover must not keep the panel at index 1
        // from being found.
        new GameObject("Label", canvas.GameObject, ui: true).AddComponent(new Engine.Ui.Text { Value = "over it" });
        var adverts = Canvas.Create(world.Scenes.ActiveScene!, "Adverts", CanvasLayer.Overlay, sortingOrder: 10);
        var banner = new GameObject("Banner", adverts.GameObject, ui: true);
        // Never stretched, so although its canvas sorts higher, the banner does not cover and the
        // answer stays with the lower canvas.
        banner.AddComponent(new Image { Color = Color.Hex("#000000") });

        Assert.Equal((canvas, 1), ScreenCover.Topmost(UiHitTest.CanvasesInDrawOrder(world)));

        // Second child after the banner, hence index 1, now on the adverts canvas.
        var video = Panel(adverts.GameObject, "Video");
        Assert.Equal((adverts, 1), ScreenCover.Topmost(UiHitTest.CanvasesInDrawOrder(world)));

        // With the video and the upper panel hidden, the search has to fall through to the lower
        // panel, index 0 on the first canvas.
        video.SetActive(false);
        canvas.GameObject.Find("Upper")!.SetActive(false);
        Assert.Equal((canvas, 0), ScreenCover.Topmost(UiHitTest.CanvasesInDrawOrder(world)));
    }

    /// <summary>
    /// Script lines that open each screen from the radar; some are reached through another screen
    /// and need two clicks in order.
    /// </summary>
    public static TheoryData<string, string[]> GameScreens => new()
    {
        { "options", ["click OpenOptions"] },
        { "shop", ["click OpenShop"] },
        { "spirit box", ["click OpenGMSpBox"] },
        { "rituals", ["click OpenRituals"] },
        { "safe rituals", ["click OpenRituals", "click OpenLightRitual"] },
        { "roulette", ["click OpenRuletka"] },
        { "encounter journal", ["click OpenJournal"] },
        { "EVP recorder", ["click OpenGMSpBox", "click OpenRecorder"] },
    };

    [Theory]
    [MemberData(nameof(GameScreens))]
    public void Every_screen_of_the_game_covers_the_radar(string screen, string[] open)
    {
        var host = MainScene();
        // Nothing may cover the radar beforehand, or the final check would pass without the clicks
        // having opened anything.
        Assert.Null(ScreenCover.Topmost(UiHitTest.CanvasesInDrawOrder(host.World)));

        Assert.Equal(0, new ScriptRunner(host, TextWriter.Null).Run(open));
        Assert.True(ScreenCover.Topmost(UiHitTest.CanvasesInDrawOrder(host.World)) != null, $"nothing covers the radar with the {screen} open");
    }

    private static HeadlessHost MainScene()
    {
        var prefs = new MemoryPreferenceStore();
        // Stored before the host is created, so the value is already there when the game is
        // installed and its scene loads.
        prefs.SetInt(PrefKeys.FirstLaunch, 1);
        var host = new HeadlessHost(HeadlessServices.InMemory(FileResources.DefaultRoot) with { Prefs = prefs }, WraithwatchGame.Install, 1f / 30f);
        host.World.Scenes.LoadNow(SceneIndex.Main);
        host.Frames(3);
        return host;
    }

    /// <summary>
    /// Adds an opaque panel with no insets as the parent's newest child, so the order of calls
    /// decides the index that Topmost reports.
    /// </summary>
    private static GameObject Panel(GameObject parent, string name)
    {
        var go = new GameObject(name, parent, ui: true);
        go.RectTransform.Stretch();
        go.AddComponent(new Image { Color = Color.Hex("#020504") });
        return go;
    }

    private static (World World, Canvas Canvas) OneCanvas()
    {
        var world = new World(HeadlessServices.InMemory(FileResources.DefaultRoot));
        Canvas? canvas = null;
        // The callback runs when the scene is loaded, so canvas is still null until LoadNow
        // returns.
        world.Scenes.Register(0, "cover", scene => canvas = Canvas.Create(scene, "Canvas", CanvasLayer.Overlay));
        world.Scenes.LoadNow(0);
        return (world, canvas!);
    }
}
