/*
 * Plays runs to each of their ends in a headless game: won, lost, given up, or killed while being
 * cleared. Saves are added together to set the starting point, often a short stage or a stored run
 * already past its boss. The tests then compare what the player sees, what is stored and which
 * events were sent. A finished run must leave no stored run behind, so StoredRun being null is
 * checked throughout.
 */
using static Tallowfen.Velmora.Stages.MapNodeType;

namespace Tallowfen.Tests.Run;

public sealed class RunTests
{
    private static Save Veteran => Saves.NoTutorials + Saves.StagesUpTo(1, stars: 1);
    private static StageController Run => StageController.Instance;
    /// <summary>
    /// Asks the save handler each time, so it shows the present state; null means no run is waiting
    /// to be resumed.
    /// </summary>
    private static OngoingStageSaveData? StoredRun => StagesManager.Instance.SaveDataHandler.GetOngoingStageSaveData();
    private static long Coins => EconomyManager.Instance.GetBalance("hc");

    [Fact]
    public void A_stage_is_won_through_every_kind_of_node()
    {
        MapNodeType[] floors = [Battle, Treasure, Shop, MapNodeType.Random, Elite, Rest];
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.ShortStage(floors));
        game.StartStage(0);

        Assert.True(game.PlayStage());
        game.LeaveRun();

