namespace Tallowfen.AbilitySystem.Upgrades;

/// <summary>Whether a condition takes all of the listed cards, or any one of them.</summary>
public enum LogicalOperationType
{
    AND,
    OR,
}

/// <summary>One entry of the "UpgradeCards" configuration, or a card made for a rune.</summary>
public sealed class UpgradeCard
{
    public int id;
    public string nameKey = "";
    public string descriptionKey = "";

    /// <summary>An <see cref="EntityType"/>, as its number.</summary>
    public int entityType;
    public int[] entityIds = [];
    public int[] upgradeIds = [];

    /// <summary>How often a run may hold it; -1 for no limit.</summary>
    public int maxUsages;
    public int[] unlockedByIds = [];

    /// <summary>A <see cref="LogicalOperationType"/>, as its number.</summary>
    public int unlockLogicalOperation;
    public int[] excludedByIds = [];
    public int excludeLogicalOperation;
    public int[] targetAbilities = [];

    /// <summary>The parent of the abilities that it adds or changes; -1 for the first generation.</summary>
    public int parentAbilityId;
    public int weight;
}
