namespace Tallowfen.Velmora.Blessings;

/// <summary>What a rune does in battle, and so which catalogue its action ids belong to.</summary>
public enum ActionType
{
    UpgradeParameter,
    AddEffect,
    AddUpgrade,
}

/// <summary>Which combatants a rune applies to.</summary>
public enum TargetType
{
    Wall,
    Unit,
    AllUnits,
    UnitElementType,
    Enemy,
    AllEnemies,
    EnemyElementType,
}

/// <summary>One rune of one tier. Runes linked by their upgrades form a family.</summary>
public sealed class RuneConfig
{
    /// <summary>The id of no rune: an empty slot, or the end of a family.</summary>
    public const int None = -1;

    public int id;
    public int tier;
    public int goddessId;
    public string nameId = "";
    public string descriptionId = "";
    public ActionType actionType;
    public int[] actionIds = [];
    public TargetType targetType;

    /// <summary>A hero, enemy or element id, as the target type asks.</summary>
    public int targetId;

    /// <summary>May come out of crafting as a random result.</summary>
    public bool isCraftable;
    public int upgradesToId = None;
}
