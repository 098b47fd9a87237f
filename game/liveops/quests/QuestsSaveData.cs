using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Quests;

public sealed class QuestsSaveData : IJsonOnDeserialized
{
    /// <summary>The event for finishing every group has been sent since the last reset.</summary>
    public bool allQuestsCompleted;
    public Dictionary<QuestGroup, QuestGroupData> questGroups = [];

    void IJsonOnDeserialized.OnDeserialized() => SavedRecord.DropNulls(questGroups, QuestsSaveDataHandler.SaveDataKey);
}

public sealed class QuestGroupData : IJsonOnDeserialized
{
    public bool goalCompleted;
    public bool goalClaimed;

    /// <summary>Local time.</summary>
    public DateTime nextReset;

    /// <summary>When these quests were drawn, in UTC, which decides between two drawings for one period.</summary>
    public DateTime drawnAt;
    public List<Quest> quests = [];

    /// <summary>The chest wants every reward claimed, not merely earned.</summary>
    public bool IsChestReady => !goalClaimed && quests.TrueForAll(quest => quest.rewardsClaimed);

    public bool HasSomethingToClaim => IsChestReady || quests.Exists(quest => quest.IsClaimable);

    void IJsonOnDeserialized.OnDeserialized()
    {
        SavedRecord.DropNulls(quests, QuestsSaveDataHandler.SaveDataKey);
        nextReset = SavedRecord.Moment(nextReset, QuestsSaveDataHandler.SaveDataKey);
    }
}

public sealed class Quest : IJsonOnDeserialized
{
    public int id;
    public QuestType type;
    public EnemyTarget targetEnemy;
    public string parameter = "";
    public int totalAmount;

    /// <summary>May pass the total.</summary>
    public int currentAmount;
    public bool rewardsClaimed;
    public bool completed;
    public string localizationId = "";
    public List<OrvelResource> rewards = [];

    public bool IsClaimable => completed && !rewardsClaimed;

    void IJsonOnDeserialized.OnDeserialized() => SavedRecord.DropNulls(rewards, QuestsSaveDataHandler.SaveDataKey);
}
