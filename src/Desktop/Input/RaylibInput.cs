using Raylib_cs;
using Wraithwatch.Desktop.Rendering;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Input;

/// <summary>Passes the mouse (as touch) and the keyboard to the world's input, in canvas space.</summary>
public sealed class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Return), (KeyboardKey.KpEnter, Key.Return),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Q, Key.Q), (KeyboardKey.E, Key.E), (KeyboardKey.F1, Key.F1), (KeyboardKey.F11, Key.F11),
        (KeyboardKey.P, Key.P), (KeyboardKey.J, Key.J), (KeyboardKey.F9, Key.F9),
        (KeyboardKey.F12, Key.F12),
    ];

    private readonly HashSet<KeyboardKey> pressedNow = [];
    private System.Numerics.Vector2 last = new(-1, -1);

    /// <summary>F12 was pressed since the last poll, however briefly: the player asks for a screenshot.</summary>
    public bool ScreenshotPressed => pressedNow.Contains(KeyboardKey.F12);

    /// <summary>Ctrl+Q was pressed since the last poll: the player asks to quit.</summary>
    public bool QuitPressed { get; private set; }

    public void Poll(World world, ScreenLayout layout)
    {
        var input = world.Input;
        var pos = layout.WindowToCanvas(Raylib.GetMousePosition());
        if (pos != last)
        {
            input.PointerMove(pos);
            last = pos;
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(pos);
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp(pos);
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Wheel(wheel);
        }

        PollKeys(input);

        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
        {
            if (ch <= char.MaxValue)
            {
                input.Char((char)ch);
            }
        }
    }

    /// <summary>
    /// Keys come from raylib's queue of presses, not from sampling whether a key is down: a key
    /// pressed and released between two frames is then still seen, pressed and released in order.
    /// </summary>
    private void PollKeys(UiInput input)
    {
        QuitPressed = false;
        pressedNow.Clear();

        // Ctrl counts when it is held, or was pressed earlier in this poll (a quick Ctrl+Q).
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var rk = (KeyboardKey)code;
            control |= rk is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            if (rk == KeyboardKey.Q && control)
            {
                QuitPressed = true;
                continue;
            }

            if (GameKey(rk) is Key gk && pressedNow.Add(rk))
            {
                input.KeyDown(gk);
            }
        }

        foreach (var (rk, gk) in Keys)
        {
            // A key released since the last poll, or pressed and already let go within it.
            if (Raylib.IsKeyReleased(rk) || (pressedNow.Contains(rk) && !Raylib.IsKeyDown(rk)))
            {
                input.KeyUp(gk);
            }
        }
    }

    private static Key? GameKey(KeyboardKey rk)
    {
        foreach (var (r, g) in Keys)
        {
            if (r == rk)
            {
                return g;
            }
        }

        return null;
    }
}
