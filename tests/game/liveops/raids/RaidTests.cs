/*
 * Plays raids in a headless game and checks their price, limits, cooldown and rewards. Each test
 * begins with Start, which loads a save with the given stars and sets the remote config that the
 * expected numbers rest on. The tests then run raids directly or through the button, move the
 * virtual clock or restart the game, and read the state back from RaidsManager. The state goes
 * from Energy through Ads and InCooldown to Disabled, and the noon reset brings Energy back.
 */
namespace Tallowfen.Tests.LiveOps;

public sealed class RaidTests
{
    /// <summary>
    /// One raid for energy, then two for ads with 600 seconds between them. The counts and the
    /// ten-minute waits in the tests follow from these values and must change with them.
    /// </summary>
    private const string Config =
        """{"enabled":true,"unlockStage":1,"energyUsages":1,"energyCostPercentage":0.5,"adsUsages":2,"adsCooldown":600}""";

    /// <summary>
    /// Looked up at each use, so that no test holds on to a manager from before a restart.
    /// </summary>
    private static RaidsManager Raids => RaidsManager.Instance;
    private static Button RaidButton => Scenes.FindAll<Button>().Single(button => button.Name == "raid");

    [Fact]
    public void A_day_of_raids_goes_from_energy_through_ads_to_nothing_until_noon()
    {
        using var game = Start(stars: 3);
        var (energy, coins) = (EnergyManager.Instance.GetCurrentBalance(), EconomyManager.Instance.GetBalance("hc"));
        Raids.RunRaid(RaidState.Energy);
        Raids.RunRaid(RaidState.Energy);
        // Two calls cost 3, the price of one raid: the config allows one for energy, so the second
        // call does nothing. The event list below also shows a single energy payment.
        Assert.Equal(energy - 3, EnergyManager.Instance.GetCurrentBalance());
        Assert.True(EconomyManager.Instance.GetBalance("hc") > coins);

        game.Restart();
        Raids.RunRaid(RaidState.Ads);
        game.WaitUntil(() => Raids.GetRaidState() == RaidState.InCooldown);
        game.Restart(TimeSpan.FromMinutes(10));
        Raids.RunRaid(RaidState.Ads);
        // This ad is the last of the two allowed, so the state ends at Disabled and not in another
        // cooldown.
        game.WaitUntil(() => Raids.GetRaidState() == RaidState.Disabled);
        Assert.Equal(["energy", "ad", "ad"], game.Device.EventsNamed("raid").Select(sent => sent.Parameters["price"]));

        // Setting the clock back a day must not refill the raids.
        game.Restart(TimeSpan.FromDays(-1));
        Assert.Equal(RaidState.Disabled, Raids.GetRaidState());
        // First 00:01, then 12:00 of the same date: a new date alone refills nothing, noon does.
        game.Clock.LocalNow = game.Clock.LocalNow.Date.AddDays(1).AddMinutes(1);
        game.Step();
        Assert.Equal(RaidState.Disabled, Raids.GetRaidState());
        game.Clock.LocalNow = game.Clock.LocalNow.Date.AddHours(12);
        game.Step();
        Assert.Equal(RaidState.Energy, Raids.GetRaidState());
    }

    /// <summary>
    /// The cooldown starts about two minutes before the clocks change, so its ten minutes span the
    /// jump. Compared by local readings, it would end at once in one direction and last far too
    /// long in the other. Five minutes in, a little over four are left; after eleven the next ad is
    /// open.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_raids_cooldown_lasts_its_ten_minutes_when_summer_time_begins_or_ends(bool begins)
    {
        var change = VirtualClock.SummerTimeChange(begins);
        using var game = Start(stars: 3, prepare: game => game.Clock.UtcNow = change - TimeSpan.FromMinutes(2));
        Raids.RunRaid(RaidState.Energy);
        Raids.RunRaid(RaidState.Ads);
        game.WaitUntil(() => Raids.GetRaidState() == RaidState.InCooldown);

        game.Restart(TimeSpan.FromMinutes(5));
        Assert.Equal(RaidState.InCooldown, Raids.GetRaidState());
        Assert.Contains(game.Texts, text => text.StartsWith("4m "));
        game.Restart(TimeSpan.FromMinutes(6));
        Assert.Equal(RaidState.Ads, Raids.GetRaidState());
    }

