/*
 * Runs the whole game headless while a second computer changes the shared cloud folder, and checks
 * that a save or a start here merges those changes into balances, heroes, quests and the texts on
 * screen. The managers are reached through static instances, so a read reflects whichever game is
 * running at that moment. The shorter tests share one order: let the upload interval pass, change
 * the cloud copy, cause a save or restart, then assert. The long test plays both computers itself
 * and compares their states through Snapshot.
 */
using static Tallowfen.Tests.LiveOps.TestShop;

namespace Tallowfen.Tests.Sdk;

public sealed class SharedCloudGameTests
{
    [Fact]
    public void Coins_bought_on_another_computer_show_in_the_top_bar_once_a_save_here_takes_them_in()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        var coins = EconomyManager.Instance.GetBalance("hc");
        // After a save has uploaded, the next upload waits 30 seconds. Waiting 31 clears that
        // interval, so the save below reaches the cloud at once and meets the other computer's
        // copy.
        game.Wait(31);

        OtherComputer.Buys(game.Device.CloudFolder, 1000);
        game.Tap("gear");
        // Changing a setting is a cheap way to make the game save, and that save is what takes the
        // coins in.
        game.Tap("music");
        // The top bar counts up to it.
        game.Wait(1);

        Assert.Equal(coins + 1000, EconomyManager.Instance.GetBalance("hc"));
        Assert.Contains($"{coins + 1000}", game.Texts);
        Assert.DoesNotContain($"{coins}", game.Texts);
    }

    [Fact]
    public void Coins_bought_on_another_computer_show_once_a_level_up_here_takes_them_in_as_its_price_counts_down()
    {
        using var game = HeadlessGame.Start(
            Saves.AfterFirstStage + Saves.Balances(("hc", 5000), ("shard_unit_1", 100))
        );
        var before = EconomyManager.Instance.GetBalance("hc");
        var page = game.OpenHeroPage(1);
        game.Wait(31);
        OtherComputer.Buys(game.Device.CloudFolder, 1000);

        game.Tap(page.LevelUpButton);
        game.Wait(3);

        var coins = EconomyManager.Instance.GetBalance("hc");
        // The balance ends at the old one plus 1000 less the price. A price of 100 would give 900
        // above the old balance; without the take-in it would lie below it, and without the
        // payment exactly 1000 above.
        Assert.InRange(coins, before + 1, before + 999);
        Assert.Contains($"{coins}", game.Texts);
    }

    [Fact]
    public void A_hero_levelled_on_another_computer_fights_at_that_level_once_a_save_here_takes_it_in()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        // The same object is read again after the take-in, so the new level must arrive in the
        // instance that callers already hold.
        var hero = UnitsManager.Instance.GetUnitData(1)!;
        var level = hero.currentLevel;
        game.Wait(31);
        game.Tap("gear");
        game.Tap("music");
        game.Wait(31);

        OtherComputer.LevelsUp(game.Device.CloudFolder, 1, 2);
        game.Tap("music");

        Assert.Equal(level + 2, hero.currentLevel);
        // Attack power follows from the level, so this fails if a take-in copies the level but
        // leaves the stats as they were.
        Assert.Equal(UnitsManager.Instance.GetUnitBaseData(1)!.StatsAt(level + 2).AttackPower, hero.attackPower);
    }

    // At the start the quests heard of it before they were ready, and did nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Progress_on_another_computer_that_finishes_a_quest_here_makes_it_claimable_once_taken_in(bool atStart)
    {
        // The quests are copied through JSON because LevelUpQuests is static; changing it directly
        // would also lower the goal in the test of two computers.
        var quests = Json.Deserialize<QuestsConfig>(Json.Serialize(LevelUpQuests))!;
        quests.dailyQuests[0].amountRange = new() { min = 3, max = 3 };
        using var game = HeadlessGame.Start(
            Saves.NoTutorials
                + Saves.StagesUpTo(2)
                + Saves.Balances(("hc", 9000), ("shard_unit_1", 500))
                + (device => device.SetRemoteConfig("Quests", Json.Serialize(quests)))
        );
        game.Wait(31);
        game.LevelUpHero(1);
        game.Wait(31);

        OtherComputer.MakesProgress(game.Device.CloudFolder, 1, 2);
        if (atStart)
            game.Restart();
        else
        {
            game.Tap("back");
            game.Tap("gear");
            game.Tap("music");
        }

        var quest = QuestsManager.Instance.SaveDataHandler.GetQuests(QuestGroup.Daily)!.Single();
        // One level gained here and two steps made elsewhere add up to 3, which is exactly the
        // goal set above.
        Assert.Equal((3, true), (quest.currentAmount, quest.IsClaimable));
    }

    [Fact]
    public void Two_computers_that_play_at_once_both_end_with_the_heroes_stages_chests_purchases_and_quests_of_both()
    {
        // What both computers are given; the records come to the second one through the cloud.
        var configs =
            Saves.ShortStage(Velmora.Stages.MapNodeType.Battle)
            + Selling(Section([Offer(1, limit: 5)]))
            + (device => device.SetRemoteConfig("Quests", Json.Serialize(LevelUpQuests)));
        using var here = new TestDevice();
        // The second device shares only the cloud folder with the first, so whatever it knows of
        // the other's play must have come through there.
        using var other = new TestDevice(here.CloudFolder);
        using var game = new HeadlessGame(device: here);
        (
            configs
            + Saves.NoTutorials
            + Saves.StagesUpTo(2, stars: 2)
            + Saves.Balances(("hc", 9000), ("energy", 60), ("shard_unit_1", 500), ("shard_unit_2", 500))
        )(here);
        configs(other);
        game.Launch();
        game.WaitForStartUp();
        // A ready-made record reaches the cloud once the game has saved it, as a player's own records have been.
        game.Wait(31);
        SaveDataManager.Instance.SaveData(
            StagesSaveDataHandler.StagesDataKey,
            StagesManager.Instance.SaveDataHandler.GetStagesSaveData()
        );
        game.Wait(1);
        // This is the common starting point. It is needed later to tell what each side added from
        // what both already had.
        var shared = Snapshot();

        // The first computer plays with no way to the cloud, so neither sees the other until both have played.
        game.Device.Faults.CloudOpen.Fail();
        game.LevelUpHero(1);
        game.Tap("back");
        game.Tap("fight");
        game.CollectChests(0);
        game.OpenShop();
        game.Buy(game.Offer(1, 1));
        var mine = Snapshot();

        game.RestartOn(other);
        // An exact match proves that the second computer took in the shared records and that
        // nothing of the first one's offline play leaked out.
        Assert.Equal(shared, Snapshot());
        game.LevelUpHero(2);
        // The shares are unequal on purpose, two here against one there: a merge that kept one
        // side would show 1 or 2, not the sum of 3.
        game.LevelUpHero(2);
        game.Tap("back");
        game.Tap("fight");
        game.StartStage(0);
        Assert.True(game.PlayStage());
        game.LeaveRun();
        game.WaitFor<RatingPopup>();
        game.Tap("close");
        game.WaitUntilGone<RatingPopup>();
        game.OpenShop();
        game.Buy(game.Offer(1, 1));
        game.Buy(game.Offer(1, 1));
        var there = Snapshot();

        game.Device.Faults.CloudOpen.Mend();
        game.RestartOn(null);
        var both = Snapshot();
        // The start's take-in has put what both did into the cloud already, not only the quit after it.
        var cloud = Json.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(game.Device.CloudFolder, "velmora_save_data.json"))
        )!;
        Assert.Equal(game.Device.Stored(UnitsSaveDataHandler.UnitsDataKey), cloud[UnitsSaveDataHandler.UnitsDataKey]);
        game.RestartOn(other);
        Assert.Equal(both, Snapshot());

        // Each side did its own share: a level, chests and a purchase here; two levels, a won stage and two purchases
        // there.
        Assert.Equal((1, 0, "", 1), (mine.Hero1, mine.Hero2, there.Chests, mine.Bought));
        Assert.Equal((0, 2, 2, 2), (there.Hero1, there.Hero2, there.Attempts, there.Bought));
        Assert.NotEqual("", mine.Chests);
        // Both balances contain the shared coins, so these are subtracted once: from 9000, sides
        // ending at 8900 and 8700 merge to 8600. Stars and attempts come from the side that
        // fought, chests from the side that collected. Three level-ups stay below the quest's goal
        // of 10.
        Assert.Equal(
            new Progress(
                mine.Coins + there.Coins - shared.Coins,
                Hero1: 1,
                Hero2: 2,
                there.Attempts,
                there.Stars,
                mine.Chests,
                Bought: 3,
                QuestProgress: 3
            ),
            both
        );
    }

    /// <summary>
    /// One quest a day is offered, which is why readers can call Single, and equal ends of the
    /// range fix its goal at 10.
    /// </summary>
    private static readonly QuestsConfig LevelUpQuests = new()
    {
        enabled = true,
        dailyQuestsAmount = 1,
        dailyQuests =
        [
            new()
            {
                id = 1,
                type = QuestType.LevelUpUnit,
                parameter = "-1",
                excludeStage = -1,
                localizationId = "quest_raids",
                amountRange = new() { min = 10, max = 10 },
                rewards = [new() { weight = 1, bundle = [new("goddess_token_1", 1)] }],
            },
        ],
    };

    /// <summary>
    /// Being a record, it is compared by value. The chests are joined into a string because a
    /// collection inside it would be compared by reference.
    /// </summary>
    private sealed record Progress(
        long Coins,
        int Hero1,
        int Hero2,
        int Attempts,
        int Stars,
        string Chests,
        int Bought,
        int QuestProgress
    );

    /// <summary>
    /// Reads the running game, so it must be called before a restart moves on to another device.
    /// Without a purchase it gives 0, and without daily quests -1, which keeps "no quests" apart
    /// from "no progress".
    /// </summary>
    private static Progress Snapshot()
    {
        var units = UnitsManager.Instance;
        var stage = StagesManager.Instance.SaveDataHandler.GetStageSaveData(0)!;
        var shop = SaveDataManager.Instance.GetData<ShopSaveData>(ShopSaveDataHandler.SaveDataKey);
        return new(
            EconomyManager.Instance.GetBalance("hc"),
            units.GetUnitData(1)!.currentLevel,
            units.GetUnitData(2)!.currentLevel,
            stage.attemptsCount,
            stage.stagePerformance,
            string.Join(",", stage.performanceRewardCollected),
            shop?.elements?.GetValueOrDefault(1)?.Find(offer => offer.id == 1)?.collectedCount ?? 0,
            QuestsManager.Instance.SaveDataHandler.GetQuests(QuestGroup.Daily)?.Single().currentAmount ?? -1
        );
    }
}
