namespace Tallowfen.Tests.LiveOps;

public sealed class EnergyTests : IDisposable
{
    private const string Config = """
        {"tokenId":"energy","softCap":20,"startingEnergy":20,"secondsToRecharge":100,"rechargeAmount":2,
         "rvadRewardAmount":3,"dailyRVAdsPurchases":1,"fullPackCost":{"id":"hc","amount":500}}
        """;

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
        Assert.Equal(15, Energy.GetCurrentBalance());
        Assert.InRange(Energy.GetRemainingRegenTime().TotalSeconds, 40, 50);

        game.Clock.Advance(TimeSpan.FromHours(-5));
        game.Step();
        Assert.Equal(15, Energy.GetCurrentBalance());

        game.Clock.Advance(TimeSpan.FromDays(400));
        game.Step(2);
        Assert.Equal(20, Energy.GetCurrentBalance());
        Assert.True(Energy.GetRemainingRegenTime() < TimeSpan.Zero);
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
        Assert.Equal(20, Energy.GetCurrentBalance());
        game.WaitUntilGone<EnergyPopup>();
        Assert.Equal(23, Energy.GetCurrentBalance());

        Energy.OpenPopup();
        game.Wait(1);
        Assert.False(game.CanTap("free"));
        game.Clock.LocalNow = game.Clock.LocalNow.Date.AddDays(1);
        game.Step();
        Assert.True(game.CanTap("free"));
    }

    [Fact]
    public void A_coin_refill_needs_its_price_and_a_double_tap_buys_one()
    {
        Energy.OpenPopup();
        game.Tap("refill");
        Assert.Equal(20, Energy.GetCurrentBalance());

        EconomyManager.Instance.ResetBalance("hc", 1200);
        game.Tap("refill");
        game.TapAt(Pointer.Position);
        Assert.Equal((40, 700), (Energy.GetCurrentBalance(), EconomyManager.Instance.GetBalance("hc")));
    }
}
