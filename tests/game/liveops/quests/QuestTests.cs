/*
 * Checks the daily and weekly quests: when they reset, what counts as progress, and how rewards
 * and chests are claimed. Start builds a configuration from a few options and launches a game on
 * it. The tests then report events straight to QuestsManager or tap through its popup, and read
 * the result from the saved quests and the token balance. The reward amounts differ by source, so
 * a total shows which claims were paid. One test needs no game and checks the progress bar alone.
 */
namespace Tallowfen.Tests.LiveOps;

public sealed class QuestTests
{
    private static QuestsManager Quests => QuestsManager.Instance;
    /// <summary>
    /// Read anew on each use, because a reset may replace the list; a quest kept from before it may
    /// no longer be the current one.
    /// </summary>
    private static List<Quest> Daily => Quests.SaveDataHandler.GetQuests(QuestGroup.Daily)!;

    /// <summary>
    /// Daily quests end at the next noon. Weekly ones end on a Monday at noon, but not on one that
    /// is too close: Friday afternoon still gets the 15th, while Sunday and Monday morning get the
    /// 22nd.
    /// </summary>
    [Theory]
    [InlineData("2027-03-12 15:00", "2027-03-13 12:00", "2027-03-15 12:00")]
    [InlineData("2027-03-14 09:00", "2027-03-14 12:00", "2027-03-22 12:00")]
    [InlineData("2027-03-15 09:00", "2027-03-15 12:00", "2027-03-22 12:00")]
    public void Groups_last_until_their_noon_whatever_happens_before(string now, string daily, string weekly)
    {
        using var game = Start([Option(QuestType.CompleteRaids)], now: DateTime.Parse(now));
        Assert.Equal(DateTime.Parse(daily), Quests.SaveDataHandler.GetNextReset(QuestGroup.Daily));
        Assert.Equal(DateTime.Parse(weekly), Quests.SaveDataHandler.GetNextReset(QuestGroup.Weekly));
        // Completes the only daily quest, so HasDailyQuestsToClaim tells below whether the group
        // has survived.
        Quests.HandleRaidCompleted();

        // A clock set back two days must not end the group or lose its progress.
        game.Restart(TimeSpan.FromDays(-2));
        Assert.True(Quests.HasDailyQuestsToClaim);

        // Midnight is no reset: the quests of the day last until their noon.
        game.Clock.LocalNow = DateTime.Parse(daily).Date.AddMinutes(1);
        game.Step();
        Assert.True(Quests.HasDailyQuestsToClaim);

        // The reset falls on the exact minute of noon, and the new quest starts from 0.
        game.Clock.LocalNow = DateTime.Parse(daily);
        game.Step();
        Assert.Equal(0, Assert.Single(Daily).currentAmount);
    }

    /// <summary>
    /// From 13:00 to the next noon is 23 hours by the clock face. The March night takes one away
    /// and the October night adds one, so just under 22 and 24 hours are shown.
    /// </summary>
    [Theory]
    [InlineData("2027-03-27 13:00", "21h 59m")]
    [InlineData("2027-10-30 13:00", "23h 59m")]
    public void The_countdown_to_noon_shows_the_real_time_left_when_the_night_has_23_or_25_hours(
        string now,
        string shown
    )
    {
        using var game = Start([Option(QuestType.CompleteRaids)], now: DateTime.Parse(now));
        Quests.OpenPopup();
        game.Wait(1);
        Assert.Contains(Strings.Get("quests_reset") + ": " + shown, game.Texts);
    }

