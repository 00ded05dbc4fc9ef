namespace Wraithwatch.Game.Tests.Roulette;

/// <summary>A wall clock that a test sets, in a time zone of UTC unless it names another.</summary>
internal sealed class CalendarClock(DateTimeOffset now, TimeZoneInfo? zone = null) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;
}
