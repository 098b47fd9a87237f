namespace Tallowfen.Velmora.Quests;

public sealed class QuestsSaveData
{
    /// <summary>The event for finishing every group has been sent since the last reset.</summary>
    public bool allQuestsCompleted;
    public Dictionary<QuestGroup, QuestGroupData> questGroups = [];
}

public sealed class QuestGroupData
{
    public bool goalCompleted;
    public bool goalClaimed;

    /// <summary>Local time.</summary>
    public DateTime nextReset;
    public List<Quest> quests = [];

    /// <summary>The chest wants every reward claimed, not merely earned.</summary>
    public bool IsChestReady => !goalClaimed && quests.TrueForAll(quest => quest.rewardsClaimed);

    public bool HasSomethingToClaim => IsChestReady || quests.Exists(quest => quest.IsClaimable);
}

public sealed class Quest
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
}
