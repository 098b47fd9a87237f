/*
 * Tests the section where stages are picked: which cards it shows, what its chests pay, what
 * starting a run costs and which elements a stage is said to have. Most tests tap through a
 * headless game and read the outcome from the managers, while the window of cards is computed
 * without a game. Several tests restart the game, or cut it off after a chosen write, to see
 * whether a payment and the thing paid for reach the save together.
 */
namespace Tallowfen.Tests.Shell;

public sealed class FightSectionTests
{
    private static FightSectionController Section => FightSectionController.Instance;
    /// <summary>
    /// Reads the balance anew at each mention, so an amount to compare with later has to be copied
    /// to a local first.
    /// </summary>
    private static long Energy => EconomyManager.Instance.GetBalance("energy");

    /// <summary>
    /// With 10 stages unlocked the newest is 9, and the cards run from 9 - 4 = 5 to 9 + 4 = 13. A
    /// chest left on stage 2 pulls the first card back to 2, which also makes a selected 2 valid;
    /// without it the start falls back to 9. With 20 stages the last id is 19, so 21 or 30 unlocked
    /// both give 16 to 19.
    /// </summary>
    [Theory]
    [InlineData(0, null, -1, 0, 4, 0)]
    [InlineData(10, null, -1, 5, 13, 9)]
    [InlineData(10, null, 7, 5, 13, 7)]
    [InlineData(10, null, 2, 5, 13, 9)]
    [InlineData(10, 2, 2, 2, 13, 2)]
    [InlineData(21, null, -1, 16, 19, 19)]
    [InlineData(30, null, -1, 16, 19, 19)]
    public void The_cards_reach_back_to_the_oldest_chest_and_never_past_the_last_stage(
        int unlocked,
        int? stageWithAChest,
        int selected,
        int first,
        int end,
        int start
    )
    {
        var progress = new StagesSaveData();
        // A stage with a chest left lacks reward 2; the others have all three collected. Ids may
        // run past the stage count on purpose, as in the rows with 21 and 30.
        for (var id = 0; id < unlocked; id++)
            progress.Unlock(id).performanceRewardCollected = id == stageWithAChest ? [0, 1] : [0, 1, 2];

        var window = StageWindow.Of(progress, stageCount: 20);
        Assert.Equal((first, end, start), (window.First, window.End, window.StartingStage(selected)));
    }

    [Fact]
    public void A_chest_pays_once_and_reports_the_end_of_its_ceremony()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        var chest = game.SwipeToStage(0).GetChestByIndex(1)!;
        var completions = 0;
        chest.OnCollectionCompleted += () => completions++;

        game.Tap(chest);
        // Taken after the tap, so it already includes whatever the tap paid. The direct call that
        // follows skips the button and must add neither coins nor a completion.
        var coins = EconomyManager.Instance.GetBalance("hc");
        Section.CollectStagePerformanceReward(0, 1);
        Assert.Equal((coins, 0), (EconomyManager.Instance.GetBalance("hc"), completions));
        game.ClaimRewards();
        Assert.False(chest.Find<Button>()!.TakesPresses);

        // An unrelated reward with its own ceremony. The count is checked only after it, so the
        // assertion fails both if the chest never reported its end and if it reported again for
        // someone else's reward.
        EconomyManager.Instance.GiveBundle(null, [new("hc", 1)]);
        game.ClaimRewards();
        Assert.Equal(1, completions);

