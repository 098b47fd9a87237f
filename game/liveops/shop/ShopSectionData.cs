namespace Tallowfen.Velmora.Shop;

/// <summary>A section that is on show, with the end and the index of its current window.</summary>
public sealed record ShopSectionData(
    ShopSectionConfig config,
    List<ShopElementData> elements,
    DateTime? endTime,
    int repeatCount
);

/// <summary>An offer that is on show, with the end and the index of its own current window.</summary>
public sealed record ShopElementData(ShopElementConfig config, DateTime? endTime, int repeatCount);
