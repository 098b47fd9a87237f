/*
 * Checks the top bar's currency counters: how the shown number follows a balance, how elements
 * share the bar, and when a counter may attract flying coins. The number is sampled after each
 * frame, so its whole run is judged and not just its end.
 */
namespace Tallowfen.Tests.Shell;

public sealed class TopBarTests
{
    [Theory]
    [InlineData(100, 250)]
    [InlineData(250, 1)]
    [InlineData(1, 9_000_000_000_000_000_001)]
    public void A_counter_runs_to_any_balance_without_overshooting(long from, long to)
    {
        using var game = HeadlessGame.Start(Saves.MidGame + Saves.Balances(("goddess_token_1", from)));
        var counter = game.Show(new TopBarController()).AddElement<CurrencyHandler>();
        counter.SetUp("goddess_token_1");
        List<long> shown = [];
        game.Stepped += () => shown.Add(long.Parse(counter.Find<Label>()!.Text));

        if (to > from)
            EconomyManager.Instance.Give(new("goddess_token_1", to - from));
        else
            EconomyManager.Instance.Use(new("goddess_token_1", from - to));
        game.Wait(0.85f);

        Assert.Equal(to > from ? shown.Order() : shown.OrderDescending(), shown);
        // Halfway through the samples the counter has to be still on its way, which rules out a
        // jump straight to the balance.
        Assert.NotEqual(to, shown[shown.Count / 2]);
        Assert.Equal(to, shown[^1]);
    }

    [Fact]
    public void Only_another_currency_moves_a_counter_and_a_cleared_bar_attracts_nothing()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var bar = game.Show(new TopBarController());
        bar.Initialize();
        var first = bar.AddElement<CurrencyHandler>();
        first.SetUp("goddess_token_1");
        var x = first.Position.X;

        bar.AddElement<BackButton>();
        Assert.Equal(x, first.Position.X);
        bar.AddElement<CurrencyHandler>().SetUp("hc");
        // A second currency pushes the first counter 300 to the left, while the back button above
        // took no room from it.
        Assert.Equal(x - 300, first.Position.X);

        Assert.Contains(first, EconomyManager.Instance.GetActiveAttractors());
        bar.Clear();
        Assert.DoesNotContain(first, EconomyManager.Instance.GetActiveAttractors());
    }
}
