namespace Tallowfen.Velmora.Quests;

/// <summary>The configuration "Quests".</summary>
public sealed class QuestsConfig
{
    public bool enabled;
    public int unlockStage;
    public int dailyQuestsAmount;
    public List<QuestSetupConfig> dailyQuests = [];
    public List<GachaBundle> dailyMainGoalRewards = [];
    public int weeklyQuestsAmount;
    public List<QuestSetupConfig> weeklyQuests = [];
    public List<GachaBundle> weeklyMainGoalRewards = [];
}

/// <summary>A quest that may be drawn for a group.</summary>
public sealed class QuestSetupConfig
{
    public int id;
    public int weight;
    public QuestType type;

    /// <summary>What is counted, by type: a resource id, an enemy or hero id, or node kinds. -1 is any.</summary>
    public string parameter = "";
    public EnemyTarget targetEnemy;
    public int unlockStage;

    /// <summary>No longer drawn from this stage on; -1 for never.</summary>
    public int excludeStage;
    public string localizationId = "";
    public bool amountMutipleOfFive;
    public QuestAmountRange amountRange = new();
    public List<GachaBundle> rewards = [];

    public bool IsOffered(int stage) => stage >= unlockStage && (excludeStage == -1 || stage < excludeStage);
}

/// <summary>Both ends are included.</summary>
public sealed class QuestAmountRange
{
    public int min;
    public int max;
}

public enum QuestGroup
{
    Daily,
    Weekly,
}

public enum QuestType
{
    SpendCurrency,
    ReceiveCurrency,
    KillEnemies,
    CompleteWaves,
    PickUpgrades,
    DealDamage,
    CompleteNodes,
    CompleteStages,
    LevelUpUnit,
    CollectChests,
    CompleteDailyQuests,
    CompleteStagesWith3Stars,
    CompleteRaids,
}

public enum EnemyTarget
{
    Common,
    Elite,
    Boss,
    All,
}
