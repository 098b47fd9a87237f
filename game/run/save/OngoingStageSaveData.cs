using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Stages;

/// <summary>The run in progress, as far as it must survive the game being closed.</summary>
public sealed class OngoingStageSaveData : IJsonOnDeserialized
{
    public int seed;
    public int stageId;

    /// <summary>The column of the node started and not finished; -1 for none, and for the boss.</summary>
    public int activeNode = -1;

    /// <summary>Started by a player who had never finished a battle, so the first node opens by itself.</summary>
    public bool isSingleStart;
    public float secondsToComplete;
    public NodeResult lastNodeResult;
    public OnGoingStageWallData wallData;
    public List<OrvelResource> accumulatedLoot = [];

    /// <summary>The column finished on each floor.</summary>
    public List<int> nodesCompleted = [];
    public List<int> activatedUpgradeCards = [];
    public Dictionary<int, float> damageDealt = [];

    /// <summary>The hashes of the configurations that the run was started under, by configuration id.</summary>
    public Dictionary<string, string?> configState = [];

    void IJsonOnDeserialized.OnDeserialized() =>
        SavedRecord.DropNulls(accumulatedLoot, StagesSaveDataHandler.OngoingStagesDataKey);
}

public struct OnGoingStageWallData
{
    public int currentHealth;
    public int stageHits;

    /// <summary>How often each effect id has been used in this run.</summary>
    public Dictionary<int, int>? stageEffectsUsages;
}
