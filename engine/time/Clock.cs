namespace Tallowfen.Engine;

/// <summary>
/// The device's calendar clock, as the host provides it. Time that passes is counted in UTC, which neither summer time
/// nor a change of zone moves; only what happens at a local hour, such as a reset at noon, reads the local clock.
/// </summary>
public static class Clock
{
    public static DateTime UtcNow => Runtime.Current.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The local wall-clock reading. Convert it with <see cref="ToUtc"/>, which knows the host's zone.</summary>
    public static DateTime Now => Runtime.Current.Clock.GetLocalNow().DateTime;

    private static TimeZoneInfo Zone => Runtime.Current.Clock.LocalTimeZone;

    /// <summary>A local reading that summer time skips or repeats is taken at standard time.</summary>
    public static DateTime ToUtc(DateTime local)
    {
        var ticks = local.Ticks - Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)).Ticks;
        return new(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(
            utc + Zone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)),
            DateTimeKind.Unspecified
        );

    /// <summary>
    /// A stored moment as UTC. Those written in UTC say so; one without a zone is a local reading, as saves held
    /// before time was counted in UTC, and the minimum and maximum values stay what they mean: none, or never.
    /// </summary>
    public static DateTime AsUtc(DateTime stamp) =>
        stamp.Kind switch
        {
            DateTimeKind.Utc => stamp,
            DateTimeKind.Local => stamp.ToUniversalTime(),
            _ when IsLocalReading(stamp) => ToUtc(stamp),
            _ => DateTime.SpecifyKind(stamp, DateTimeKind.Utc),
        };

    /// <summary>Whether a stored moment is a reading of some computer's local clock, whose zone it does not say.</summary>
    public static bool IsLocalReading(DateTime stamp) =>
        stamp.Kind == DateTimeKind.Unspecified && stamp != DateTime.MinValue && stamp != DateTime.MaxValue;

    /// <summary>The real time until a local reading, which on a day of 23 or 25 hours differs from the readings' difference.</summary>
    public static TimeSpan Until(DateTime local) => ToUtc(local) - UtcNow;

    /// <summary>The real time until the next local midnight.</summary>
    public static TimeSpan UntilMidnight => Until(Now.Date.PlusDays(1));
}
