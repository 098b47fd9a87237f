namespace Tallowfen.Velmora.Shop;

/// <summary>The shop's sections, in the order in which they are shown.</summary>
public sealed class ShopConfig
{
    public bool enabled;
    public int unlockStage;
    public List<ShopSectionConfig> sections = [];
}

/// <summary>Something that is on sale between two stages and within a window of time. A 0 leaves that side open.</summary>
public abstract class ShopEntryConfig
{
    public int id;
    public int unlockStage;
    public int excludeStage;

    /// <summary>The first window, in Unix seconds.</summary>
    public int startTimestamp;
    public int endTimestamp;

    /// <summary>The days from the start of one window to the start of the next.</summary>
    public int repeatValue;
    public string? titleId;
}

/// <summary>A headed group that shows a weighted pick of its offers.</summary>
public sealed class ShopSectionConfig : ShopEntryConfig
{
    public bool refreshEnabled;
    public float refreshCooldown;
    public string? headerBgColor;
    public string? headerLabelColor;
    public string? headerInnerLineColor;
    public int elementsAmount;
    public List<ShopElementConfig> elements = [];

    public ShopElementConfig? FindElement(int elementId) => elements.Find(element => element.id == elementId);
}
