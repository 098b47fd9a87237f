namespace OrvelSDK.Economy.Runtime;

/// <summary>A product in the cloud economy's catalogue.</summary>
public sealed class ProductCloudDetails(string id, string name, string platformId, List<OrvelResource> rewards)
{
    public readonly string id = id;
    public readonly string name = name;
    public readonly string platformId = platformId;
    public readonly List<OrvelResource>? cost;
    public readonly List<OrvelResource> rewards = rewards;

    /// <summary>A product that is paid for with resources.</summary>
    public ProductCloudDetails(string id, string name, List<OrvelResource> cost, List<OrvelResource> rewards)
        : this(id, name, id, rewards)
    {
        this.cost = cost;
        IsRealMoneyPurchase = false;
    }

    public bool IsRealMoneyPurchase { get; } = true;
}
