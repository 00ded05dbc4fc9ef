namespace Wraithwatch.Engine.Services;

/// <summary>
/// The wait before an advert slot's next load after a failure: the settings' first delay, then
/// twice the last one each time, at least a second and at most five minutes, until a load fills.
/// </summary>
internal sealed class RetryBackoff
{
    /// <summary>The longest wait between two tries.</summary>
    public const float Max = 300f;

    private readonly float first;
    private float next;

    public RetryBackoff(float first)
    {
        this.first = first;
        next = first;
    }

    /// <summary>The wait before this retry; the one after it is longer.</summary>
    public float Next()
    {
        var wait = next;
        next = MathF.Min(Max, MathF.Max(1f, next * 2f));
        return wait;
    }

    /// <summary>A load filled: the next failure waits the first delay again.</summary>
    public void Reset() => next = first;
}
