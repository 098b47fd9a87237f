/*
 * Launches a headless game on save records with unusable values in them and checks what the
 * running game makes of them. A row of Edits pairs a record's key with its JSON text and a check.
 * The checks are delegates because they read the managers' singletons, which have to come from the
 * game that the test itself launches, while the rows are built before the test body runs. The
 * second test does the same with a stored run, quitting and relaunching one game for three
 * different records.
 */
namespace Tallowfen.Tests.Shell;

public sealed class EditedSaveTests
{
    /// <summary>
    /// The last moment that a DateTime can hold, so adding even one tick to it throws. The quotes
    /// are part of the value, as it is pasted into JSON text.
    /// </summary>
    private const string Far = "\"9999-12-31T23:59:59.9999999Z\"";
    /// <summary>
    /// The same second without a zone mark or a fraction, to cover a date whose text does not say
    /// that it is UTC.
    /// </summary>
    private const string FarLocal = "\"9999-12-31T23:59:59\"";

    // A record of the save edited one value at a time: the game starts, opens its menus and plays on with the value
    // held to what it can use, keeping the rest of the record, and the log names the record.
    public static TheoryData<string, string, Func<bool>> Edits =>
        new()
        {
            {
                StagesSaveDataHandler.StagesDataKey,
                """{"unlockedStagesSaveData":{"0":null,"1":{"stagePerformance":3},"6":{}}}""",
                () =>
                    Read<StagesSaveData>(StagesSaveDataHandler.StagesDataKey) is var saved
                    && saved.Find(0) is null
                    && saved.Find(1) is { stagePerformance: 3 }
            },
            {
                UnitsSaveDataHandler.UnitsDataKey,
                $$"""{"allUnitsSaveData":[null,{"unitId":2,"currentLevel":3}],"deck":[{{Repeated("2", 100_000)}}]}""",
                () =>
                    UnitsManager.Instance is { Deck: [2, 1, 3, 4, 5] } units && units.GetUnitData(2)!.currentLevel == 3
            },
            {
                UnitsSaveDataHandler.UnitsDataKey,
                """{"allUnitsSaveData":[{"unitId":2,"currentLevel":3},{"unitId":2,"currentLevel":9}],"deck":[1,999999,2,3,4,5,1]}""",
                () =>
                    UnitsManager.Instance is { Deck: [1, 2, 3, 4, 5] } units && units.GetUnitData(2)!.currentLevel == 3
            },
            {
                QuestsSaveDataHandler.SaveDataKey,
                """{"questGroups":{"0":null}}""",
                () => QuestsManager.Instance.SaveDataHandler.GetAllQuests() is [_, ..]
            },
            {
                QuestsSaveDataHandler.SaveDataKey,
                """{"questGroups":{"0":{"nextReset":"""
                    + FarLocal
                    + ""","quests":[null,{"id":1,"totalAmount":5,"rewards":[null]}]}}}""",
                () =>
                    QuestsManager.Instance.SaveDataHandler.GetGroup(0) is { quests: [{ rewards: [] }] } group
                    && Held(group.nextReset)
            },
            {
                BlessingsSaveDataHandler.SaveDataKey,
                $$"""{"recoverRunesPurchasesReset":{{FarLocal}},"goddesses":{"0":null},"newRunesReceived":[110,110]}""",
                () =>
                    Read<BlessingsSaveData>(BlessingsSaveDataHandler.SaveDataKey) is { newRunesReceived: [110] } saved
                    && Held(saved.recoverRunesPurchasesReset)
            },
            {
                BlessingsSaveDataHandler.SaveDataKey,
                """{"goddesses":{"1":{"slots":[{"unlocked":true,"tier":-3},{"unlocked":true,"tier":2147483647}]}}}""",
                () =>
                    BlessingsManager.Saved.GetGoddessSaveData(1).slots is [{ tier: 0 }, { tier: var highest }, ..]
                    && highest == BlessingsManager.GetGoddessConfigById(1)!.slots[1].costPerLevel.Count
            },
            {
                ShopSaveDataHandler.SaveDataKey,
                """{"sections":{"1":null},"elements":{"1":null,"2":[null]}}""",
                () => ShopManager.GetActiveSections() is [_, ..]
            },
            {
                ShopSaveDataHandler.SaveDataKey,
                $$$"""{"sections":{"3":{"refreshEndOfCooldown":{{{Far}}}}},"elements":{"3":[{"id":1,"endOfCooldown":{{{Far}}}}]}}""",
                () =>
                    Read<ShopSaveData>(ShopSaveDataHandler.SaveDataKey) is var saved
                    && Held(saved.sections![3].refreshEndOfCooldown!.Value)
                    && Held(saved.elements![3][0].endOfCooldown!.Value)
            },
            {
                RaidsSaveDataHandler.SaveDataKey,
                $$"""{"nextReset":{{FarLocal}},"nextAdsReset":{{Far}}}""",
                () =>
                    RaidsManager.Instance.GetSaveData() is var saved
                    && Held(saved.nextReset)
                    && Held(saved.nextAdsReset)
            },
            {
                EnergySaveDataHandler.DataKey,
                $$"""{"startAmountGiven":true,"regenStamp":{{Far}},"lastRVAdsPurchasesReset":{{Far}}}""",
                () =>
                    Read<EnergySaveDataHandler.EnergyData>(EnergySaveDataHandler.DataKey) is var saved
                    && Held(saved.regenStamp)
                    && Held(saved.lastRVAdsPurchasesReset)
            },
            {
                GameSaveDataHandler.DataKey,
                $$"""{"firstBattleCompleted":true,"upgradeCeremonyTutorialCompleted":true,"stageMapTutorialCompleted":true,"levelUpTutorialCompleted":true,"firstRunLostTutorialCompleted":true,"blessingsTutorialCompleted":true,"nextStarterUpgradesReset":{{Far}}}""",
                () => Held(Read<GameData>(GameSaveDataHandler.DataKey).nextStarterUpgradesReset)
            },
            {
                SaveDataManager.MetaDataId,
                "{\"files\":{\"economy\":{\"lastModifiedDate\":" + Far + "}}}",
                EarnsAndSaves
            },
            {
                EconomyManager.SaveDataId,
                "{\"playerCurrencies\":[{\"currencyId\":\"hc\",\"balance\":100,\"modified\":" + Far + "}]}",
                EarnsAndSaves
            },
            {
                RatingSaveDataHandler.DataKey,
                $$"""{"lastRatingDate":{{Far}}}""",
                () => Held(RatingManager.Instance.SaveDataHandler.GetRatingSaveData().lastRatingDate)
            },
        };

