using Tallowfen.Velmora.Shop;
using static Tallowfen.Tests.LiveOps.TestShop;

namespace Tallowfen.Tests.Shell;

public sealed class CalendarEndTests
{
    private static readonly string Raids =
        """{"enabled":true,"unlockStage":1,"energyUsages":1,"energyCostPercentage":0.5,"adsUsages":2,"adsCooldown":"""
        + $"{ConfigRules.MostSeconds}}}";

    private static readonly string Game = File.ReadAllText(
            Path.Combine(new RuntimeOptions().ContentFolder, "config", "GameConfig.json")
        )
        .Replace("\"cooldownInSeconds\": 900", $"\"cooldownInSeconds\": {ConfigRules.MostSeconds}");

    // Clocks from a year before the calendar's end to its last day, where the waits that the game counts from now, the
    // longest that the configuration allows and the day of a reminder among them, run past it: each stops at the end
    // and the game plays on, through its resets, reminders, cooldowns and a battle. (In the last hours the device's own
    // reading, hours ahead of UTC, is already past the calendar.)
    [Theory]
    [InlineData(1, Dates.SecondsADay)]
    [InlineData(2, Dates.SecondsADay)]
    [InlineData(3, ConfigRules.MostSeconds)]
    [InlineData(4, ConfigRules.MostSeconds)]
    public void A_wait_counted_from_a_clock_near_the_calendars_end_stops_there(int seed, int mostLeft)
    {
        const int leastLeft = 3 * 60 * 60;
        var left = TimeSpan.FromSeconds(leastLeft + new Rng(seed).NextDouble() * (mostLeft - leastLeft));
        using var game = HeadlessGame.Start(
            Saves.NoTutorials
                + Saves.StagesUpTo(3, stars: 3)
                + Selling(Section([Offer(1, cooldown: ConfigRules.MostSeconds)])),
            prepare: game =>
            {
                game.Device.SetRemoteConfig("Raids", Raids);
                game.Device.SetRemoteConfig("GameConfig", Game);
                game.Clock.UtcNow = DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc) - left;
            }
        );

        RaidsManager.Instance.RunRaid(RaidState.Energy);
        RaidsManager.Instance.RunRaid(RaidState.Ads);
        game.WaitUntil(() => RaidsManager.Instance.GetRaidState() == RaidState.InCooldown);
        ShopManager.CollectElementRewards(1, ShopManager.GetActiveSections().Single().elements.Single());
        game.Restart();
        var battle = game.OpenEndlessBattle(0);
        game.Tap("free_upgrades");
        game.WaitFor<UpgradesOfferCeremony>();
        game.Tap("continue");
        game.WaitUntil(() => battle.GameState == BattleState.Running);
        game.Restart();

        Assert.Equal(DateTime.MaxValue, RaidsManager.Instance.GetNextAdReset());
        Assert.Equal(DateTime.MaxValue, ShopSaveDataHandler.GetElementData(1, 1, 0)?.endOfCooldown);
        Assert.Equal(
            DateTime.MaxValue,
            GameManager.Instance.SaveDataHandler.GetNextStarterUpgradesReset(ConfigRules.MostWait)
        );
    }
}
