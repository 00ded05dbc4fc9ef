using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.GamePlayer;

/// <summary>
/// Plays the game as a careless player would: each step taps, at a random point, one of the
/// controls that are active right now (a button, a slider, an input field of any screen), or now
/// and then presses Escape, through the real input path, so that whatever covers the point takes
/// the tap; then lets a few frames pass. Seeded: the same seed plays the same game. New screens
/// join the play as they are built, since the controls are found in the scene at every step.
/// </summary>
public sealed class RandomPlayer(IGameHost host, int seed)
{
    private readonly Random random = new(seed);
    private readonly HashSet<string> tapped = new(StringComparer.Ordinal);

    /// <summary>How many taps have been made.</summary>
    public int Taps { get; private set; }

    /// <summary>How many different controls (by path) have been tapped.</summary>
    public int ControlsTapped => tapped.Count;

    /// <summary>What the last step did, for a failure's message.</summary>
    public string LastAction { get; private set; } = "nothing yet";

    /// <summary>Every control a player could tap now: active, enabled and interactable, in scene order.</summary>
    public static List<Component> ActiveControls(World world)
    {
        var controls = new List<Component>();
        world.ForEachLoadedComponent(c =>
        {
            var usable = c switch
            {
                Button b => b.Interactable,
                Slider s => s.Interactable,
                InputField f => f.Interactable,
                _ => false,
            };
            if (usable && c.IsActiveAndEnabled && c.GameObject.Transform is RectTransform)
            {
                controls.Add(c);
            }
        });
        return controls;
    }

    public void Step()
    {
        var world = host.World;
        var controls = ActiveControls(world);
        if (controls.Count == 0 || random.Next(25) == 0)
        {
            LastAction = "key Escape";
            world.Input.KeyDown(Key.Escape);
            world.Input.KeyUp(Key.Escape);
            host.StepFrame();
            return;
        }

        var control = controls[random.Next(controls.Count)];
        var point = RandomPointIn(control.RectTransform);
        LastAction = FormattableString.Invariant($"tap {control.GameObject.Path} at ({point.X:F0}, {point.Y:F0})");
        world.Input.Tap(point);
        host.StepFrame();
        Taps++;
        tapped.Add(control.GameObject.Path);
        for (var i = random.Next(4); i > 0; i--)
        {
            host.StepFrame();
        }
    }

    private Vector2 RandomPointIn(RectTransform rect)
    {
        var (min, size) = rect.Rect;
        var local = min + (size * new Vector2(random.NextSingle(), random.NextSingle()));
        return Vector2.Transform(local, rect.LocalToCanvas());
    }
}