    // A save dated at the calendar's end left no room for the next one's date.
    private static bool EarnsAndSaves()
    {
        // Two rows share this check, and only one of them sets the balance (to 100), so the new
        // balance is compared with the one read just before the gift and not with a fixed number.
        var economy = EconomyManager.Instance;
        var coins = economy.GetBalance("hc");
        economy.Give(new("hc", 10));
        return economy.GetBalance("hc") == coins + 10
            && SaveDataManager.Instance.GetLastModifiedDate(EconomyManager.SaveDataId)
                < SaveDataUtilities.LatestStamp.AddDays(1);
    }

    /// <summary>
    /// The rows show which value wins. A deck of 100,000 twos comes out as [2, 1, 3, 4, 5]: the
    /// first 2 stays, the repeats go and other ids fill the gaps. Of two entries for unit 2, at
    /// levels 3 and 9, the first is kept. A tier of -3 becomes 0, and one of 2147483647 becomes the
    /// slot's costPerLevel.Count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edited_record_is_held_to_what_the_game_can_use_and_the_rest_of_it_stays(
        string key,
        string text,
        Func<bool> isHeld
    )
    {
        // This counter covers the threads of the whole process and does not fall when garbage is
        // collected, so the difference taken at the end includes memory that was already released
        // again.
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        // The game is constructed without being launched, so that its device can be filled first.
        using var game = new HeadlessGame();
        (Saves.NoTutorials + Saves.StagesUpTo(6))(game.Device);
        // Stored after the base save, so where both write the same key it is the edited text that
        // the game loads.
        game.Device.Store(key, text);
        game.Launch();
        game.WaitForStartUp();

        // Runs before any menu is opened, so the values must already be usable once start-up is
        // over.
        Assert.True(isHeld());
        Assert.Contains(game.LogLines, line => line.Contains($"of {key}"));
        game.OpenHeroes();
        game.OpenShop();
        // Bounds the work as well as the result: a row such as the 100,000-entry deck must not
        // make start-up and the two menus allocate more than 400 MB in total.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, 400_000_000);
    }

    // The run's record names the column finished on each floor and the node started: one that the map lacks, past
    // the first floor, leaves the run on the floor before it, where the player can choose a node.
    [Fact]
    public void An_edited_run_goes_on_from_the_last_node_that_its_map_has()
    {
        // The first launch has no finished node and only serves to learn a column that exists on
        // the first floor. Run uses the same seed throughout, so that column can be reused in the
        // records below.
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(3) + Saves.StoredRun(Run([], -1)));
        game.Tap("continue");
        var first = game.WaitForMap().PossibleSelections[0].Index.Column;

        // Three ways to leave the map: column 7 on the second floor; column -1 there, which also
        // discards the 0 after it; and a started node 9 with only the first floor finished. In all
        // three only the first floor's entry can be kept, hence the same expected floor, 1.
        foreach (var (nodes, active) in new (List<int>, int)[] { ([first, 7], -1), ([first, -1, 0], -1), ([first], 9) })
        {
            // The record is replaced between Quit and Launch, when no running game could put its
            // own copy over it.
            game.Quit();
            Saves.StoredRun(Run(nodes, active))(game.Device);
            game.Launch();
            game.WaitForStartUp();
            game.Tap("continue");

            // The floor number alone would not show that the run can go on; there must also be a
            // node to choose.
            Assert.NotEmpty(game.WaitForMap().PossibleSelections);
            Assert.Equal(1, StageController.Instance.CurrentFloor);
            Assert.Contains(game.LogLines, line => line.Contains($"of {StagesSaveDataHandler.OngoingStagesDataKey}"));
        }

        // The position in nodes is the floor and the value is the column. An active node of -1
        // means that none has been started.
        static OngoingStageSaveData Run(List<int> nodes, int active) =>
            new()
            {
                seed = 5,
                nodesCompleted = nodes,
                activeNode = active,
                wallData = new() { currentHealth = 100 },
            };
    }

    /// <summary>
    /// The ! only quiets the compiler: a missing record comes back as null, and the check that uses
    /// it then fails or throws.
    /// </summary>
    private static T Read<T>(string key) => SaveDataManager.Instance.GetData<T>(key)!;

    /// <summary>
    /// Only the upper limit is tested, so a date in the past passes too. AsUtc comes first because
    /// comparing two DateTime values ignores their kind.
    /// </summary>
    private static bool Held(DateTime moment) => Clock.AsUtc(moment) <= Clock.UtcNow + SavedRecord.MostAhead;

    /// <summary>
    /// Puts commas only between the entries, so Repeated("2", 3) gives 2,2,2 and the caller adds
    /// the brackets.
    /// </summary>
    private static string Repeated(string entry, int count) => string.Join(",", Enumerable.Repeat(entry, count));
}
