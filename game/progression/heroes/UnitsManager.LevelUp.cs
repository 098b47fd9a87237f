namespace Tallowfen.Velmora.Heroes;

public sealed partial class UnitsManager
{
    public int GetUnitMaxLevel(int unitId) => (GetUnitBaseData(unitId)?.costPerLevel.Count ?? 0) + 1;

    /// <summary>The configuration's own list, coins first and shards second; none beyond the last entry.</summary>
    public List<OrvelResource>? GetLevelUpCost(int unitId) =>
        GetUnitData(unitId) is { } unit
            ? GetUnitBaseData(unitId)?.costPerLevel.ElementAtOrDefault(unit.currentLevel)
            : null;

    /// <summary>Buys the next level. False, with nothing changed, when there is none or its price can't be paid in full.</summary>
    public bool LevelUp(int unitId)
    {
        if (GetLevelUpCost(unitId) is not { } price)
            return false;

        var unit = GetUnitData(unitId)!;
        var level = unit.currentLevel + 1;
        void SaveLevel() => SaveDataHandler.SaveUnitCurrentLevel(unitId, level);
        // Levels bought on two computers apart both count, but one past the top can't: the top is paid for once.
        var isTop = GetUnitBaseData(unitId)!.costPerLevel.Count == level;
        if (!EconomyManager.Instance.PayFor(price, SaveLevel, "LevelUp", isTop ? $"top level {unitId}" : null))
            return false;
        unit.LoadLevel(GetUnitBaseData(unitId)!);
        LogLevelUp(unitId, level);
        QuestsManager.Instance.HandleUnitLevelUp(unitId);
        return true;
    }

    public static void LogLevelUp(int unitId, int level) =>
        AnalyticsManager.Send(
            "unitLevelUp",
            [
                new("unitId", unitId),
                new("stage", StagesManager.Instance.GetLastStageUnlocked()),
                new("unitLevel", level),
            ]
        );
}
