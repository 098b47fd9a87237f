namespace Tallowfen.Harness;

/// <summary>
/// A calendar clock that moves only when told to. Its zone is two hours ahead of UTC in winter and three in summer, so
/// that mixing the two shows, and so that a test can cross the changes: at 03:00 on the last Sunday of March the
/// reading jumps to 04:00, and at 04:00 on the last Sunday of October it goes back to 03:00.
/// </summary>
public sealed class VirtualClock : TimeProvider
{
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone(
        "Virtual",
        TimeSpan.FromHours(2),
        "Virtual",
        "Virtual",
        "Virtual summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date,
                DateTime.MaxValue.Date,
                TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new(1, 1, 1, 3, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new(1, 1, 1, 4, 0, 0), 10, 5, DayOfWeek.Sunday)
            ),
        ]
    );

    /// <summary>The moment in 2027 at which summer time begins, or ends: 01:00 UTC either way.</summary>
    public static DateTime SummerTimeChange(bool begins) =>
        new(2027, begins ? 3 : 10, begins ? 28 : 31, 1, 0, 0, DateTimeKind.Utc);

    /// <summary>It starts on a Wednesday morning in winter time. Setting it back is allowed.</summary>
    public DateTime UtcNow { get; set; } = new(2027, 3, 10, 7, 0, 0, DateTimeKind.Utc);

    /// <summary>The reading on the device. Set to one that summer time skips or repeats, it is taken at standard time.</summary>
    public DateTime LocalNow
    {
        get => GetLocalNow().DateTime;
        set =>
            UtcNow = DateTime.SpecifyKind(
                value - Zone.GetUtcOffset(DateTime.SpecifyKind(value, DateTimeKind.Unspecified)),
                DateTimeKind.Utc
            );
    }

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(UtcNow, DateTimeKind.Utc));

    /// <summary>Lets so much real time pass, whatever the reading does meanwhile.</summary>
    public void Advance(TimeSpan span) => UtcNow += span;
}