    /// <summary>
    /// "-1" accepts any id, and a named id counts whatever the target kind: enemy 1 gives 10 even
    /// for Boss. A text that is no number, like "any", matches nothing, but in a list such as
    /// "x,1,2" the valid entries still work.
    /// </summary>
    [Theory]
    [InlineData(QuestType.KillEnemies, "-1", EnemyTarget.All, 16)]
    [InlineData(QuestType.KillEnemies, "-1", EnemyTarget.Elite, 2)]
    [InlineData(QuestType.KillEnemies, "1", EnemyTarget.Boss, 10)]
    [InlineData(QuestType.KillEnemies, "any", EnemyTarget.All, 0)]
    [InlineData(QuestType.CompleteWaves, "", EnemyTarget.All, 6)]
    [InlineData(QuestType.PickUpgrades, "-1", EnemyTarget.All, 2)]
    [InlineData(QuestType.PickUpgrades, "2", EnemyTarget.All, 1)]
    [InlineData(QuestType.DealDamage, "-1", EnemyTarget.All, 700)]
    [InlineData(QuestType.DealDamage, "3", EnemyTarget.All, 200)]
    [InlineData(QuestType.CompleteNodes, "x,1,2", EnemyTarget.All, 1)]
    [InlineData(QuestType.CompleteNodes, "0", EnemyTarget.All, 0)]
    [InlineData(QuestType.CompleteStages, "", EnemyTarget.All, 2)]
    [InlineData(QuestType.CompleteStagesWith3Stars, "", EnemyTarget.All, 1)]
    [InlineData(QuestType.LevelUpUnit, "4", EnemyTarget.All, 1)]
    [InlineData(QuestType.SpendCurrency, "hc", EnemyTarget.All, 30)]
    [InlineData(QuestType.ReceiveCurrency, "hc", EnemyTarget.All, 100)]
    public void Each_kind_of_quest_counts_its_own_share_of_an_evening(
        QuestType type,
        string parameter,
        EnemyTarget target,
        int expected
    )
    {
        using var game = Start([Option(type, parameter, target)]);
        Dictionary<int, int> kills =
                new()
                {
                    [1] = 10,
                    [13] = 2,
                    [999] = 4,
                },
            damage = new() { [1] = 500, [3] = 200 },
            none = [];
        // The two battles hold 4 + 2 waves, and those of the lost one count too. Kills add up to
        // 10 + 2 + 4 = 16, of which the elite share is 2.
        Quests.HandleNodeCompleted(NodeResult.Victory, MapNodeType.Elite, kills, 4, [106, 209], damage);
        Quests.HandleNodeCompleted(NodeResult.Defeat, MapNodeType.Boss, none, 2, [], none);
        // Each pair is the earlier and the new star count. Stages without a star don't count as
        // completed, which leaves 2. Only the step from 2 to 3 counts for the three-star quest, as
        // the last stage already had its three.
        foreach (var (previous, stars) in new[] { (0, 0), (2, 3), (3, 3) })
            Quests.HandleStageCompleted(previous, stars);
        Quests.HandleUnitLevelUp(4);
        Quests.HandleUnitLevelUp(5);
        EconomyManager.Instance.Give(new("hc", 100));
        EconomyManager.Instance.Use(new("hc", 30));

        // Progress is stored in full, here up to 700, although the quest asks for 1.
        Assert.Equal(expected, Daily[0].currentAmount);
    }

    [Fact]
    public void Claims_pay_once_fill_other_quests_and_open_the_chests()
    {
        using var game = Start([Option(QuestType.CompleteRaids), Option(QuestType.CompleteDailyQuests)]);
        var raid = Daily.Find(quest => quest.type == QuestType.CompleteRaids)!;
        // Nothing is completed yet, so neither the quest nor the chest may pay.
        Quests.ClaimQuestReward(raid, QuestGroup.Daily);
        Quests.ClaimMainGoalReward(QuestGroup.Daily);
        Assert.Equal(0, Tokens());

        Quests.HandleRaidCompleted();
        Quests.OpenPopup();
        // The daily side pays 1 for each of two quests and 10 for the chest, 12 in all. The second
        // quest is filled by claiming the first.
        game.WaitUntil(() => Tokens() == 12 || TapClaim(), 60);
        // Both were paid already, so these calls must add nothing; the later total of 33 would
        // show it.
        Quests.ClaimQuestReward(raid, QuestGroup.Daily);
        Quests.ClaimMainGoalReward(QuestGroup.Daily);
        game.WaitUntil(() => !RewardsManager.Instance.IsCeremonyRunning || TapClaim());
        game.Tap("weekly");
        // The same raid has filled the weekly quest: 12 + 1 + 20 for its chest makes 33.
        game.WaitUntil(() => Tokens() == 33 || TapClaim(), 60);

        Assert.Equal(33, Tokens());
        Assert.False(Quests.HasQuestsToClaim);
        // Three quests and two chests, each reported once.
        Assert.Equal(5, game.Device.EventsNamed("questCollected").Count());

        static long Tokens() => EconomyManager.Instance.GetBalance("goddess_token_1");

        // Taps a claim button if one can be tapped, and returns false so that WaitUntil goes on
        // until its real condition holds.
        bool TapClaim()
        {
            if (game.TappableButtons.Find(button => button.Name == "claim") is { } claim)
                game.TapAt(claim.ScreenRect.Center);
            return false;
        }
    }

