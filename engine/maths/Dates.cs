namespace Tallowfen.Engine;

/// <summary>
/// A wait added to a moment, which stops at the ends of the calendar rather than throw. Every moment that the game
/// moves by a wait from a file, a save or a sum of them is moved here, so that no clock reading and no wait, however
/// far either lies, can reach past the calendar.
/// </summary>
public static class Dates
{
    public const int SecondsADay = (int)(TimeSpan.TicksPerDay / TimeSpan.TicksPerSecond);

    /// <summary>The moment a wait later, or earlier for a negative one, and the calendar's end if that lies past it.</summary>
    public static DateTime After(this DateTime moment, TimeSpan wait)
    {
        var room = wait >= TimeSpan.Zero ? DateTime.MaxValue.Ticks - moment.Ticks : -moment.Ticks;
        var ticks = wait >= TimeSpan.Zero ? Math.Min(wait.Ticks, room) : Math.Max(wait.Ticks, room);
        return new(moment.Ticks + ticks, moment.Kind);
    }

    /// <summary>A wait of no number is none.</summary>
    public static DateTime PlusSeconds(this DateTime moment, double seconds) =>
        moment.After(Wait(seconds, TimeSpan.TicksPerSecond));

    public static DateTime PlusDays(this DateTime moment, double days) =>
        moment.After(Wait(days, TimeSpan.TicksPerDay));

    // A wait longer than the calendar stops there anyway, so it is cut to the calendar's length before it is counted in
    // ticks, which a long then holds.
    private static TimeSpan Wait(double amount, long ticksPerUnit) =>
        double.IsNaN(amount)
            ? TimeSpan.Zero
            : TimeSpan.FromTicks(
                (long)Math.Clamp(amount * ticksPerUnit, -DateTime.MaxValue.Ticks, DateTime.MaxValue.Ticks)
            );
}
