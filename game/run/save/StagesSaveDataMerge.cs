using static OrvelSDK.SaveData.MergeRules;

namespace Tallowfen.Velmora.Stages;

/// <summary>
/// How the stage progress of two computers joins: every stage unlocked on either, the attempts of both, the better
/// stars and every chest collected.
/// </summary>
public static class StagesSaveDataMerge
{
    public static StagesSaveData Merge(StagesSaveData shared, StagesSaveData local, StagesSaveData cloud) =>
        new()
        {
            unlockedStagesSaveData = Entries<int, StageSaveData>(
                shared.unlockedStagesSaveData,
                local.unlockedStagesSaveData,
                cloud.unlockedStagesSaveData,
                static (_, was, mine, theirs) => Merge(was, mine, theirs)
            ),
        };

    private static StageSaveData Merge(StageSaveData? shared, StageSaveData local, StageSaveData cloud) =>
        new()
        {
            attemptsCount = Count(shared?.attemptsCount ?? 0, local.attemptsCount, cloud.attemptsCount),
            stagePerformance = Math.Max(local.stagePerformance, cloud.stagePerformance),
            performanceRewardCollected = Union(local.performanceRewardCollected, cloud.performanceRewardCollected),
        };
}
