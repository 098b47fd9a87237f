namespace Tallowfen.Velmora.Stages;

/// <summary>The one shop of a stage, slot by slot.</summary>
public sealed class ShopData
{
    public List<ShopCardData> cards = [];
}

/// <summary>A slot that sells a card whose weight lies between two bounds, both included.</summary>
public sealed class ShopCardData
{
    public int min;
    public int max;
    public OrvelResource cardCost = new(EconomyCurrencies.hc, 0);
}
