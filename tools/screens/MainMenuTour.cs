/*
 * Shows the main menu at two ends of the game. EarlyGame starts after the first stage and opens a
 * chest to follow its ceremony from box to counter; LateGame starts from a finished save and hands
 * out a large bundle. Popups are waited out before the next swipe or tap, as they would otherwise
 * be in the way.
 */
namespace Tallowfen.Tools;

/// <summary>The fight section and its popups, and a rewards ceremony from the box to the counter.</summary>
internal sealed class MainMenuTour : Tour
{
    protected override void Play()
    {
        EarlyGame();
        LateGame();
    }

    private void EarlyGame()
    {
        using var game = Start(Saves.AfterFirstStage);
        // Spends some energy first, so the counter is not pictured at its starting value.
        EnergyManager.Instance.UseEnergy(5);
        Shoot(game, "menu");
        game.Tap(game.WaitFor<SettingsButton>());
        Shoot(game, "settings");
        game.Tap("close");
        game.WaitUntilGone<SettingsPopup>();
        game.Tap("blessings");
        game.SwipeToStage(2);
        Shoot(game, "menu-locked", settle: 0);

        // Swiping back to the first stage returns its view, whose first chest starts the ceremony
        // pictured below.
        game.Tap(game.SwipeToStage(0).GetChestByIndex(0)!);
        // The settles add up along one animation: 0.85, then 0.4 more, then 1.2 more.
        Shoot(game, "ceremony-shake", settle: 0.85f);
        Shoot(game, "ceremony-burst", settle: 0.4f);
        Shoot(game, "ceremony-rewards", settle: 1.2f);
        game.Tap(game.WaitFor<RewardsCeremony>().Find<CurrencyItem>()!);
        Shoot(game, "ceremony-tooltip");
        game.Tap("claim");
        Shoot(game, "ceremony-flight", settle: 1.3f);
        game.WaitUntilGone<RewardsCeremony>();
        Shoot(game, "menu-chest-collected");
    }

    private void LateGame()
    {
        using var game = Start(Saves.Finished);
        Shoot(game, "menu-last-stage");
        game.Tap("monsters");
        Shoot(game, "menu-monsters");
        game.Tap("close");
        game.WaitUntilGone<EnemiesInfoPopup>();
        game.SwipeToStage(20);
        Shoot(game, "menu-coming-soon");

        string[] haul = ["hc", "energy", "shard_unit_1", "shard_unit_7", "goddess_token_2", "shard_unit_10"];
        var runes = BlessingsManager.GetAllRunes().Take(3).Select(rune => BlessingsManager.GetRuneNameById(rune.id));
        // Six named rewards and three runes make nine, with 12500 of hc to try a long number and 3
        // of each other.
        EconomyManager.Instance.GiveBundle(
            [Constants.PurpleBox, "gold_chest"],
            [.. haul.Concat(runes).Select(id => new OrvelResource(id, id == "hc" ? 12500 : 3))]
        );
        Shoot(game, "ceremony-haul", settle: 3);
        game.ClaimRewards();

        // The popup is added by hand, and must be told its reward before it is shown.
        var info = MainMenuController.Instance.GetPopupsContainer().Add(new RewardInfoPopup());
        info.Initialize("hc");
        info.Show();
        Shoot(game, "reward-info");
    }
}
