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

    /// <summary>
    /// Two versions of the balances, each saved on top of the shared one: what each side earned and spent since
    /// counts, a balance that the shared version lacks counting from 0, and each stays between 0 and the maximum.
    /// </summary>
    internal static EconomyData Merge(EconomyData shared, EconomyData local, EconomyData cloud)
    {
        var merged = new EconomyData { lastTimeSynched = Later(local.lastTimeSynched, cloud.lastTimeSynched) };
        var ids = local.playerCurrencies.Concat(cloud.playerCurrencies).Select(each => each.currencyId).Distinct();
        foreach (var id in ids)
            merged.playerCurrencies.Add(Merge(id, shared.Find(id), local.Find(id), cloud.Find(id)));
        return merged;
    }

    private static EconomyCurrency Merge(
        string id,
        EconomyCurrency? shared,
        EconomyCurrency? local,
        EconomyCurrency? cloud
    )
    {
        var balance = (Int128)(local?.balance ?? 0) + (cloud?.balance ?? 0) - (shared?.balance ?? 0);
        var modified = Later(local?.modified ?? default, cloud?.modified ?? default);
        return new(id, (long)Int128.Clamp(balance, 0, long.MaxValue), modified);
    }

    private static DateTime Later(DateTime one, DateTime other) => one > other ? one : other;

    void IJsonOnDeserialized.OnDeserialized()
    {
        playerCurrencies ??= [];
        playerCurrencies.RemoveAll(static currency => currency?.currencyId is null);
        foreach (var currency in playerCurrencies)
            currency.modified = SaveDataUtilities.ReadStamp(
                currency.modified,
                $"The balance of {currency.currencyId} of {EconomyManager.SaveDataId}"
            );
    }
}
