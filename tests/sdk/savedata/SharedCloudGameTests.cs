namespace Tallowfen.Tests.Sdk;

public sealed class SharedCloudGameTests
{
    [Fact]
    public void Coins_bought_on_another_computer_show_in_the_top_bar_once_a_save_here_takes_them_in()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        var coins = EconomyManager.Instance.GetBalance("hc");
        game.Wait(31);

        OtherComputer.Buys(game.Device.CloudFolder, 1000);
        game.Tap("gear");
        game.Tap("music");

        Assert.Equal(coins + 1000, EconomyManager.Instance.GetBalance("hc"));
        Assert.Contains($"{coins + 1000}", game.Texts);
        Assert.DoesNotContain($"{coins}", game.Texts);
    }
}
