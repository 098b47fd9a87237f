namespace Tallowfen.AbilitySystem.Upgrades;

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

    /// <summary>0 when it takes all of the listed cards, 1 when any one will do.</summary>
    public int unlockLogicalOperation;
    public int[] excludedByIds = [];
    public int excludeLogicalOperation;
    public int[] targetAbilities = [];

    /// <summary>The parent of the abilities that it adds or changes; -1 for the first generation.</summary>
    public int parentAbilityId;
    public int weight;
}
