namespace Tallowfen.Velmora.Stages;

/// <summary>The only way to the stage progress record and to the record of the run in progress.</summary>
public sealed partial class StagesSaveDataHandler() : SaveDataHandler<StagesSaveData>(StagesDataKey)
{
    public const string StagesDataKey = "stages_save_data";

    public StagesSaveData GetStagesSaveData() => Data;

    /// <summary>None for a locked stage. While no progress is stored at all, asking about a stage unlocks it.</summary>
    public StageSaveData? GetStageSaveData(int stageId) => (Stored ?? SetInitialStageData(stageId)).Find(stageId);

    public StagesSaveData SetInitialStageData(int stageId)
    {
        var progress = new StagesSaveData();
        progress.Unlock(stageId);
        Save(progress);
        return progress;
    }

    public int GetStageAttemptsCount(int stageId) => Data.Find(stageId)?.attemptsCount ?? 0;

    public void RegisterStageStart(
        int seed,
        int stageId,
        int wallMaxHealth,
        bool isSingleStart,
        Dictionary<string, string?> configState
    )
    {
        Change(progress => progress.Unlock(stageId).attemptsCount++);
        SaveRun(
            new()
            {
                seed = seed,
                stageId = stageId,
                isSingleStart = isSingleStart,
                wallData = new() { currentHealth = wallMaxHealth },
                configState = configState,
            }
        );
    }

    /// <summary>Leaves the run's record to the caller, to clear once all that the win earns is saved.</summary>
    public void RegisterStageCompleted(int stageId, int stagePerformance) =>
        Change(progress =>
        {
            var stage = progress.Unlock(stageId);
            stage.stagePerformance = Math.Max(stage.stagePerformance, stagePerformance);
            progress.Unlock(stageId + 1);
        });

    /// <summary>False for a locked stage or a chest already collected.</summary>
    public bool IsPerformanceRewardCollectable(int stageId, int rewardIndex) =>
        Data.Find(stageId)?.performanceRewardCollected is { } collected && !collected.Contains(rewardIndex);

    /// <summary>False, recording nothing, for a locked stage or a chest already collected.</summary>
    public bool SaveStagePerformanceRewardCollected(int stageId, int rewardIndex)
    {
        if (Data.Find(stageId)?.performanceRewardCollected is not { } collected || collected.Contains(rewardIndex))
            return false;
        Change(_ => collected.Add(rewardIndex));
        return true;
    }
}
