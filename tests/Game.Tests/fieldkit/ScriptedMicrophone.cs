using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Tests.FieldKit;

/// <summary>A microphone that hands over the samples a test lines up, and fails when told to.</summary>
internal sealed class ScriptedMicrophone : IMicrophone
{
    private readonly Queue<float> waiting = new();

    public int SampleRate => 8000;

    public string? Failure { get; set; }

    public bool Capturing { get; private set; }

    public string? Start()
    {
        Capturing = true;
        Failure = null;
        return null;
    }

    public void Stop() => Capturing = false;

    /// <summary>Lines up samples for the next reads.</summary>
    public void Say(IEnumerable<float> samples)
    {
        foreach (var s in samples)
        {
            waiting.Enqueue(s);
        }
    }

    public int Read(Span<float> into)
    {
        var n = 0;
        while (n < into.Length && waiting.Count > 0)
        {
            into[n++] = waiting.Dequeue();
        }

        return n;
    }
}
