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
        (KeyboardKey.F12, Key.F12),
    ];

    private System.Numerics.Vector2 last = new(-1, -1);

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

        foreach (var (rk, gk) in Keys)
        {
            if (Raylib.IsKeyPressed(rk))
            {
                input.KeyDown(gk);
            }

            if (Raylib.IsKeyReleased(rk))
            {
                input.KeyUp(gk);
            }
        }

        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
        {
            if (ch <= char.MaxValue)
            {
                input.Char((char)ch);
            }
        }
    }
}
