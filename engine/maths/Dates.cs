namespace Tallowfen.Engine;

/// <summary>Moments moved by amounts from files, which stop at the ends of the calendar rather than throw.</summary>
public static class Dates
{
    public static DateTime PlusSeconds(this DateTime moment, double seconds) =>
        Fits(moment, seconds, TimeSpan.TicksPerSecond) ? moment.AddSeconds(seconds) : End(moment, seconds);

    public static DateTime PlusDays(this DateTime moment, double days) =>
        Fits(moment, days, TimeSpan.TicksPerDay) ? moment.AddDays(days) : End(moment, days);

    // A unit to spare, so that the runtime's rounding can't step past the end either.
    private static bool Fits(DateTime moment, double amount, long ticksPerUnit) =>
        Math.Abs(amount)
        < ((amount >= 0 ? DateTime.MaxValue.Ticks - moment.Ticks : moment.Ticks) - ticksPerUnit) / (double)ticksPerUnit;

    private static DateTime End(DateTime moment, double amount) =>
        new(amount > 0 ? DateTime.MaxValue.Ticks : DateTime.MinValue.Ticks, moment.Kind);
}
