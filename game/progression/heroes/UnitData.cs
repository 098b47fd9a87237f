namespace Tallowfen.Velmora.Heroes;

/// <summary>A hero as the player has it: unlocked or not, its level, and that level's stats.</summary>
public sealed class UnitData
{
    public int id;
    public bool isUnlocked;
    public int[] startUpgradeCardIds;
    public int currentLevel;
    public int currentRank;
    public float attackPower;
    public float cooldownMultiplier;
    public float critChance;
    public float critMultiplier;

    public UnitData(UnitBaseData definition)
    {
        (id, startUpgradeCardIds) = (definition.id, definition.startUpgradeCardIds);
        LoadLevel(definition);
    }

    public void LoadLevel(UnitBaseData definition)
    {
        var handler = UnitsManager.Instance.SaveDataHandler;
        var saved = handler.GetUnitSaveData(id);
        isUnlocked = saved.isUnlocked || handler.GetUnlockedState(id);
        currentLevel = Math.Max(0, saved.currentLevel);
        (attackPower, cooldownMultiplier, critChance, critMultiplier) = definition.StatsAt(currentLevel);
    }
}
