using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Heroes;

/// <summary>The player's heroes and deck, as they are stored.</summary>
public sealed class UnitsSaveData : IJsonOnDeserialized
{
    public List<UnitSaveData> allUnitsSaveData = [];

    /// <summary>Hero ids in slot order; none until the deck is first read.</summary>
    public List<int>? deck;

    // The first entry of each hero, and how many entries of the list it has seen: entries are only ever added.
    private readonly Dictionary<int, UnitSaveData> byId = [];
    private int indexed;

    /// <summary>The first entry of the hero, if it has one.</summary>
    public UnitSaveData? Find(int unitId)
    {
        if (indexed > allUnitsSaveData.Count)
        {
            byId.Clear();
            indexed = 0;
        }
        for (; indexed < allUnitsSaveData.Count; indexed++)
        {
            if (allUnitsSaveData[indexed] is { } entry)
                byId.TryAdd(entry.unitId, entry);
        }
        return byId.GetValueOrDefault(unitId);
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        SavedRecord.DropNulls(allUnitsSaveData, UnitsSaveDataHandler.UnitsDataKey);
        SavedRecord.DropRepeats(allUnitsSaveData, static entry => entry.unitId, UnitsSaveDataHandler.UnitsDataKey);
    }
}

public sealed class UnitSaveData
{
    public int unitId;
    public int currentLevel;
    public bool isUnlocked;

    /// <summary>Unlocked by a won stage, and not yet announced.</summary>
    public bool showUnlockPopup;
}
