namespace Tallowfen.Velmora.Heroes;

/// <summary>Reads and writes the heroes' record. Entries of heroes that are no longer defined are left as they are.</summary>
public sealed class UnitsSaveDataHandler() : SaveDataHandler<UnitsSaveData>(UnitsDataKey)
{
    public const string UnitsDataKey = "units_save_data";

    /// <summary>The entries of the defined heroes, in the record's order.</summary>
    public IEnumerable<UnitSaveData> Entries =>
        Data.allUnitsSaveData.Where(static entry => entry is not null && IsDefined(entry.unitId));

    private static UnitsManager Units => UnitsManager.Instance;

    public UnitsSaveData GetUnitsSaveData() => Data;

    public UnitSaveData GetUnitSaveData(int unitId) =>
        Data.allUnitsSaveData.Find(entry => entry?.unitId == unitId) ?? SetInitialUnitSaveData(unitId);

    public UnitSaveData SetInitialUnitSaveData(int unitId)
    {
        var entry = new UnitSaveData { unitId = unitId, isUnlocked = GetUnlockedState(unitId) };
        Change(data => data.allUnitsSaveData.Add(entry));
        return entry;
    }

    public bool GetUnlockedState(int unitId) =>
        StagesManager.Instance.GetLastStageUnlocked() >= Units.GetUnitBaseData(unitId)?.unlockStage;

    public void SaveUnitCurrentLevel(int unitId, int level) => ChangeUnit(unitId, entry => entry.currentLevel = level);

    public void OnUnitUnlockPopupShown(int unitId) => ChangeUnit(unitId, entry => entry.showUnlockPopup = false);

    /// <summary>Unlocks every hero that this stage brings, and marks them to be announced.</summary>
    public void UnlockUnits(int stageId)
    {
        var changed = false;
        foreach (var entry in Entries)
        {
            var definition = Units.GetUnitBaseData(entry.unitId)!;
            if (entry.isUnlocked || definition.unlockStage > stageId)
                continue;
            entry.isUnlocked = entry.showUnlockPopup = changed = true;
            Units.GetUnitData(entry.unitId)?.LoadLevel(definition);
        }
        if (changed)
            Save(Data);
    }

    public void SaveDeck(List<int> deck)
    {
        Change(data => data.deck = deck);
        Units.UpdateDeck();
    }

    /// <summary>A missing deck becomes the first deck, whose heroes also stand in for any that are no longer defined.</summary>
    public List<int> GetDeck()
    {
        var stored = Data.deck ?? [];
        if (stored.Count > 0 && stored.TrueForAll(IsDefined))
            return stored;

        var initial = GameManager.Instance.gameConfig.initialDeck;
        var deck = stored.Union(initial).Where(IsDefined).Take(Math.Max(stored.Count, initial.Count)).ToList();
        Change(data => data.deck = deck);
        return deck;
    }

    private static bool IsDefined(int unitId) => Units.GetUnitBaseData(unitId) is not null;

    private void ChangeUnit(int unitId, Action<UnitSaveData> change)
    {
        change(GetUnitSaveData(unitId));
        Save(Data);
    }
}
