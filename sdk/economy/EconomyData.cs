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
    /// Two versions of the balances, each saved on top of one that this computer saw: both changes of a balance count.
    /// Of a balance that the seen version lacks, the later change wins.
    /// </summary>
    internal static EconomyData Merge(EconomyData seen, EconomyData local, EconomyData cloud)
    {
        var merged = new EconomyData { lastTimeSynched = Later(local.lastTimeSynched, cloud.lastTimeSynched) };
        var ids = local.playerCurrencies.Concat(cloud.playerCurrencies).Select(each => each.currencyId).Distinct();
        foreach (var id in ids)
            merged.playerCurrencies.Add(Merge(seen.Find(id), local.Find(id), cloud.Find(id)));
        return merged;
    }

    private static EconomyCurrency Merge(EconomyCurrency? seen, EconomyCurrency? local, EconomyCurrency? cloud)
    {
        if (local is null || cloud is null)
            return local ?? cloud!;
        if (seen is null)
            return local.modified >= cloud.modified ? local : cloud;
        var balance = (Int128)local.balance + cloud.balance - seen.balance;
        return new(
            local.currencyId,
            (long)Int128.Clamp(balance, 0, long.MaxValue),
            Later(local.modified, cloud.modified)
        );
    }

    private static DateTime Later(DateTime one, DateTime other) => one > other ? one : other;

    void IJsonOnDeserialized.OnDeserialized() =>
        playerCurrencies.RemoveAll(static currency => currency?.currencyId is null);
}
