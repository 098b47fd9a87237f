namespace Tallowfen.Velmora.Heroes;

/// <summary>Where the shards of a reward fly to. It shows no amount.</summary>
public sealed class ShardsAttractor : CurrencyAttractor
{
    public override List<string> Currencies { get; set; } = [];

    public override Vector2 GetAttractorPosition() => Position;

    public override void UpdateCurrencyAmount(long amount) { }

    // The economy names only the first five heroes' shards, so the others are taken from their prices.
    protected override void Awake()
    {
        var prices = UnitsManager.Instance.AllUnitsBaseData.SelectMany(static hero => hero.costPerLevel.Take(1));
        var priced = prices.SelectMany(static price => price).Select(static resource => resource.id);
        Currencies = [.. EconomyCurrencies.currencies.Union(priced).Where(static id => id.Contains("shard"))];
    }
}
