using System.Text.Json.Serialization;

namespace OrvelSDK.Economy.Runtime;

/// <summary>The saved balances, in order of first appearance.</summary>
public sealed class EconomyData : IJsonOnDeserialized
{
    public DateTime lastTimeSynched;
    public List<EconomyCurrency> playerCurrencies = [];

    internal EconomyCurrency? Find(string id) => playerCurrencies.FindCurrency(id);

    internal EconomyCurrency FindOrAdd(string id)
    {
        if (Find(id) is not { } currency)
            playerCurrencies.Add(currency = new(id, 0, Clock.UtcNow));
        return currency;
    }

    void IJsonOnDeserialized.OnDeserialized() =>
        playerCurrencies.RemoveAll(static currency => currency?.currencyId is null);
}
