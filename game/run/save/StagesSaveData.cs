using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Stages;

/// <summary>The player's progress through the stages. A stage is unlocked when it has an entry.</summary>
public sealed class StagesSaveData : IJsonOnDeserialized
{
    public Dictionary<int, StageSaveData> unlockedStagesSaveData = [];

    public StageSaveData? Find(int stageId) => unlockedStagesSaveData.GetValueOrDefault(stageId);

    /// <summary>Gives the stage's entry, adding a fresh one if it has none.</summary>
    public StageSaveData Unlock(int stageId) => unlockedStagesSaveData[stageId] = Find(stageId) ?? new();

    void IJsonOnDeserialized.OnDeserialized() =>
        SavedRecord.DropNulls(unlockedStagesSaveData, StagesSaveDataHandler.StagesDataKey);
}

public sealed class StageSaveData : IJsonOnDeserialized
{
    public int attemptsCount;

    /// <summary>The best result, in stars.</summary>
    public int stagePerformance;

    /// <summary>The indices of the chests collected.</summary>
    public List<int> performanceRewardCollected = [];

    void IJsonOnDeserialized.OnDeserialized() =>
        SavedRecord.DropRepeats(performanceRewardCollected, static index => index, StagesSaveDataHandler.StagesDataKey);
}
