namespace Tallowfen.Velmora.Stages;

/// <summary>The player's progress through the stages. A stage is unlocked when it has an entry.</summary>
public sealed class StagesSaveData
{
    public Dictionary<int, StageSaveData> unlockedStagesSaveData = [];

    public StageSaveData? Find(int stageId) => unlockedStagesSaveData.GetValueOrDefault(stageId);

    /// <summary>Gives the stage's entry, adding a fresh one if it has none.</summary>
    public StageSaveData Unlock(int stageId) => unlockedStagesSaveData[stageId] = Find(stageId) ?? new();
}

public sealed class StageSaveData
{
    public int attemptsCount;

    /// <summary>The best result, in stars.</summary>
    public int stagePerformance;

    /// <summary>The indices of the chests collected.</summary>
    public List<int> performanceRewardCollected = [];
}
