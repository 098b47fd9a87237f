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
        // Two computers that both levelled a hero may together pass the top, as the configuration may be read after.
        currentLevel = Math.Clamp(saved.currentLevel, 0, definition.costPerLevel.Count);
        (attackPower, cooldownMultiplier, critChance, critMultiplier) = definition.StatsAt(currentLevel);
    }
}
