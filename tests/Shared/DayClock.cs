namespace Curbside.Tests;

/// <summary>A clock a test sets: the player's local time is whatever <see cref="Now"/> says.</summary>
public sealed class DayClock(DateTime now) : TimeProvider
{
    public DateTime Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));

    /// <summary>Moves to <paramref name="days"/> after the start day, at the given hour.</summary>
    public void SetDay(DateTime start, int days, int hour = 12) => Now = start.Date.AddDays(days).AddHours(hour);
}
