/*
 * Tests how progress on stages is stored: unlocking, stars, attempts, chests and the ongoing run.
 * Most tests call StagesManager and its save handler directly within a headless game, without
 * playing a stage. Where it matters that a change was really saved, the game is restarted before
 * the result is read. The last test needs no game, as it only lists the enemies of a stage it
 * builds.
 */
namespace Tallowfen.Tests.Run;

public sealed class StageProgressTests
{
    private static StagesManager Stages => StagesManager.Instance;
    private static StagesSaveDataHandler Records => Stages.SaveDataHandler;

    [Fact]
    public void With_no_progress_stored_only_asking_about_a_stage_unlocks_it()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials);
        SaveDataManager.Instance.SaveData<StagesSaveData?>(StagesSaveDataHandler.StagesDataKey, null);

        Assert.Equal(0, Stages.GetLastStageUnlocked());
        // Asking for stage 2 is not a mere read: it opens that stage, so the last one unlocked
        // goes from 0 to 2. The order of these lines is therefore part of the test.
        Assert.Equal(0, Stages.GetPreviousPerformance(2));
        Assert.Equal(2, Stages.GetLastStageUnlocked());
        Assert.Null(Records.GetStageSaveData(0));
    }

    /// <summary>
    /// With 3 stars before and 2 now, 3 are kept; with 1 before and 3 now, the new 3 replace it.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(1, 3, 3)]
    public void A_win_keeps_the_best_stars_and_unlocks_the_next_stage(int before, int stars, int best)
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(4));
        // Sets the earlier result without starting the stage, which is why the event below still
        // reports attempt 1.
        Records.RegisterStageCompleted(4, before);
        Stages.OnStageStarted(seed: 7, stageId: 4, wallMaxHealth: 100, isSingleStart: false);
        Stages.OnStageCompleted(4, stars);
        game.Restart();

        Assert.Equal((best, 5), (Stages.GetPreviousPerformance(4), Stages.GetLastStageUnlocked()));
        Assert.Null(Records.GetOngoingStageSaveData());
        // The event carries the stars of this win and not the best, so the first case expects "4 1
        // Victory 2 3".
        Assert.Equal(
            [$"4 1 Victory {stars} {before}"],
            game.Sent(
                "endStage",
                "stage",
                "stageAttempts",
                "stageResult",
                "stagePerformance",
                "previousStagePerformance"
            )
        );
    }

    [Fact]
    public void A_chest_is_recorded_once_and_never_for_a_locked_stage()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(1));

        Assert.True(Records.SaveStagePerformanceRewardCollected(0, 1));
        Assert.False(Records.SaveStagePerformanceRewardCollected(0, 1));
        // Stage 5 is not unlocked in this save, so there is no entry to record a chest in and the
        // call must refuse.
        Assert.False(Records.SaveStagePerformanceRewardCollected(5, 0));
        game.Restart();
        Assert.Equal([1], Records.GetStageSaveData(0)!.performanceRewardCollected);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("Enemies", true)]
    [InlineData("Stages", false)]
    [InlineData("Upgrades", false)]
    public void A_stored_run_survives_unless_a_configuration_it_depends_on_changed(string? changed, bool survives)
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(0));
        Stages.OnStageStarted(seed: 7, stageId: 0, wallMaxHealth: 100, isSingleStart: false);
        // A trailing space leaves the configuration's meaning alone but changes its text, which is
        // enough to drop the run for Stages and Upgrades.
        if (changed is not null)
            game.Device.SetRemoteConfig(changed, ContentFiles.ReadText($"config/{changed}.json") + " ");
        game.Restart();

        // The pattern is also false for null, so a dropped run gives false rather than an
        // exception.
        Assert.Equal(survives, Records.GetOngoingStageSaveData() is { seed: 7, activeNode: -1 });
    }

    [Fact]
    public void Enemies_are_listed_once_in_the_order_they_appear()
    {
        static BattleData Battle(params int[] ids) =>
            new() { waves = [new() { enemies = ids.ToDictionary(id => id, _ => 1) }] };
        var stage = new StageData
        {
            battles = [Battle(3, 1)],
            eliteBattles = [Battle(9, 3)],
            bossBattle = Battle(1, 7),
        };

        // Battles come first, then elites, then the boss: 3 and 1, then 9 as 3 is known, then 7 as
        // 1 is known.
        Assert.Equal([3, 1, 9, 7], new StagesManager().GetUniqueEnemyIdsInStage(stage));
    }
}
