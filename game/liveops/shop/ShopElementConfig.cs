namespace Tallowfen.Velmora.Shop;

public enum PaymentType
{
    Free,
    Ads,
    Resource,
    IAP,
}

/// <summary>One offer: what it gives, what it costs, how often, and how its card is dressed.</summary>
public sealed class ShopElementConfig : ShopEntryConfig
{
    public int weight;
    public int collectLimit;
    public int collectCooldown;

    /// <summary>The tiers of the runes that its box may hold.</summary>
    public int minTier;
    public int maxTier;
    public string? titleLabelColor;
    public string? titleBackgroundColor;
    public string? patternId;
    public string? gradientId;
    public bool showGachaAmount;

    /// <summary>When present, the offer is a box and the direct rewards are not used.</summary>
    public ShopGachaRewards? gachaRewards;
    public List<ShopRewardResource> directRewards = [];
    public PaymentType paymentType;
    public int paymentAmount;

    /// <summary>A currency, or a product of the store.</summary>
    public string paymentId = "";
}

/// <summary>A box that gives one of its bundles.</summary>
public sealed class ShopGachaRewards
{
    public string? iconId;
    public List<GachaBundle> possibleBundles = [];
}

/// <summary>A fixed reward, which may be shown with another picture than its own.</summary>
public sealed class ShopRewardResource
{
    public string? iconId;
    public OrvelResource resource = new("", 0);
}
