namespace Velmora.Core.Data;

/// <summary>The device clock, and the Pacific time zone in which the game's day changes.</summary>
public static class TimeUtils
{
    /// <summary>The origin of periods: a Monday, so that weeks start on Mondays.</summary>
    public static readonly DateTime Zero = new(2000, 1, 3);

    /// <summary>Built here rather than asked of the system, so that client and server agree on every machine.</summary>
    public static TimeZoneInfo TimeZonePST { get; } = CreatePacificZone();

    /// <summary>The source of <see cref="UtcNow"/>. A host sets it to take control of the date.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    public static DateTime UtcToPst(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeZonePST);

    public static DateTime PstToUtc(DateTime pst) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(pst, DateTimeKind.Unspecified), TimeZonePST);

    /// <summary>Whether a daily reset, <paramref name="resetTime"/> past Pacific midnight, lies between two times.</summary>
    public static bool CheckReset(DateTime last, DateTime now, TimeSpan resetTime) =>
        GameDay(last, resetTime) != GameDay(now, resetTime);

    /// <summary>The start of the period that holds <paramref name="origin"/>.</summary>
    public static DateTime Floor(DateTime origin, TimeSpan period) =>
        Zero.AddTicks((origin - Zero).Ticks / period.Ticks * period.Ticks);

    /// <summary>The start of the next period, also when <paramref name="origin"/> is itself a start.</summary>
    public static DateTime Ceiling(DateTime origin, TimeSpan period) => Floor(origin, period) + period;

    // "Never" is stored as the earliest date, from which nothing can be subtracted.
    private static DateTime GameDay(DateTime utc, TimeSpan resetTime) =>
        UtcToPst(new DateTime(Math.Clamp(utc.Ticks - resetTime.Ticks, 0, DateTime.MaxValue.Ticks))).Date;

    private static TimeZoneInfo CreatePacificZone()
    {
        var twoOClock = new DateTime(1, 1, 1, 2, 0, 0);
        var daylight = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2007, 1, 1),
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(twoOClock, month: 3, week: 2, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(twoOClock, month: 11, week: 1, DayOfWeek.Sunday)
        );
        return TimeZoneInfo.CreateCustomTimeZone(
            "Pacific Standard Time",
            TimeSpan.FromHours(-8),
            "(GMT-08:00) Pacific Standard Time",
            "Pacific Standard Time",
            "Pacific Daylight Time",
            [daylight]
        );
    }
}
