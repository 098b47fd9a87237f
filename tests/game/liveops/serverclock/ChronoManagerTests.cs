/*
 * Checks that the server clock starts only from a valid time, runs on with the host's clock and
 * can be set anew by a later server time.
 */
using Tallowfen.Chrono;

namespace Tallowfen.Tests.LiveOps;

public class ChronoManagerTests
{
    private static readonly DateTime Noon = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_clock_runs_on_from_the_last_valid_server_time()
    {
        using var host = new EngineHost { FrameTime = 1 };
        // A second manager is added after this one and must take its place as the instance.
        host.Add(new Node().With(new ChronoManager()));
        var chrono = host.Add(new Node()).Attach(new ChronoManager());
        Assert.Same(chrono, ChronoManager.Instance);

        chrono.StartServerClock(DateTime.MinValue);
        host.Step();
        Assert.Equal((DateTime.MinValue, DateTime.MinValue), (chrono.ServerTime, chrono.LocalizedServerTime));

        chrono.StartServerClock(Noon);
        // 59 seconds here and one in the next step make the full minute. The invalid time in
        // between must not stop or reset the clock.
        host.Clock.Advance(TimeSpan.FromSeconds(59));
        chrono.StartServerClock(DateTime.MinValue);
        host.Step();
        Assert.Equal(Noon.AddMinutes(1), chrono.ServerTime);
        // The host's time zone is two hours ahead of UTC.
        Assert.Equal(Noon.AddMinutes(1).AddHours(2), chrono.LocalizedServerTime);

        chrono.StartServerClock(Noon.AddDays(1));
        host.Step();
        Assert.Equal(Noon.AddDays(1).AddSeconds(1), chrono.ServerTime);
    }
}
