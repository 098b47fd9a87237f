namespace Tallowfen.Harness;

public static partial class Saves
{
    /// <summary>Every stage before this one won with so many stars, and this one unlocked.</summary>
    public static Save StagesUpTo(int stageId, int stars = 3, bool collected = false)
    {
        var progress = new StagesSaveData();
        for (var won = 0; won < stageId; won++)
            progress.unlockedStagesSaveData[won] = new()
            {
                attemptsCount = 1,
                stagePerformance = stars,
                performanceRewardCollected = [.. Enumerable.Range(0, collected ? stars : 0)],
            };
        progress.Unlock(stageId);
        return Record(StagesSaveDataHandler.StagesDataKey, progress);
    }

    public static Save StoredRun(OngoingStageSaveData run) => Record(StagesSaveDataHandler.OngoingStagesDataKey, run);
}
