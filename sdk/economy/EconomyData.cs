using System.Text.Json.Serialization;

namespace OrvelSDK.Economy.Runtime;

/// <summary>The saved balances, in order of first appearance.</summary>
public sealed class EconomyData : IJsonOnDeserialized
{
    public DateTime lastTimeSynched;
    public List<EconomyCurrency> playerCurrencies = [];

    /// <summary>The actions allowed once that the balances hold, by key, for as long as they are remembered.</summary>
    public Dictionary<string, EconomyAction> actions = [];

    internal EconomyCurrency? Find(string id) => playerCurrencies.FindCurrency(id);

    /// <summary>Notes what an action allowed once gave or took, under its key.</summary>
    internal void Note(string actionKey, string id, long amount, TimeSpan? memory = null)
    {
        if (!actions.TryGetValue(actionKey, out var action))
            actions[actionKey] = action = new()
            {
                stamp = Clock.UtcNow,
                by = Device.Info.AnalyticsUserId ?? "",
                forgotten = memory is { } span ? Clock.UtcNow.After(span) : null,
            };
        action.amounts[id] = action.amounts.GetValueOrDefault(id) + amount;
    }

    /// <summary>Forgets the actions done longer ago than the economy remembers them.</summary>
    internal void Forget()
    {
        // Every save of the balances asks this; taking an entry out while going through them is allowed.
        var now = Clock.UtcNow;
        foreach (var (key, action) in actions)
        {
            if ((action.forgotten ?? action.stamp.After(EconomyAction.Memory)) < now)
                actions.Remove(key);
        }
    }

    internal EconomyCurrency FindOrAdd(string id)
    {
        if (Find(id) is not { } currency)
            playerCurrencies.Add(currency = new(id, 0, Clock.UtcNow));
        return currency;
    }

    /// <summary>
    /// Two versions of the balances, each saved on top of the shared one: what each side earned and spent since
    /// counts, a balance that the shared version lacks counting from 0, and an action that both did since counts once,
    /// as the one that did it first. A side may have spent more than it earned, so the sum is held to its bounds only
    /// once every side is in it (<see cref="Settle"/>).
    /// </summary>
    internal static EconomyData Merge(EconomyData shared, EconomyData local, EconomyData cloud)
    {
        var merged = new EconomyData
        {
            lastTimeSynched = MergeRules.Later(local.lastTimeSynched, cloud.lastTimeSynched),
        };
        var twice = new Dictionary<string, long>();
        foreach (var key in local.actions.Keys.Union(cloud.actions.Keys))
        {
            var (mine, theirs) = (local.actions.GetValueOrDefault(key), cloud.actions.GetValueOrDefault(key));
            if (shared.actions.ContainsKey(key))
            {
                // Kept by both, or forgotten by one: a set's rule, and nothing counts twice.
                if (mine is not null && theirs is not null)
                    merged.actions[key] = theirs;
                continue;
            }
            if (mine is null || theirs is null)
            {
                merged.actions[key] = mine ?? theirs!;
                continue;
            }
            var first = EconomyAction.First(mine, theirs);
            merged.actions[key] = first;
            foreach (var (id, amount) in (first == mine ? theirs : mine).amounts)
                twice[id] = twice.GetValueOrDefault(id) + amount;
        }
        var ids = local.playerCurrencies.Concat(cloud.playerCurrencies).Select(each => each.currencyId).Distinct();
        foreach (var id in ids)
            merged.playerCurrencies.Add(
                Merge(id, shared.Find(id), local.Find(id), cloud.Find(id), twice.GetValueOrDefault(id))
            );
        return merged;
    }

    private static EconomyCurrency Merge(
        string id,
        EconomyCurrency? shared,
        EconomyCurrency? local,
        EconomyCurrency? cloud,
        long countedTwice
    )
    {
        var balance = (Int128)(local?.balance ?? 0) + (cloud?.balance ?? 0) - (shared?.balance ?? 0) - countedTwice;
        var modified = MergeRules.Later(local?.modified ?? default, cloud?.modified ?? default);
        return new(id, (long)Int128.Clamp(balance, long.MinValue, long.MaxValue), modified);
    }

    /// <summary>The balances as the player has them, none below 0: two computers spending more than there was end at 0.</summary>
    internal static EconomyData Settle(EconomyData joined)
    {
        foreach (var currency in joined.playerCurrencies)
            currency.balance = Math.Max(0, currency.balance);
        return joined;
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        playerCurrencies ??= [];
        actions ??= [];
        foreach (var key in actions.Where(static action => action.Value?.amounts is null).Select(static a => a.Key))
            actions.Remove(key);
        playerCurrencies.RemoveAll(static currency => currency?.currencyId is null);
        foreach (var currency in playerCurrencies)
            currency.modified = SaveDataUtilities.ReadStamp(
                currency.modified,
                $"The balance of {currency.currencyId} of {EconomyManager.SaveDataId}"
            );
    }
}
