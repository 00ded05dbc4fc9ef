namespace Wraithwatch.Tests;

/// <summary>
/// A clock that stands still until a test moves it; safe to read from another thread (the
/// synthetic camera's). Timestamps count from zero; the wall-clock time starts at the given
/// instant.
/// </summary>
internal sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private long ticks;

    public ManualClock()
        : this(DateTimeOffset.UnixEpoch)
    {
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromTicks(Interlocked.Read(ref ticks));

    public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));
}