    [Fact]
    public void An_ad_raids_cooldown_that_an_older_save_wrote_in_another_zone_ends_on_time()
    {
        using var game = Start(stars: 3);
        Raids.RunRaid(RaidState.Energy);

        // A computer five hours ahead of this one wrote the cooldown's end as its own reading, and the record came here.
        var record = Raids.GetSaveData();
        record.adsUsages = 1;
        // Taken as this computer's own time, this end lies 5 hours 10 minutes ahead. The raid must
        // still be blocked after 9 minutes and open after 11, as the ten-minute cooldown demands.
        record.nextAdsReset = DateTime.SpecifyKind(Clock.Now.AddHours(5).AddMinutes(10), DateTimeKind.Unspecified);
        SaveDataManager.Instance.SaveData(RaidsSaveDataHandler.SaveDataKey, record);

        game.Restart(TimeSpan.FromMinutes(9));
        Assert.Equal(RaidState.InCooldown, Raids.GetRaidState());
        game.Restart(TimeSpan.FromMinutes(2));
        Assert.Equal(RaidState.Ads, Raids.GetRaidState());
    }

    [Fact]
    public void The_button_waits_for_an_ad_and_raids_once_for_each_payment_however_fast_it_is_tapped()
    {
        using var game = Start(stars: 3, prepare: game => game.Device.Faults.AdLoad.Fail());
        game.TapThrice(RaidButton);
        game.ClaimRewards();
        Assert.Equal(RaidState.Ads, Raids.GetRaidState());
        game.Wait(1);
        Assert.False(game.CanTap("raid"));

        game.Device.Faults.AdLoad.Mend();
        // The ad is loaded again without any tap, but not at once, hence the longer limit.
        game.WaitUntil(() => game.CanTap("raid"), 70);
        game.TapThrice(RaidButton);
        game.ClaimRewards();
        Assert.Equal(["energy", "ad"], game.Device.EventsNamed("raid").Select(sent => sent.Parameters["price"]));
        Assert.Equal((1, 1), (Raids.GetSaveData().energyUsages, Raids.GetSaveData().adsUsages));
        Assert.Equal(RaidState.InCooldown, Raids.GetRaidState());
    }

    /// <summary>
    /// The save reaches past the unlock stage here too, so only the star count differs from the
    /// other tests.
    /// </summary>
    [Fact]
    public void Without_a_three_star_stage_raids_are_locked()
    {
        using var game = Start(stars: 2);
        Assert.Equal(RaidState.Locked, Raids.GetRaidState());
    }

    [Fact]
    public void A_raids_rewards_are_kept_when_the_game_closes_as_its_energy_is_saved()
    {
        using var game = Start(stars: 3);
        var coins = EconomyManager.Instance.GetBalance("hc");
        game.CloseAfterNextPayment();
        // The game closes at the payment, so coins found after the restart must have been saved by
        // then.
        Assert.Throws<InvalidOperationException>(() => Raids.RunRaid(RaidState.Energy));

        game.Restart();
        Assert.True(EconomyManager.Instance.GetBalance("hc") > coins);
    }

    [Fact]
    public void A_raid_whose_grant_would_be_refused_costs_nothing()
    {
        using var game = Start(stars: 3);
        // Fills the balance exactly to the largest long, so that any further coins would overflow.
        // The raid has to find this out before it takes the energy or counts the usage.
        EconomyManager.Instance.Give(new("hc", long.MaxValue - EconomyManager.Instance.GetBalance("hc")));
        var energy = EnergyManager.Instance.GetCurrentBalance();

        Raids.RunRaid(RaidState.Energy);
        Assert.Equal((energy, 0), (EnergyManager.Instance.GetCurrentBalance(), Raids.GetSaveData().energyUsages));
    }

    private static HeadlessGame Start(int stars, Action<HeadlessGame>? prepare = null) =>
        HeadlessGame.Start(
            Saves.NoTutorials + Saves.StagesUpTo(2, stars),
            prepare: game =>
            {
                // The config has to be in place before the game starts. The test's own preparation
                // comes after it and can override it.
                game.Device.SetRemoteConfig("Raids", Config);
                prepare?.Invoke(game);
            }
        );
}
