namespace Tallowfen.Tests.Sdk;

/// <summary>A cloud economy whose syncs wait until the test answers them.</summary>
internal sealed class TestCloudEconomy : IEconomyCloudHandler
{
    public bool Loads { get; set; } = true;
    public List<EconomyCurrency> Balances { get; } = [new("hc", 500, default)];
    public ProductCloudDetails[]? Products { get; set; }

    /// <summary>What the last sync was sent, and the way to answer it.</summary>
    public List<EconomyCurrency>? Received { get; private set; }
    public TaskCompletionSource<List<EconomyCurrency>?> Sync { get; private set; } = new();

    public Task<bool> LoadConfiguration() => Task.FromResult(true);

    public Task<bool> LoadBalances() => Task.FromResult(Loads);

    public void ClearLoadedBalances() => Balances.Clear();

    public List<EconomyCurrency> GetCurrencies() => Balances;

    public Task<List<EconomyCurrency>?> SyncData(List<EconomyCurrency> currentBalances)
    {
        Received = currentBalances;
        return (Sync = new()).Task;
    }

    public ProductCloudDetails[]? GetProducts() => Products;
}
