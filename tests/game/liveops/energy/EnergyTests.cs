/*
 * Checks how energy is spent, regenerates with time and is refilled by ads or coins. Each test
 * runs a headless game on its own configuration and moves a virtual clock, often across a restart,
 * so that the result depends on the saved stamp. The expected numbers all follow from the Config
 * constant. Several cases cross a summer time change or load a record with a stamp in local time,
 * where plain clock readings would be an hour or more off.
 */
namespace Tallowfen.Tests.LiveOps;

public sealed class EnergyTests : IDisposable
{
    /// <summary>
    /// The cap is 20, and 2 energy return every 100 s. An ad gives 3, once a day, and a full pack
    /// costs 500.
    /// </summary>
    private const string Config = """
        {"tokenId":"energy","softCap":20,"startingEnergy":20,"secondsToRecharge":100,"rechargeAmount":2,
         "rvadRewardAmount":3,"dailyRVAdsPurchases":1,"fullPackCost":{"id":"hc","amount":500}}
        """;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own game. The
    /// configuration is set before the launch, which reads it.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.Start(
        Saves.NoTutorials,
        prepare: game => game.Device.SetRemoteConfig("Energy", Config)
    );

    private static EnergyManager Energy => EnergyManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Energy_returns_by_whole_periods_across_a_restart_and_stops_at_the_cap()
    {
        game.Step();
        Energy.UseEnergy(11);
        Assert.Contains(game.LogLines, line => line.Contains("Pending notification energy_full"));

        game.Restart(TimeSpan.FromSeconds(350));
        // 20 - 11 leaves 9. In 350 s three whole periods pass and give 6, which makes 15, and up
        // to 50 s of the fourth remain.
        Assert.Equal(15, Energy.GetCurrentBalance());
        Assert.InRange(Energy.GetRemainingRegenTime().TotalSeconds, 40, 50);

        // Setting the clock back must neither take energy away nor give any.
        game.Clock.Advance(TimeSpan.FromHours(-5));
        game.Step();
        Assert.Equal(15, Energy.GetCurrentBalance());

        game.Clock.Advance(TimeSpan.FromDays(400));
        game.Step(2);
        Assert.Equal(20, Energy.GetCurrentBalance());
        // A negative time means that nothing is regenerating, as at the cap.
        Assert.True(Energy.GetRemainingRegenTime() < TimeSpan.Zero);
    }

    // Two centuries of the largest recharge overflowed what was earned, and none came back.
    [Fact]
    public void Energy_returns_to_the_cap_whatever_a_period_brings()
    {
        (Energy.Data.secondsToRecharge, Energy.Data.rechargeAmount) = (1, int.MaxValue);
        Energy.UseEnergy(11);

        // About 6.3 billion periods of 1 s, each worth int.MaxValue, come to about 1.35e19, more
        // than even a long can hold.
        game.Clock.Advance(TimeSpan.FromDays(200 * 365));
        game.Step(2);
        Assert.Equal(20, Energy.GetCurrentBalance());
    }

    // Two periods of the longest recharge overflowed the reminder's delay below 0, and no reminder was set.
    [Fact]
    public void The_full_energy_reminder_waits_however_long_a_recharge_takes()
    {
        Energy.Data.secondsToRecharge = int.MaxValue;
        Energy.UseEnergy(2);
        game.Step();

        Assert.Contains(
            game.LogLines,
            line => line.Contains($"notification energy_full finished successfully. Interval: {int.MaxValue}")
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Energy_comes_back_at_its_own_pace_when_summer_time_begins_or_ends(bool begins)
    {
        game.Clock.UtcNow = VirtualClock.SummerTimeChange(begins) - TimeSpan.FromMinutes(2);
        game.Step();
        Energy.UseEnergy(11);

        // The 180 s span the change: one period gives 9 + 2 = 11, and just under 20 s are left,
        // shown as "0m 1" and another digit.
        game.Restart(TimeSpan.FromMinutes(3));
        Assert.Equal(11, Energy.GetCurrentBalance());
        Energy.OpenPopup();
        game.Wait(1);
        Assert.Contains(game.Texts, text => text.StartsWith("0m 1"));
    }

    [Fact]
    public void A_stamp_that_an_older_save_wrote_in_local_time_counts_from_the_moment_it_was_written()
    {
        var change = VirtualClock.SummerTimeChange(begins: true);
        game.Clock.UtcNow = change - TimeSpan.FromMinutes(1);
        Energy.UseEnergy(11);
        game.Quit();

        // Written at 02:59 in winter time: an hour of readings is skipped before the game opens at 04:02.
        var olderRecord = new EnergySaveDataHandler.EnergyData
        {
            startAmountGiven = true,
            regenStamp = new DateTime(2027, 3, 28, 2, 59, 0),
        };
        game.Device.StoreRecord(EnergySaveDataHandler.DataKey, olderRecord);
        // Only 180 s have really passed, so one period is due and at most 20 s remain. Subtracting
        // the local readings would give 63 minutes, or 37 periods, and fill the energy to the cap.
        game.Clock.UtcNow = change + TimeSpan.FromMinutes(2);
        game.Launch();
        game.WaitForStartUp();

        Assert.Equal(11, Energy.GetCurrentBalance());
        Assert.InRange(Energy.GetRemainingRegenTime().TotalSeconds, 10, 20);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_stamp_that_an_older_save_wrote_in_another_zone_neither_stalls_nor_gives_hours_at_once(int hoursAhead)
    {
        // A computer in another zone wrote its own reading, 30 s into a period, and the record travelled here.
        game.Step();
        Energy.UseEnergy(11);
        // Dropping the kind leaves a bare reading with no hint of its zone. Taken literally, 7
        // hours ahead lies in the future and would stall regeneration, while the opposite mistake
        // would grant hours of it.
        var reading = Clock.UtcNow.AddSeconds(-30).AddHours(hoursAhead);
        var olderRecord = new EnergySaveDataHandler.EnergyData
        {
            startAmountGiven = true,
            regenStamp = DateTime.SpecifyKind(reading, DateTimeKind.Unspecified),
        };
        SaveDataManager.Instance.SaveData(EnergySaveDataHandler.DataKey, olderRecord);
        game.Quit();

        // 280 s have passed since the period began: two periods, or three where the reading's place in its period is lost.
        game.Clock.Advance(TimeSpan.FromSeconds(250));
        game.Launch();
        game.WaitForStartUp();
        // Two periods give 9 + 4 = 13 and three give 15; the cap of 20 would mean that hours were
        // paid out.
        Assert.InRange(Energy.GetCurrentBalance(), 13, 15);
        Assert.InRange(Energy.GetRemainingRegenTime().TotalSeconds, 1, 100);
    }

    [Fact]
    public void An_ad_refill_pays_once_only_when_watched_and_returns_at_midnight()
    {
        Energy.OpenPopup();
        game.Tap("free");
        game.Wait(1);
        game.Tap("close");
        game.WaitUntil(() => game.CanTap("free"));
        game.TapThrice(Scenes.FindAll<Button>().Single(button => button.Name == "free"));
        // Still 20: the ad closed early paid nothing, and the one now running has not ended. The
        // three taps must then bring 3 once, which may pass the cap.
        Assert.Equal(20, Energy.GetCurrentBalance());
        game.WaitUntilGone<EnergyPopup>();
        Assert.Equal(23, Energy.GetCurrentBalance());

        Energy.OpenPopup();
        game.Wait(1);
        Assert.False(game.CanTap("free"));
        // The popup is still open here, so the offer has to return by itself when the local day
        // changes.
        game.Clock.LocalNow = game.Clock.LocalNow.Date.AddDays(1);
        game.Step();
        Assert.True(game.CanTap("free"));
    }

    /// <summary>
    /// Midnight is 22 hours away by the clock face. In March an hour is skipped and 21 remain, in
    /// October one is repeated and 23 remain; the display is already just below that.
    /// </summary>
    [Theory]
    [InlineData("2027-03-28 02:00", "20h\n59m")]
    [InlineData("2027-10-31 02:00", "22h\n59m")]
    public void The_countdown_to_midnight_shows_the_real_time_left_on_a_day_of_23_or_25_hours(string now, string shown)
    {
        game.Clock.LocalNow = DateTime.Parse(now);
        game.Step();
        Energy.GetRVAdsPurchases();
        // Uses up the single ad refill of the day, so that the popup shows the countdown.
        Energy.SaveDataHandler.IncreaseRVAdsPurchases();
        Energy.OpenPopup();
        game.Wait(1);
        Assert.Contains(shown, game.Texts);
    }

    [Fact]
    public void A_coin_refill_is_kept_when_the_game_closes_as_its_price_is_saved()
    {
        EconomyManager.Instance.ResetBalance("hc", 1200);
        Energy.OpenPopup();
        // The game closes right after the payment, so the price and the energy must both be saved
        // by then: 1200 - 500 = 700 and 20 + 20 = 40.
        game.CloseAfterNextPayment();
        game.Tap("refill");

        game.Restart();
        Assert.Equal((40, 700), (Energy.GetCurrentBalance(), EconomyManager.Instance.GetBalance("hc")));
    }

    [Fact]
    public void A_coin_refill_needs_its_price_and_a_double_tap_buys_one()
    {
        Energy.OpenPopup();
        game.Tap("refill");
        Assert.Equal(20, Energy.GetCurrentBalance());

        EconomyManager.Instance.ResetBalance("hc", 1200);
        game.Tap("refill");
        // The second tap lands on the same spot. A second pack would leave 200 coins and 60
        // energy.
        game.TapAt(Pointer.Position);
        Assert.Equal((40, 700), (Energy.GetCurrentBalance(), EconomyManager.Instance.GetBalance("hc")));
    }
}
