using System.Globalization;
using System.Numerics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Hosting;

/// <summary>
/// Runs an automation script, one command a line (a line whose first non-blank character is
/// '#' is a comment): wait S, run S, frames N, click NAME, click? NAME, drag NAME DX DY, key NAME,
/// type TEXT, net on|off, pause, resume, screenshot FILE, dump FILE, quit.
/// <c>wait</c> counts the game's own seconds (with a fixed frame length, a number of frames);
/// <c>run</c> keeps stepping frames until that many seconds have passed on the real clock, the
/// platform services' <see cref="Platform.PlatformServices.Clock"/>, however long a frame takes.
/// </summary>
public sealed class ScriptRunner(IGameHost host, TextWriter errors)
{
    /// <summary>Exit code of a script that failed (a bad line or a missing object).</summary>
    public const int Failed = 2;

    private const int DragSteps = 6;

    /// <summary>Runs the script's lines; returns 0, or <see cref="Failed"/> after writing why.</summary>
    public int Run(IEnumerable<string> lines)
    {
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            string? error;
            bool quit;
            try
            {
                error = Execute(line, out quit);
            }
            catch (Exception e) when (e is FormatException or OverflowException or IOException or UnauthorizedAccessException)
            {
                error = e.Message;
                quit = false;
            }

            if (error != null)
            {
                errors.WriteLine($"script line {number}: {line}: {error}");
                return Failed;
            }

            // The game itself may end the run: the player confirmed quitting or closed the window.
            if (quit || host.CloseRequested)
            {
                break;
            }
        }

        return 0;
    }

    private string? Execute(string line, out bool quit)
    {
        quit = false;
        var space = line.IndexOf(' ');
        var verb = space < 0 ? line : line[..space];
        var arg = space < 0 ? "" : line[(space + 1)..].Trim();
        var world = host.World;
        switch (verb)
        {
            case "wait":
                // An endless or backward wait is a typing slip; it would hang the run or mean nothing.
                if (!TryParseDouble(arg, out var seconds) || !double.IsFinite(seconds) || seconds < 0)
                {
                    return $"wait expects a number of seconds, 0 or more, not \"{arg}\"";
                }

                Wait(seconds);
                return null;
            case "run":
                if (!TryParseDouble(arg, out var real) || !double.IsFinite(real) || real < 0)
                {
                    return $"run expects a number of seconds, 0 or more, not \"{arg}\"";
                }

                RunFor(real);
                return null;
            case "frames":
                for (var i = int.Parse(arg, CultureInfo.InvariantCulture); i > 0 && !host.CloseRequested; i--)
                {
                    host.StepFrame();
                }

                return null;
            case "click":
            case "click?":
                if (!GameControls.Tap(world, arg))
                {
                    return verb == "click" ? $"no active object named \"{arg}\"" : null;
                }

                host.StepFrame();
                return null;
            case "drag":
                return Drag(arg);
            case "key":
                if (!Enum.TryParse<Key>(arg, ignoreCase: true, out var key) || key == Key.None)
                {
                    return $"unknown key \"{arg}\"";
                }

                world.Input.KeyDown(key);
                world.Input.KeyUp(key);
                host.StepFrame();
                return null;
            case "type":
                foreach (var ch in arg)
                {
                    world.Input.Char(ch);
                }

                host.StepFrame();
                return null;
            case "net":
                if (arg is not ("on" or "off"))
                {
                    return "expected net on or net off";
                }

                host.SetNetwork(arg == "on");
                return null;
            case "pause":
            case "resume":
                world.SetApplicationPaused(verb == "pause");
                return null;
            case "screenshot":
                return host.Screenshot(RequireFile(arg), out var why) ? null : why;
            case "dump":
                StateDump.Write(world, RequireFile(arg));
                return null;
            case "quit":
                quit = true;
                return null;
            default:
                return "unknown command";
        }
    }

    private void Wait(double seconds)
    {
        if (host.FixedDelta is float step)
        {
            for (var i = HeadlessHost.FramesFor(seconds, step); i > 0 && !host.CloseRequested; i--)
            {
                host.StepFrame();
            }

            return;
        }

        var until = host.World.Time.UnscaledTime + seconds;
        while (host.World.Time.UnscaledTime < until && !host.CloseRequested)
        {
            host.StepFrame();
        }
    }

    private void RunFor(double seconds)
    {
        var clock = host.World.Services.Clock;
        var start = clock.GetTimestamp();
        while (clock.GetElapsedTime(start).TotalSeconds < seconds && !host.CloseRequested)
        {
            host.StepFrame();
        }
    }

    private string? Drag(string arg)
    {
        var parts = arg.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3)
        {
            return "expected drag NAME DX DY";
        }

        var name = string.Join(' ', parts[..^2]);
        if (!TryParseDouble(parts[^2], out var dx) || !TryParseDouble(parts[^1], out var dy)
            || !float.IsFinite((float)dx) || !float.IsFinite((float)dy))
        {
            return $"drag expects distances DX DY in canvas units, not \"{parts[^2]} {parts[^1]}\"";
        }

        var delta = new Vector2((float)dx, (float)dy);
        var world = host.World;
        var go = world.Find(name);
        if (go == null || GameControls.CanvasPointOf(world, go) is not Vector2 start)
        {
            return $"no active object named \"{name}\"";
        }

        world.Input.PointerMove(start);
        world.Input.PointerDown(start);
        host.StepFrame();
        for (var i = 1; i <= DragSteps; i++)
        {
            world.Input.PointerMove(start + delta * i / DragSteps);
            host.StepFrame();
        }

        world.Input.PointerUp(start + delta);
        host.StepFrame();
        return null;
    }

    private static string RequireFile(string arg) => arg.Length == 0 ? throw new FormatException("a file name is needed") : arg;

    private static bool TryParseDouble(string s, out double value) => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
