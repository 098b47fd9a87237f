using System.Text.Json.Serialization;

namespace Tallowfen.Velmora.Shop;

/// <summary>What the shop remembers, by section id. Its times are UTC.</summary>
public sealed class ShopSaveData : IJsonOnDeserialized
{
    public Dictionary<int, SectionSaveData>? sections;
    public Dictionary<int, List<ElementSaveData>>? elements;

    void IJsonOnDeserialized.OnDeserialized()
    {
        const string key = ShopSaveDataHandler.SaveDataKey;
        if (sections is not null)
            SavedRecord.DropNulls(sections, key);
        if (elements is null)
            return;
        SavedRecord.DropNulls(elements, key);
        foreach (var offers in elements.Values)
        {
            SavedRecord.DropNulls(offers, key);
            SavedRecord.DropRepeats(offers, static offer => offer.id, key);
        }
    }
}

/// <summary>A section's pick and refresh cooldown, for one repetition of its window.</summary>
public sealed class SectionSaveData : IJsonOnDeserialized
{
    public int repeatCount;
    public List<int>? activeElements;
    public DateTime? refreshEndOfCooldown;

    void IJsonOnDeserialized.OnDeserialized()
    {
        refreshEndOfCooldown = SavedRecord.Moment(refreshEndOfCooldown, ShopSaveDataHandler.SaveDataKey);
        if (activeElements is not null)
            SavedRecord.DropRepeats(activeElements, static offerId => offerId, ShopSaveDataHandler.SaveDataKey);
    }
}

/// <summary>An offer's collects and cooldown, for one repetition of its window.</summary>
public sealed class ElementSaveData : IJsonOnDeserialized
{
    public int id;
    public int repeatCount;
    public int collectedCount;
    public DateTime? endOfCooldown;

    void IJsonOnDeserialized.OnDeserialized() =>
        endOfCooldown = SavedRecord.Moment(endOfCooldown, ShopSaveDataHandler.SaveDataKey);
}
