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

    public UnitSaveData GetUnitSaveData(int unitId) => Data.Find(unitId) ?? SetInitialUnitSaveData(unitId);

    public UnitSaveData SetInitialUnitSaveData(int unitId)
    {
        var entry = InitialEntry(unitId);
        Change(data => data.allUnitsSaveData.Add(entry));
        return entry;
    }

    /// <summary>Gives every hero that has no entry its first one, in one save.</summary>
    public void AddMissingEntries(IEnumerable<int> unitIds)
    {
        var data = Data;
        var missing = unitIds.Where(unitId => data.Find(unitId) is null).Distinct().Select(InitialEntry).ToList();
        if (missing.Count == 0)
            return;
        data.allUnitsSaveData.AddRange(missing);
        Save(data);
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

    /// <summary>
    /// A missing deck becomes the first deck, whose heroes also stand in for any that are no longer defined. A deck has
    /// as many slots as the first one, and a hero at most once.
    /// </summary>
    public List<int> GetDeck()
    {
        var stored = Data.deck ?? [];
        var initial = GameManager.Instance.gameConfig.initialDeck;
        var slots = Math.Max(1, initial.Count);
        if (stored.Count is > 0 && stored.Count <= slots && stored.TrueForAll(IsDefined) && IsEachOnce(stored))
            return stored;

        var deck = stored.Take(slots).Union(initial).Where(IsDefined).Take(slots).ToList();
        if (stored.Count > 0)
            Log.Warning(
                $"The deck of {UnitsDataKey} holds heroes that aren't defined, repeat or don't fit; it is read as {string.Join(", ", deck)}."
            );
        Change(data => data.deck = deck);
        return deck;
    }

    private static bool IsDefined(int unitId) => Units.GetUnitBaseData(unitId) is not null;

    private static bool IsEachOnce(List<int> deck) => deck.Distinct().Count() == deck.Count;

    private UnitSaveData InitialEntry(int unitId) => new() { unitId = unitId, isUnlocked = GetUnlockedState(unitId) };

    private void ChangeUnit(int unitId, Action<UnitSaveData> change)
    {
        change(GetUnitSaveData(unitId));
        Save(Data);
    }
}
