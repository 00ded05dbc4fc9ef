/*
 * Wires the game's graphics, text, screen, world and host together by hand, then lets WindowGame
 * step to the main scene on a pool thread with no window made. The counters on those objects are
 * read afterwards: the scene must be active and fonts found, while nothing that belongs to the
 * window's thread has been made.
 */
using Wraithwatch.Desktop.Audio;
using Wraithwatch.Desktop.Diagnostics;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Desktop.Tests.Rendering;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game;

namespace Wraithwatch.Desktop.Tests;

/// <summary>The game stepped up to its main scene on another thread while the window is made.</summary>
public sealed class WindowGameTests
{
    [Fact]
    public async Task The_main_scene_is_stepped_on_another_thread_without_a_texture_a_glyph_a_shader_or_a_frame()
    {
        var log = new MemoryDebugLog();
        var root = FileResources.DefaultRoot;
        var graphics = new RaylibGraphics(root, log);
        var text = new TextRenderer(new FontLocator(log.Log) { Shipped = ShippedFonts.In(root) }.Locate(), log.Log);
        var screen = new RaylibScreen(540, 960);
        var world = GameWindow.Game(graphics, text, screen, log);
        var stats = new FrameStats();
        var host = new RaylibHost(world, graphics, new TextPainter(text), 1f / 30f, null, _ => { }) { Stats = stats };
        using var game = new WindowGame(host, screen, text, new SoundFlowMicrophone(log), null);

        // Awaited, so an exception thrown while stepping fails the test here and the counters are
        // read only once the stepping is over.
        await Task.Run(game.StepToMainScene);

        Assert.Equal(SceneIndex.Main, world.Scenes.ActiveScene?.BuildIndex);
        Assert.True(text.HasFonts);
        // The atlas may not exist yet, which counts as zero pages.
        Assert.Equal(0, text.Atlas?.PageCount ?? 0);
        Assert.Equal(0, host.Textures.TexturesMade);
        Assert.Equal(0, graphics.ShadersLoaded);
        Assert.Equal(0, stats.Frames);

        // The pictures of the first frame are already being decoded.
        Assert.True(host.Textures.PicturesDecoding > 0);
    }
}
