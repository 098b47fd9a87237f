namespace OrvelSDK.Economy.Runtime;

/// <summary>A cloud service that keeps a copy of the balances and a catalogue of products.</summary>
public interface IEconomyCloudHandler
{
    Task<bool> LoadConfiguration();

    Task<bool> LoadBalances();

    void ClearLoadedBalances();

    /// <summary>The balances that were last loaded.</summary>
    List<EconomyCurrency> GetCurrencies();

    /// <summary>Sends the local balances and gives the ones to keep, or none when it failed.</summary>
    Task<List<EconomyCurrency>?> SyncData(List<EconomyCurrency> currentBalances);

    ProductCloudDetails[]? GetProducts();
}
