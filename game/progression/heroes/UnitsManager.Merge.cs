namespace Tallowfen.Velmora.Heroes;

public sealed partial class UnitsManager
{
    public void RegisterMerge() =>
        SaveDataManager.Instance.RegisterMerge<UnitsSaveData>(
            UnitsSaveDataHandler.UnitsDataKey,
            (shared, local, cloud) => UnitsSaveDataMerge.Merge(shared, local, cloud, TopLevels()),
            OnUnitsTakenIn
        );

    // The definitions are read once the start-up has the configuration; before that the level has no known top, and
    // the hero's level is held to it when it is read.
    private Func<int, int?> TopLevels()
    {
        var tops = new Dictionary<int, int>();
        foreach (var definition in AllUnitsBaseData)
            tops.TryAdd(definition.id, definition.costPerLevel.Count);
        return unitId => tops.TryGetValue(unitId, out var top) ? top : null;
    }

    // At the start the heroes are read after the take-in, from what it stored.
    private void OnUnitsTakenIn()
    {
        if (AllUnitsBaseData.Count == 0)
            return;
        foreach (var unit in AllUnitsData)
        {
            if (GetUnitBaseData(unit.id) is { } definition)
                unit.LoadLevel(definition);
        }
        UpdateDeck();
    }
}
