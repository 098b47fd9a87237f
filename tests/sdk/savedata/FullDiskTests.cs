/*
 * Runs the whole game without a screen against a preferences store that can be made to fail, and
 * checks what the player keeps and reads. Each test breaks the store, gives currency so that a
 * save fails, then mends it. The manager singletons belong to the running game, so they are read
 * again after a restart.
 */
namespace Tallowfen.Tests.Sdk;

public sealed class FullDiskTests
{
    private const string Notice = "Progress can't be saved right now.";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coins_earned_on_a_full_disk_are_kept_once_it_has_room_and_the_player_hears_of_it_once(
        bool savesAgainBeforeQuitting
    )
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        var coins = EconomyManager.Instance.GetBalance("hc");
        game.AllowErrors("Failed to store");
        game.Device.Faults.Preferences.Fail();

        EconomyManager.Instance.Give(new("hc", 500));
        game.Step();
        Assert.Contains(Notice, game.Texts);
        game.Wait(4);
        game.Tap("gear");
        // This setting changes while the store still fails, so the check below also shows that a
        // further failed save brings no second notice.
        game.Tap("music");
        Assert.DoesNotContain(Notice, game.Texts);

        game.Device.Faults.Preferences.Mend();
        if (savesAgainBeforeQuitting)
        {
            // Any later save carries the waiting coins along; without this tap only the restart
            // can write them.
            game.Tap("sfx");
            var stored = Json.Deserialize<EconomyData>(game.Device.Stored("economy")!)!.playerCurrencies;
            Assert.Equal(coins + 500, stored.Single(currency => currency.currencyId == "hc").balance);
        }
        game.Restart();

        Assert.Equal(coins + 500, EconomyManager.Instance.GetBalance("hc"));
        Assert.False(GameManager.Instance.SaveDataHandler.IsMusicEnabled);
    }

    [Fact]
    public void A_new_spell_of_failed_saves_is_told_again()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        game.AllowErrors("Failed to store");
        var faults = game.Device.Faults.Preferences;
        faults.Fail();
        EconomyManager.Instance.Give(new("hc", 1));
        game.Step();
        faults.Mend();
        // This save succeeds and so ends the first spell. The wait then lets the old notice go, or
        // the last check could pass on it.
        EconomyManager.Instance.Give(new("hc", 1));
        game.Wait(4);

        faults.Fail();
        EconomyManager.Instance.Give(new("hc", 1));
        game.Step();

        Assert.Contains(Notice, game.Texts);
    }
}