        // The boss comes after the listed floors, so the expected texts run from "0 Battle" to "6
        // Boss".
        List<string> nodes = [.. floors.Append(Boss).Select((kind, floor) => $"{floor} {kind}")];
        Assert.Equal(nodes, game.Sent("startNode", "floor", "nodeType"));
        Assert.Equal(nodes, game.Sent("endNode", "floor", "nodeType"));
        // Distinct reduces the seven events to one, which proves that all nodes reported the same
        // result and deck.
        Assert.Equal(["Victory (1,0)(2,0)(3,0)(4,0)(5,0)"], game.Sent("endNode", "nodeResult", "deck").Distinct());
        Assert.Equal(["1 Victory 3"], game.Sent("endStage", "stageAttempts", "stageResult", "stagePerformance"));
        Assert.Equal(1, StagesManager.Instance.GetLastStageUnlocked());
        Assert.Null(StoredRun);
    }

    [Fact]
    public void A_game_killed_as_it_clears_a_won_run_has_counted_the_win_for_the_quests()
    {
        // The stage has one floor: entry 0 is the column completed on it and -1 stands for the
        // beaten boss, so continuing goes straight to the end screen.
        OngoingStageSaveData bossBeaten = new()
        {
            nodesCompleted = [0, -1],
            wallData = new() { currentHealth = 1000 },
        };
        using var game = HeadlessGame.Start(
            Veteran + Saves.StagesUpTo(3) + Saves.ShortStage(Treasure) + Saves.StoredRun(bossBeaten)
        );
        var quests = QuestsManager.Instance.SaveDataHandler;
        quests.SetQuests(
            [new() { type = QuestType.CompleteStages, totalAmount = 5 }],
            DateTime.MaxValue,
            QuestGroup.Daily
        );

        // The game is cut off just after the ongoing run is written. The quest must have been
        // counted before that write, because with the run gone no later start could count the win.
        game.RestartAsIfKilledAfterWriting(
            StagesSaveDataHandler.OngoingStagesDataKey,
            () =>
            {
                game.WaitFor<StageInProgressPopup>();
                game.Tap("continue");
                game.WaitFor<EndStagePopup>();
            }
        );

        Assert.Null(StoredRun);
        Assert.Equal(1, quests.GetQuests(QuestGroup.Daily)![0].currentAmount);
    }

    [Fact]
    public void A_lost_battle_ends_the_run_and_keeps_its_loot()
    {
        // Treasure is passed without a fight, so the strengthened enemies are first met at the
        // boss and the loss falls there.
        var hopeless = Saves.ShortStage(
            [Treasure],
            stage =>
                stage.stageModifiers.enemyModifiers = [
                    new() { parameterName = "health", percent = 10_000 },
                    new() { parameterName = "attackPower", percent = 10_000 },
                ]
        );
        using var game = HeadlessGame.Start(Saves.NoTutorials + hopeless);
        var coins = Coins;
        game.StartStage(0);

        Assert.False(game.PlayStage());

        game.Wait(1);
        Assert.Contains("Defeat", game.Texts);
        Assert.Contains("Stage 1 - Floor 1 / 1", game.Texts);
        // The balance was noted before the stage began, so the rise must equal the coins in the
        // run's loot, paid out despite the defeat.
        Assert.Equal(coins + Run.Loot.Single(entry => entry.id == "hc").amount, Coins);
        Assert.Equal(["Defeat 0"], game.Sent("endStage", "stageResult", "stagePerformance"));
        Assert.Null(StoredRun);
        game.LeaveRun();
        Assert.Equal(0, StagesManager.Instance.GetLastStageUnlocked());
    }

    [Theory]
    [InlineData(0, "retreat_without_progress_explanation")]
    [InlineData(1, "retreat_explanation")]
    public void Giving_up_on_the_map_deletes_the_run_without_failing_the_stage(int floorsDone, string explanation)
    {
        using var game = HeadlessGame.Start(Veteran + Saves.ShortStage(Treasure, Rest));
        game.StartStage(0);
        // The first visit to the dialog is cancelled with "continue", which must leave the run
        // playable before it is given up for good.
        game.Tap("back");
        game.Tap("continue");
        if (floorsDone > 0)
            game.PlayNode();
        game.Tap("back");
        game.WaitUntil(() => game.Texts.Contains(Strings.Get(explanation)));

        game.Tap("retreat");

        Assert.Null(StoredRun);
        // The event carries the number of floors done, so the two cases expect "0 False" and "1
        // False".
        Assert.Equal([$"{floorsDone} False"], game.Sent("retreat", "floor", "retreatFromBattle"));
        Assert.Empty(game.Sent("endStage"));
        // With a floor done there is an end screen to leave first; with none, the game goes
        // straight back to the menu.
        if (floorsDone > 0)
        {
            game.WaitUntil(() => game.Texts.Contains("Retreated"));
            Assert.Null(Scenes.Find<RewardAdButton>());
            game.LeaveRun();
        }
        game.WaitFor<MainMenuController>();
    }

    [Fact]
    public void Giving_up_in_a_battle_fails_the_stage_and_then_reports_the_retreat()
    {
        using var game = HeadlessGame.Start(Veteran);
        game.StartStage(0);
        game.EnterNode(game.WaitForMap().PossibleSelections[0]);
        game.RetreatFromBattle();
        game.Tap("continue");
        game.WaitFor<EndStagePopup>();

        string[] expected = ["endNode", "endStage", "retreat"];
        // Other events are filtered out while the sending order is kept, so a retreat reported
        // before the failed stage would not match.
        Assert.Equal(expected, game.Device.Events.Select(sent => sent.Name).Where(expected.Contains));
        Assert.Equal(["True"], game.Sent("retreat", "retreatFromBattle"));
        Assert.Null(StoredRun);
    }

    /// <summary>
    /// The stored wall has 100 health left. Full health gives three stars, and two need at least
    /// half the maximum rounded down: 201 halves to 100 and passes, 202 halves to 101 and drops to
    /// one star.
    /// </summary>
    [Theory]
    [InlineData(100, 3)]
    [InlineData(101, 2)]
    [InlineData(201, 2)]
    [InlineData(202, 1)]
    public void A_run_resumed_past_its_boss_is_won_with_stars_for_a_wall_left_at_100(int maxHealth, int stars)
    {
        using var game = HeadlessGame.Start(
            Saves.NoTutorials + PastTheBoss,
            prepare: game => game.Device.SetRemoteConfig("Wall", $$"""{"baseHealth":{{maxHealth}}}""")
        );
        game.ContinueRun();

        game.WaitUntil(() => game.Texts.Contains("Stage 1 - Floor 1 / 1"));
        Assert.Equal(stars, StagesManager.Instance.GetPreviousPerformance(0));
        Assert.Null(Scenes.Find<RewardAdButton>());
    }

    [Fact]
    public void An_ad_doubles_the_loot_once_and_never_a_rune()
    {
        using var game = HeadlessGame.Start(Veteran + PastTheBoss);
        game.ContinueRun();
        // Read after the run was continued, so the loot itself is already paid and only the ad's
        // share is measured below.
        var coins = Coins;

        // A failed ad must pay nothing and leave the button in place, since the same button is
        // tapped again once ads work.
        game.Device.Faults.AdShow.Fail();
        game.Tap("end_stage_double");
        game.Wait(1);
        Assert.Equal(coins, Coins);

        game.Device.Faults.AdShow.Mend();
        game.Tap("end_stage_double");
        game.WaitUntil(() => game.Texts.Contains("x200"));
        game.Wait(5);

        // The loot held 100 coins, so doubling adds another 100, while the rune_1 balance stays at
        // 0.
        Assert.Equal((coins + 100, 0), (Coins, EconomyManager.Instance.GetBalance("rune_1")));
        Assert.False(game.CanTap("end_stage_double"));
        Assert.True(game.CanTap("continue"));
        Assert.Null(StoredRun);
    }

    [Fact]
    public void The_tooltip_shows_one_icon_for_each_family_of_rewards()
    {
        // The two shards differ in id but share a family, and coins stand between them. The icons
        // must therefore be grouped across the list and keep the order of first appearance.
        List<OrvelResource> prizes = [new("shard_unit_1", 1), new("hc", 5), new("shard_unit_2", 1), new("rune_1", 1)];
        var stage = Saves.ShortStage(
            [Treasure],
            stage => stage.treasures[0].possibleRewards = [new() { bundle = prizes }]
        );
        using var game = HeadlessGame.Start(Veteran + stage);
        game.StartStage(0);

        game.Tap(game.WaitForMap().PossibleSelections[0].UI);

        var icons = game.WaitFor<StageMapNodeTooltip>().Find<Row>()!.Children;
        Assert.Equal(["shard", "hc", "rune"], icons.Select(icon => icon.Name));
    }

    [Fact]
    public void A_node_whose_record_is_missing_is_logged_and_passed()
    {
        using var game = HeadlessGame.Start(Veteran + Saves.ShortStage([Rest], stage => stage.rests = []));
        // The error is expected here and has to be announced before the node is entered.
        game.AllowErrors("no record for a Rest node");
        game.StartStage(0);

        game.EnterNode(game.WaitForMap().PossibleSelections[0]);

        // The one-floor stage now offers its boss, so the node without a record counted as
        // completed and did not block the run.
        Assert.Equal(Boss, game.WaitForMap().PossibleSelections.Single().NodeType);
    }

    /// <summary>
    /// A one-floor stage with its floor and boss both completed. The wall's 100 health and the 100
    /// coins are the numbers that the star and ad tests calculate with.
    /// </summary>
    private static Save PastTheBoss =>
        Saves.ShortStage(Rest)
        + Saves.StoredRun(
            new()
            {
                nodesCompleted = [0, -1],
                wallData = new() { currentHealth = 100 },
                accumulatedLoot = [new("hc", 100), new("rune_1", 1)],
            }
        );
}