        // After the restart chest 0 is still waiting and chest 1 is not, so the mark was saved and
        // belongs to the one chest that was tapped.
        game.Restart();
        Assert.Equal(
            [true, false, false],
            game.SwipeToStage(0).FindAll<PerformanceRewardChest>().Select(each => each.IsCollectable)
        );
    }

    [Theory]
    [InlineData("an empty box")]
    [InlineData("a reward the economy refuses")]
    [InlineData("a grant that throws")]
    public void A_chest_whose_reward_fails_stays_to_collect(string failure)
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        // This is the game's own box and not a copy for the test, so changing its bundles changes
        // what the chest pays; the old list is kept to be put back.
        var box = StagesManager.Instance.GetPerformanceRewardsForStage(0)[1];
        var (bundles, economy) = (box.bundles, EconomyManager.Instance.Callbacks);
        var coins = EconomyManager.Instance.GetBalance("hc");
        // The three failures strike at different points: there is no bundle to draw, the drawn
        // bundle has an amount of 0, or the grant itself throws.
        switch (failure)
        {
            case "an empty box":
                box.bundles = [];
                break;
            case "a reward the economy refuses":
                box.bundles = [new() { weight = 1, bundle = [new("hc", 0)] }];
                break;
            default:
                game.AllowErrors("The grant fails");
                // Delegates run in the order they were combined, so Fail throws before the
                // handlers that were there already get their turn.
                economy.OnBundleGiveRequested = Fail + economy.OnBundleGiveRequested;
                break;
        }

        var chest = game.SwipeToStage(0).GetChestByIndex(1)!;
        game.Tap(chest);
        // Leaves a second for a late grant or mark to appear before the chest and the balance are
        // checked.
        game.Wait(1);
        Assert.True(chest.IsCollectable);
        Assert.Equal(coins, EconomyManager.Instance.GetBalance("hc"));

        // With the box restored, the same chest must pay after a restart, which shows that the
        // failed attempt left no collected mark in the save.
        box.bundles = bundles;
        game.Restart();
        chest = game.SwipeToStage(0).GetChestByIndex(1)!;
        Assert.True(chest.IsCollectable);
        game.Tap(chest);
        game.ClaimRewards();
        Assert.False(chest.IsCollectable);

        static void Fail(List<string>? boxes, List<OrvelResource> bundle) =>
            throw new InvalidOperationException("The grant fails");
    }

    [Fact]
    public void Old_cards_leave_with_their_last_chest_and_one_coming_soon_card_ends_the_row()
    {
        var progress = new StagesSaveData();
        // Unlock is called twice for each id, which relies on the second call returning the same
        // entry. Stage 14 keeps two chests to collect, making it the oldest card; 20 is one past
        // the last stage.
        for (var id = 0; id <= 20; id++)
            (progress.Unlock(id).stagePerformance, progress.Unlock(id).performanceRewardCollected) = (
                3,
                id == 14 ? [0] : [0, 1, 2]
            );
        using var game = HeadlessGame.Start(
            Saves.Finished + Saves.Record(StagesSaveDataHandler.StagesDataKey, progress)
        );

        // Taking the last chests removes the reason to show 14, but the cards are compared only
        // after leaving the section and coming back.
        game.CollectChests(14);
        game.SwipeToStage(17);
        game.Tap("heroes");
        game.Tap("fight");
        game.Wait(0.5f);

        var cards = Section.FindAll<StageInfoUI>();
        Assert.Equal([16, 17, 18, 19, -1], cards.Select(card => card.StageId));
        // Card 1 is stage 17, the one swiped to, so the choice outlives both the change of tab and
        // the removal of older cards.
        Assert.Equal(Screen.Center.X, cards[1].Position.X, tolerance: 1);
    }

    [Fact]
    public void Play_takes_its_energy_once_however_often_it_is_pressed()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        var cost = StagesManager.Instance.AllStages[1].energyCost;
        // Leaves exactly twice the cost, so that a second charge could be paid and would show: one
        // charge ends at cost, two at 0.
        EconomyManager.Instance.Use(new("energy", Energy - 2 * cost));
        var card = game.SwipeToStage(1);

        game.Tap(card.PlayButton);
        // Calls the card directly, as a second press that the button cannot hold back.
        card.PlayStage();

        Assert.False(Audio.IsMusicPlaying);
        Assert.Equal(1, game.WaitFor<StageController>().CurrentStage);
        Assert.Equal(cost, Energy);
    }

    [Fact]
    public void A_game_closed_on_the_way_to_a_new_run_has_spent_no_energy_and_counted_none()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(3));
        var quests = QuestsManager.Instance.SaveDataHandler;
        // A counter of spent energy, with a goal of 100, so that spending can be seen apart from
        // the balance.
        Quest spendEnergy = new()
        {
            type = QuestType.SpendCurrency,
            parameter = "energy",
            totalAmount = 100,
        };
        quests.SetQuests([spendEnergy], quests.GetNextReset(QuestGroup.Daily), QuestGroup.Daily);
        var before = (Energy, EnergySpentForQuests());

        // Half a second after the tap the run has not opened yet, which the null check confirms;
        // the restart falls into that gap.
        game.Tap(game.SwipeToStage(3).PlayButton);
        game.Wait(0.5f);
        Assert.Null(Scenes.Find<StageController>());
        game.Restart();

        Assert.Equal(before, (Energy, EnergySpentForQuests()));
        Assert.Null(StagesManager.Instance.SaveDataHandler.GetOngoingStageSaveData());
        // The same stage is now started in full, to show that the cost is charged and counted once
        // the run does open.
        var cost = game.StartStage(3).Data.energyCost;
        Assert.Equal((before.Energy - cost, before.Item2 + cost), (Energy, EnergySpentForQuests()));

        long EnergySpentForQuests() => quests.GetQuests(QuestGroup.Daily)![0].currentAmount;
    }

    /// <summary>
    /// The rows cut the game off after one or the other of the two writes involved, so the outcome
    /// must hold whichever of them comes first.
    /// </summary>
    [Theory]
    [InlineData("economy")]
    [InlineData(StagesSaveDataHandler.StagesDataKey)]
    public void A_game_killed_as_a_chest_is_collected_has_its_reward_and_its_mark_or_neither(string lastWrite)
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        var before = Held();

        game.RestartAsIfKilledAfterWriting(
            lastWrite,
            () =>
            {
                game.Tap(game.SwipeToStage(0).GetChestByIndex(1)!);
                game.Wait(1);
            }
        );

        var isMarked = !game.SwipeToStage(0).GetChestByIndex(1)!.IsCollectable;
        // Comparison binds tighter than equality, so this reads as isMarked == (Held() > before):
        // marked exactly when something was paid.
        Assert.True(isMarked == Held() > before, $"{Held()} held of {before}, marked: {isMarked}");

        // Adds up all currencies, so the check does not depend on which of them the chest pays in.
        static long Held() => EconomyManager.Instance.GetAllCurrencies().Sum(currency => currency.balance);
    }

    [Theory]
    [InlineData("economy")]
    [InlineData(StagesSaveDataHandler.OngoingStagesDataKey)]
    public void A_game_killed_as_a_run_starts_has_the_run_and_paid_for_it_or_neither(string lastWrite)
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(3));
        var before = Energy;

        game.RestartAsIfKilledAfterWriting(
            lastWrite,
            () =>
            {
                game.Tap(game.SwipeToStage(3).PlayButton);
                game.WaitFor<StageController>();
            }
        );

        var hasRun = StagesManager.Instance.SaveDataHandler.GetOngoingStageSaveData() is not null;
        var cost = StagesManager.Instance.AllStages[3].energyCost;
        // Either the run is stored and its cost is gone, or there is no run and the energy is
        // untouched; a mix of the two fails.
        Assert.True(Energy == (hasRun ? before - cost : before), $"{Energy} energy of {before}, run: {hasRun}");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Play_needs_the_whole_cost(int missing, bool starts)
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        // Holds exactly the cost in the first row and one less in the second, the two sides of the
        // limit.
        var held = StagesManager.Instance.AllStages[1].energyCost - missing;
        EconomyManager.Instance.Use(new("energy", Energy - held));

        game.Tap(game.SwipeToStage(1).PlayButton);
        Assert.Equal(starts, Section.IsStartingStage);
        // The energy is taken only when the run opens, so the balance cannot be checked before
        // that.
        if (starts)
            game.WaitFor<StageController>();
        Assert.Equal(starts ? 0 : held, Energy);
    }

    [Fact]
    public void A_floor_with_a_battle_and_an_elite_counts_their_average_towards_the_main_elements()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        // One enemy for each different first element, so an index into kinds stands for an element
        // of its own. The test uses indexes 0 to 3 and needs at least four.
        var kinds = EnemiesManager.Instance.AllEnemies.DistinctBy(enemy => enemy.elements[0]).ToList();
        var stage = new StageData
        {
            floors = [Floor(MapNodeType.Battle, MapNodeType.Elite), Floor(MapNodeType.Rest)],
            battles = [Battle(0, (0, 10), (1, 8)), Battle(1, (3, 99))],
            eliteBattles = [Battle(0, (0, 5))],
            bossBattle = Battle(0, (2, 7), (3, 1)),
        };

        // The order fits averages over the fights that contain a kind: 8 for kind 1, (10 + 5) / 2
        // = 7.5 for kind 0 and 7 for kind 2. Plain sums would put kind 0 first with 15. The 99 of
        // kind 3 must not count, as its floor offers only a rest.
        Assert.Equal([kinds[1].elements[0], kinds[0].elements[0], kinds[2].elements[0]], StageElements.Main(stage));

        static StageFloorData Floor(params MapNodeType[] types) =>
            new() { possibleNodes = [.. types.Select(type => new WeightedNodeType { nodeType = type })] };

        // Turns indexes into enemy ids. ToDictionary throws on a repeated key, so a kind may be
        // named once per battle.
        BattleData Battle(int floor, params (int Kind, int Count)[] enemies) =>
            new()
            {
                floorId = floor,
                waves = [new() { enemies = enemies.ToDictionary(each => kinds[each.Kind].id, each => each.Count) }],
            };
    }

    [Fact]
    public void Enemy_counts_past_the_int_range_still_rank_the_main_elements()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        var kinds = EnemiesManager.Instance.AllEnemies.DistinctBy(enemy => enemy.elements[0]).ToList();
        // Over both waves kind 0 adds up to 4,294,967,294, which would wrap to -2 in an int and
        // rank last. Kind 1 has 2,147,483,647 and kind 2 has 3.
        var boss = new WaveData { enemies = { [kinds[0].id] = int.MaxValue, [kinds[2].id] = 3 } };
        var more = new WaveData { enemies = { [kinds[1].id] = int.MaxValue, [kinds[0].id] = int.MaxValue } };
        var stage = new StageData { bossBattle = new() { waves = [boss, more] } };

        Assert.Equal([kinds[0].elements[0], kinds[1].elements[0], kinds[2].elements[0]], StageElements.Main(stage));
    }

    [Fact]
    public void The_enemies_popup_lists_the_weak_first_and_rounds_the_modifiers_to_even()
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage);
        game.Tap(game.SwipeToStage(3).FindAll<Button>().Single(button => button.Name == "monsters"));
        var popup = game.WaitFor<EnemiesInfoPopup>();

        // The expected Health +12% comes from the second entry: 1.125 is 12.5% above 1, and a
        // float holds it exactly, so it is a true tie that goes to the even 12. Attack has no
        // entry and shows +0%.
        EnemyParameterModifier[] modifiers =
        [
            new() { parameterName = "health", percent = 3 },
            new() { parameterName = "health", percent = 1.125f },
        ];
        int[] ids = [14, 13, 1];
        // Fills the popup that is already open a second time, replacing the stage's own enemies
        // with a chosen list.
        popup.Initialize(
            new() { enemyModifiers = [.. modifiers] },
            [.. ids.Select(id => EnemiesManager.Instance.GetEnemyBaseData(id)!)]
        );
        game.Wait(1);

        Assert.Equal(
            ["Glob", "Bog Troll", "Tusker"],
            popup.FindAll<StageEnemiesInfo>().Select(row => row.Find<Label>()!.Text)
        );
        Assert.Contains("Attack +0%", game.Texts);
        Assert.Contains("Health +12%", game.Texts);
    }
}
