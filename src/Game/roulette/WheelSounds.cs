using Wraithwatch.Engine;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Roulette;

/// <summary>
/// The wheel's sounds: a tick each time a sector edge passes the pointer (at most one a frame,
/// as a fast wheel blurs its clicks), and a fanfare when a spin ends and pays. Both play at
/// the effects volume. Sits on the roulette screen after the wheel, so it hears each frame's
/// turn in the frame it happens.
/// </summary>
public sealed class WheelSounds : Component, IUpdatable
{
    /// <summary>The wheel it listens to.</summary>
    public Koleso Wheel = null!;

    /// <summary>The screen controller, whose click sound carries the effects volume.</summary>
    public Options Options = null!;

    public AudioSource Tick = null!;

    public AudioSource Fanfare = null!;

    // The wheel's turn, degrees in [0, 360), and what the wheel had turned in its spin at the last look.
    private float turn;
    private float lastTurned;
    private bool spinning;

    public void Update()
    {
        var turned = Wheel.chGLO;

        // A new spin starts its count again from 0.
        var step = turned >= lastTurned ? turned - lastTurned : turned;
        lastTurned = turned;
        if (step > 0f)
        {
            var from = turn;
            turn = (turn + step) % 360f;
            if (EdgesPassed(from, from + step) > 0)
            {
                Play(Tick);
            }
        }

        if (spinning && !Wheel.start)
        {
            Play(Fanfare);
        }

        spinning = Wheel.start;
    }

    /// <summary>
    /// How many sector edges pass the pointer while the wheel turns from <paramref name="from"/>
    /// to <paramref name="to"/> degrees (turns counted from sector 0 under the pointer); an edge
    /// lies midway between neighbouring sectors.
    /// </summary>
    public int EdgesPassed(float from, float to)
    {
        var angles = Wheel.AllAngle;
        var passed = 0;
        for (var i = 0; i < angles.Count; i++)
        {
            var next = angles[(i + 1) % angles.Count];
            var gap = (((next - angles[i]) % 360f) + 360f) % 360f;
            var edge = angles[i] - angles[0] + (gap / 2f);
            passed += (int)(MathF.Floor((to - edge) / 360f) - MathF.Floor((from - edge) / 360f));
        }

        return passed;
    }

    private void Play(AudioSource source)
    {
        source.Volume = Options.Click.Volume;
        source.Play();
    }
}
