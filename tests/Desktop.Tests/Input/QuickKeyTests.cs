using Raylib_cs;
using Wraithwatch.Desktop.Input;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Tests.Input;

/// <summary>
/// Keys reach the game from the window's real keyboard events even when a key goes down and up
/// between two frames, as a quick tap or a tool's key does; Ctrl+Q is seen the same way.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class QuickKeyTests(RaylibWindowFixture window) : IClassFixture<RaylibWindowFixture>
{
    [WindowFact]
    public void A_key_pressed_and_released_between_frames_is_seen_once_and_let_go()
    {
        var (world, seen) = KeyWorld();
        var input = new RaylibInput();
        using var keyboard = new XTestKeyboard();
        Focus(keyboard);
        Frame(world, input);
        seen.Clear();

        keyboard.Send("F9", "-F9", "Left", "-Left");
        FrameUntil(world, input, () => seen.Count >= 2);
        Assert.Equal([Key.Left, Key.F9], seen.Order());
        Assert.False(world.Input.GetKey(Key.F9), "a key let go is still held");
        Assert.False(input.QuitPressed);

        seen.Clear();
        Frame(world, input);
        Assert.Empty(seen);

        // A held key is seen once, and held until it is let go.
        keyboard.Send("Right");
        FrameUntil(world, input, () => seen.Count > 0);
        Frame(world, input);
        Assert.Equal([Key.Right], seen);
        Assert.True(world.Input.GetKey(Key.Right));
        keyboard.Send("-Right");
        FrameUntil(world, input, () => !world.Input.GetKey(Key.Right));
        Assert.False(world.Input.GetKey(Key.Right));
        _ = window;
    }

    [WindowFact]
    public void A_quick_ctrl_q_asks_to_quit_and_a_plain_q_does_not()
    {
        var (world, seen) = KeyWorld();
        var input = new RaylibInput();
        using var keyboard = new XTestKeyboard();
        Focus(keyboard);
        Frame(world, input);

        keyboard.Send("q", "-q");
        Assert.False(FrameUntil(world, input, () => seen.Contains(Key.Q)), "a plain q asked to quit");
        Assert.Contains(Key.Q, seen);

        keyboard.Send("Control_L", "q", "-q", "-Control_L");
        Assert.True(FrameUntil(world, input, () => input.QuitPressed), "a quick Ctrl+Q did not ask to quit");

        keyboard.Send("F11", "-F11");
        Assert.False(FrameUntil(world, input, () => seen.Contains(Key.F11)), "F11 asked to quit");
        Assert.Contains(Key.F11, seen);
    }

    private static void Focus(XTestKeyboard keyboard)
    {
        // A hidden window takes no keys; an earlier window test may have left raylib's flag for one set.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
        var at = Raylib.GetWindowPosition();
        keyboard.FocusAt((int)at.X + (RaylibWindowFixture.Width / 2), (int)at.Y + (RaylibWindowFixture.Height / 2));
    }

    /// <summary>Lets raylib read the window's events (it does at the end of a frame), then passes them to the world and runs its frame.</summary>
    private static void Frame(World world, RaylibInput input)
    {
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
        input.Poll(world, new ScreenLayout(RaylibWindowFixture.Width, RaylibWindowFixture.Height));
        world.Step(1f / 30f);
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, for at most a second: the X server passes
    /// test keys on to the window when it next handles input, which can be after the next frame
    /// has read the window's events. Returns whether any of those frames asked to quit.
    /// </summary>
    private static bool FrameUntil(World world, RaylibInput input, Func<bool> done)
    {
        var quit = false;
        for (var i = 0; i < 50; i++)
        {
            Frame(world, input);
            quit |= input.QuitPressed;
            if (done())
            {
                break;
            }

            Thread.Sleep(20);
        }

        return quit;
    }

    /// <summary>A world whose only object writes down each key the frame reports pressed.</summary>
    private static (World World, List<Key> Seen) KeyWorld()
    {
        var seen = new List<Key>();
        var world = new World(HeadlessServices.InMemory(FileResources.DefaultRoot));
        world.Scenes.Register(0, "keys", scene => scene.CreateRoot("Keys").AddComponent(new KeyRecorder(seen)));
        world.Scenes.LoadNow(0);
        return (world, seen);
    }

    private sealed class KeyRecorder(List<Key> seen) : Component, IUpdatable
    {
        public void Update()
        {
            foreach (var key in Enum.GetValues<Key>())
            {
                if (World.Input.GetKeyDown(key))
                {
                    seen.Add(key);
                }
            }
        }
    }
}
