using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// Scene 1: the camera rig with the wallet and the radar view, the hub with the screen
/// controller, its sounds and the text tables, the 3D world with the apparition, the camera
/// background, and the overlay with the radar, every screen, the message panel, the debug panel
/// and the language picker, all wired. Each piece of the overlay is built by one builder, listed
/// in <see cref="Overlay"/> in drawing order, which also declares the screens; a builder binds
/// its own labels' texts as it makes them (see <see cref="TextRow"/>) and hands what others need
/// as typed members (<see cref="ScenePieces"/>), so the order of builders is only the drawing
/// order. What joins pieces of several builders (the ritual grids to the confirmation message,
/// the adverts to the shop's offer buttons, a note beside an options row) is made by the joins
/// builders ask for and the <see cref="Connections"/>, once every piece exists.
/// </summary>
public static partial class MainScene
{
    /// <summary>Where the apparition stands before the world is turned: ahead of the viewer, a little above eye level.</summary>
    public static readonly Vector3 ApparitionPlace = new(0f, 1.2f, 8f);

    /// <summary>
    /// The pieces of the overlay in drawing order, the radar first, the message panel, the debug
    /// panel and the picker last. A screen's entry is its declaration in the screen table: how it
    /// opens and closes, whether it holds the game still, where Esc finds it, whether it hides the
    /// advert banner. Adding a screen is its builder's own file plus one entry here.
    /// </summary>
    private static readonly OverlayPiece[] Overlay =
    [
        Piece(BuildRadar),
        Screen(BuildHint, new() { Layer = ScreenLayer.Panel, Clicks = false, Escape = 120, Close = o => o.CloseMessage() }),
        Piece(BuildCameraNotice),
        Piece(BuildNegativeContrast),
        Piece(BuildShutter),
        Screen(BuildOptionsScreen, new() { Pauses = true, Escape = 110 }),
        Screen(BuildShop, new() { Pauses = true, HidesBanner = true, Escape = 100 }),
        Screen(BuildSpiritBoxScreen, new() { Pauses = true, Escape = 90 }),
        // Opened only from the spirit box, which holds the game still: closing it must not resume the game behind the box.
        Screen(BuildRecorderScreen, new() { HidesBanner = true, Escape = 85 }),
        Screen(BuildJournalScreen, new() { Pauses = true, HidesBanner = true, Escape = 95, Close = CloseJournal }),
        Screen(BuildRouletteScreen, new() { Pauses = true, Clicks = false, Escape = 80 }),
        Screen(BuildRitualsScreen, new() { Pauses = true, HidesBanner = true, Escape = 70 }),
        Screen(BuildLightRitualScreen, new() { Escape = 60 }),
        Screen(BuildNormalRitualScreen, new() { Escape = 50 }),
        Screen(BuildHardRitualScreen, new() { Escape = 40 }),
        Screen(BuildDescription, new() { Layer = ScreenLayer.Panel, Escape = 30 }),
        Screen(BuildMessages, new() { Layer = ScreenLayer.Panel, Clicks = false, Escape = 10, Close = o => o.CloseGlobalMessage() }),
        Screen(BuildProgressPanel, new() { Layer = ScreenLayer.Panel, Clicks = false, Escape = 20, Close = o => o.CloseProgress() }),
        Screen(BuildDebug, new() { Layer = ScreenLayer.Panel, Clicks = false, Escape = 5, Close = o => o.CloseDebugPanel() }),
        Piece(BuildQuitQuestion),
        Piece(BuildPicker),
        Piece(BuildStoreNotice),
    ];

    /// <summary>The builders that join the pieces of others: they run after every piece is built.</summary>
    private static readonly Action<Wiring>[] Connections =
    [
        BuildDockButtons,
        BuildControlFeedback,
        BuildRituals,
        BuildAds,
    ];

    public static void Build(Scene scene) => Build(scene, reversed: false);

    /// <summary>
    /// Builds the same scene running the overlay's builders last to first: builders hand what
    /// others need as typed members, so their order is only the drawing order, which the list
    /// keeps whatever order they ran in.
    /// </summary>
    public static void BuildInReverse(Scene scene) => Build(scene, reversed: true);

    private static void Build(Scene scene, bool reversed)
    {
        var kit = new UiKit(scene.World.Services.Resources, new TextBindings());

        var rig = scene.CreateRoot("CameraRig");
        var camera = new GameObject("Main Camera", rig) { Tag = "MainCamera" };
        new GameObject("Forward", camera).Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        camera.AddComponent(new Camera());
        var player = camera.AddComponent(new Player());
        var radar = camera.AddComponent(new Gcam());
        var thermal = AddThermalEffect(camera);

        var hub = scene.CreateRoot("Hub");
        var options = hub.AddComponent(new Options());
        options.Click = Sound(kit, hub, "Click", "audio/click", loop: false);
        options.Flash = Sound(kit, hub, "FlashSound", "audio/find", loop: false);
        options.MusicSource = Sound(kit, hub, "MusicSource", "audio/music", loop: true);

        BuildWorld(scene, kit, radar);
        BuildTargets(scene, kit, camera, options, radar.Screamer);
        var picture = BuildBackground(scene, kit, options);

        var overlay = Canvas.Create(scene, "Canvas", CanvasLayer.Overlay).GameObject;
        var texts = new ALLTEXT();
        options.Language = texts;
        var hint = overlay.AddComponent(new HintMemory());
        var wiring = new Wiring(kit, overlay, options, player, radar, texts, picture, thermal, hint);
        BuildOverlay(wiring, reversed);
        foreach (var join in wiring.Joins)
        {
            join();
        }

        foreach (var connect in Connections)
        {
            connect(wiring);
        }

        AddTexts(hub, wiring);
        player.options = options;
        player.alt = texts;
        radar.options = options;
        kit.NumberRepeatedNames(scene.Roots);
    }

    private static AudioSource Sound(UiKit kit, GameObject hub, string name, string clip, bool loop) =>
        new GameObject(name, hub).AddComponent(new AudioSource { Clip = kit.Clip(clip), Loop = loop });

    /// <summary>The 3D world around the viewer: one object that is both aligned with the first heading and turned to each bearing.</summary>
    private static void BuildWorld(Scene scene, UiKit kit, Gcam radar)
    {
        var world = scene.CreateRoot("World");
        var screamer = new GameObject("Screamer", world);
        screamer.Transform.LocalPosition = ApparitionPlace;

        // Its forward axis away from the viewer: the quad's picture, drawn facing -Z, faces the viewer.
        screamer.Transform.LookAt(20f * ApparitionPlace, Vector3.UnitY);
        screamer.AddComponent(new SpriteQuad { Sprite = kit.Sprite("art/ghost"), Size = new Vector2(2.4f, 3.6f) });
        screamer.SetActive(false);

        radar.worldObj = world;
        radar.World = world;
        radar.Screamer = screamer;
    }

    /// <summary>Behind the 3D view: a dark room, the camera picture over it with the torch's spot, and the negative filter's overlay.</summary>
    private static CameraPicture BuildBackground(Scene scene, UiKit kit, Options options)
    {
        var canvas = Canvas.Create(scene, "BackgroundCanvas", CanvasLayer.Background).GameObject;
        kit.Picture(canvas, "Room", "art/noise_bg", Theme.Ink, preserveAspect: false).GameObject.Fill();
        return BuildCameraPicture(canvas, kit, options);
    }
}
