namespace Tallowfen.Velmora.Shop;

/// <summary>What the shop remembers, by section id. Its times are UTC.</summary>
public sealed class ShopSaveData
{
    public Dictionary<int, SectionSaveData>? sections;
    public Dictionary<int, List<ElementSaveData>>? elements;
}

/// <summary>A section's pick and refresh cooldown, for one repetition of its window.</summary>
public sealed class SectionSaveData
{
    public int repeatCount;
    public List<int>? activeElements;
    public DateTime? refreshEndOfCooldown;
}

/// <summary>An offer's collects and cooldown, for one repetition of its window.</summary>
public sealed class ElementSaveData
{
    public int id;
    public int repeatCount;
    public int collectedCount;
    public DateTime? endOfCooldown;
}
