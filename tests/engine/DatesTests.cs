namespace Tallowfen.Tests.Engine;

public sealed class DatesTests
{
    private static readonly long End = DateTime.MaxValue.Ticks;

    // Moments anywhere in the calendar, most of them near its ends, moved by waits of every size in either direction:
    // a wait that fits lands where adding it would, tick for tick, and one that doesn't stops at the end it runs to.
    [Fact]
    public void A_wait_lands_where_adding_it_would_and_stops_at_the_calendars_end()
    {
        var rng = new Rng(28);
        for (var draw = 0; draw < 100_000; draw++)
        {
            var moment = new DateTime(Ticks(rng, End), rng.Pick([DateTimeKind.Utc, DateTimeKind.Local]));
            var wait = TimeSpan.FromTicks(Ticks(rng, TimeSpan.MaxValue.Ticks) * (rng.Next(2) * 2 - 1));

            var moved = moment.After(wait);

            var sum = (Int128)moment.Ticks + wait.Ticks;
            Assert.Equal((long)Int128.Clamp(sum, 0, End), moved.Ticks);
            Assert.Equal(moment.Kind, moved.Kind);
        }
    }

    [Theory]
    [InlineData(3600, 3600)]
    [InlineData(-0.5, -0.5)]
    [InlineData(double.NaN, 0)]
    [InlineData(1e300, double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity, double.NegativeInfinity)]
    public void A_wait_of_seconds_or_days_from_a_file_is_counted_as_any_other(double amount, double seconds)
    {
        var now = new DateTime(2026, 12, 30, 9, 0, 0, DateTimeKind.Utc);
        var expected = double.IsInfinity(seconds)
            ? (seconds > 0 ? DateTime.MaxValue : DateTime.MinValue)
            : now.AddSeconds(seconds);

        Assert.Equal(expected, now.PlusSeconds(amount));
        Assert.Equal(double.IsInfinity(seconds) ? expected : now.AddDays(amount), now.PlusDays(amount));
    }

    // Half of the draws lie within a day of either end, where a sum is most likely to leave the calendar.
    private static long Ticks(Rng rng, long most) =>
        rng.Next(4) switch
        {
            0 => (long)(rng.NextDouble() * TimeSpan.TicksPerDay),
            1 => most - (long)(rng.NextDouble() * TimeSpan.TicksPerDay),
            _ => (long)(rng.NextDouble() * most),
        };
}
