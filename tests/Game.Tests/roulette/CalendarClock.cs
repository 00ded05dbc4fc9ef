namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>A wall clock that a test sets, in a time zone of UTC.</summary>
internal sealed class CalendarClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;
}