    [Fact]
    public void A_row_whose_grant_is_refused_stays_claimable()
    {
        var broken = Option(QuestType.CompleteRaids);
        // The economy gives nothing that would carry a balance past its end.
        using var game = Start([broken], save: Saves.Balances(("goddess_token_1", long.MaxValue)));
        Quests.HandleRaidCompleted();
        Quests.OpenPopup();

        game.Tap("claim");
        game.Wait(1);
        Assert.True(game.CanTap("claim"));
    }

    [Fact]
    public void A_chest_that_draws_nothing_stays_to_be_claimed()
    {
        // An empty list is not null, so Start keeps it and doesn't fall back to the usual box of
        // 10.
        using var game = Start([Option(QuestType.CompleteRaids)], dailyChest: []);
        Quests.HandleRaidCompleted();
        Quests.ClaimQuestReward(Daily.Single(), QuestGroup.Daily);
        Quests.ClaimMainGoalReward(QuestGroup.Daily);
        Assert.True(Quests.SaveDataHandler.GetGroup(QuestGroup.Daily)!.IsChestReady);
    }

    /// <summary>
    /// The value is written out with a dot between thousands, and only the total is shortened. A
    /// value above the total is cut to it, so 7 of 5 shows "5/5", and a total of 0 counts as full
    /// instead of being divided by.
    /// </summary>
    [Theory]
    [InlineData(1500, 2000, "1.500/2k", 0.75f)]
    [InlineData(12345, 1_000_000, "12.345/1M", 0.012345f)]
    [InlineData(7, 5, "5/5", 1)]
    [InlineData(0, 0, "0/0", 1)]
    public void A_bar_abbreviates_its_total_and_is_full_without_one(int value, int total, string expected, float fill)
    {
        using var host = new EngineHost();
        host.Show(new QuestsProgressBar(Palette.Green)).Initialize(total, value);
        Assert.Equal([expected], host.Texts);
        Assert.Equal(fill, Assert.Single(Scenes.FindAll<Slider>()).Value, 0.0001f);
    }

    /// <summary>
    /// With a single bundle the weighted draw has one possible result, so the tests can count on
    /// exact amounts.
    /// </summary>
    private static List<GachaBundle> Box(int tokens) =>
        [new() { weight = 1, bundle = [new("goddess_token_1", tokens)] }];

    /// <summary>
    /// The goal is fixed at 1, so a single matching event completes the quest. The id is left out
    /// here because Start assigns it.
    /// </summary>
    private static QuestSetupConfig Option(
        QuestType type,
        string parameter = "",
        EnemyTarget target = EnemyTarget.All
    ) =>
        new()
        {
            type = type,
            parameter = parameter,
            targetEnemy = target,
            excludeStage = -1,
            localizationId = "quest_raids",
            amountRange = new() { min = 1, max = 1 },
            rewards = Box(1),
        };

    // It asks for more quests than there are options, and one option is for later stages.
    private static HeadlessGame Start(
        List<QuestSetupConfig> options,
        DateTime? now = null,
        List<GachaBundle>? dailyChest = null,
        Save? save = null
    )
    {
        // Locked until stage 9, so it must not turn up among the quests of a new player; tests
        // that call Single on the daily list rely on this.
        var later = Option(QuestType.CollectChests);
        later.unlockStage = 9;
        var config = new QuestsConfig
        {
            enabled = true,
            dailyQuestsAmount = 5,
            dailyQuests = [.. options, later],
            dailyMainGoalRewards = dailyChest ?? Box(10),
            weeklyQuestsAmount = 1,
            weeklyQuests = [Option(QuestType.CompleteRaids)],
            weeklyMainGoalRewards = Box(20),
        };
        // Each option has an id of its own, by which its progress is saved.
        foreach (var (index, option) in config.dailyQuests.Concat(config.weeklyQuests).Index())
            option.id = index + 1;
        // Adding a null save leaves the first one unchanged. The configuration and the clock are
        // set before the launch, because the quests and their reset times are made from them at
        // the start.
        return HeadlessGame.Start(
            Saves.NoTutorials + save,
            prepare: game =>
            {
                game.Device.SetRemoteConfig("Quests", Json.Serialize(config));
                game.Clock.LocalNow = now ?? game.Clock.LocalNow;
            }
        );
    }
}
