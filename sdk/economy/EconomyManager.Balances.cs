namespace OrvelSDK.Economy.Runtime;

public enum CurrencyRequestResult
{
    Success,
    NotEnoughBalance,
    UnacceptableAmount,
    Unknown,
}

// A request id names the reason for a change. It only reaches analytics, and without one no event is sent.
public sealed partial class EconomyManager
{
    public long GetBalance(string id) => GetData().Find(id)?.balance ?? 0;

    public List<EconomyCurrency> GetAllCurrencies() => GetData().playerCurrencies;

    /// <summary>Whether <see cref="UseAll"/> would take this price. Repeated ids add up, and an amount of 0 is free.</summary>
    public bool CanAfford(params IReadOnlyCollection<OrvelResource> costs) =>
        costs.All(static cost => cost.amount >= 0)
        && Totals(costs).All(total => total.Value <= Math.Max(0, GetBalance(total.Key)));

    /// <summary>Whether this grant would be accepted: every amount is positive and no balance overflows.</summary>
    public bool CanGive(params IReadOnlyCollection<OrvelResource> rewards) =>
        rewards.All(static reward => reward is { id: not null, amount: > 0 })
        && Totals(rewards).All(total => total.Value + GetBalance(total.Key) <= long.MaxValue);

    public void Use(OrvelResource resource, string? requestId = null, Action<CurrencyRequestResult>? callback = null)
    {
        if (resource.amount <= 0)
            callback?.Invoke(CurrencyRequestResult.UnacceptableAmount);
        else if (!CanAfford(resource))
            callback?.Invoke(CurrencyRequestResult.NotEnoughBalance);
        else
            Spend([resource], requestId, callback);
    }

    /// <summary>Takes the whole price in one save, or none of it. An actionKey is as for <see cref="Give"/>.</summary>
    public bool UseAll(IReadOnlyCollection<OrvelResource> costs, string? requestId = null, string? actionKey = null)
    {
        if (!CanAfford(costs))
            return false;
        Spend(costs.Where(static cost => cost.amount > 0), requestId, null, actionKey);
        return true;
    }

    /// <summary>
    /// Grants what a price buys, then takes the price, so a game closed or a failure between the two costs nothing.
    /// False, doing neither, when the price can't be paid in full.
    /// </summary>
    public bool PayFor(
        IReadOnlyCollection<OrvelResource> costs,
        Action grant,
        string? requestId = null,
        string? actionKey = null
    )
    {
        if (!CanAfford(costs))
            return false;
        grant();
        return UseAll(costs, requestId, actionKey);
    }

    /// <summary>
    /// An actionKey names an action allowed once, which counts once though two computers did it apart, as long as the
    /// economy remembers it: <see cref="EconomyAction.Memory"/>, or a shorter memory for a frequent one.
    /// </summary>
    public void Give(
        OrvelResource resource,
        string? requestId = null,
        Action<CurrencyRequestResult>? callback = null,
        string? actionKey = null,
        TimeSpan? memory = null
    )
    {
        if (!CanGive(resource))
        {
            callback?.Invoke(CurrencyRequestResult.UnacceptableAmount);
            return;
        }
        var data = GetData();
        if (actionKey is not null)
            data.Note(actionKey, resource.id, resource.amount, memory);
        GiveResource(resource, data, requestId, null);
        Save(data);
        callback?.Invoke(CurrencyRequestResult.Success);
    }

    /// <summary>Grants several resources as one reward, or none of them. An actionKey is as for <see cref="Give"/>.</summary>
    public void GiveBundle(
        List<string>? boxIds,
        List<OrvelResource> bundle,
        string? requestId = null,
        Action<CurrencyRequestResult>? callback = null,
        string? actionKey = null
    )
    {
        if (!CanGive(bundle))
        {
            callback?.Invoke(CurrencyRequestResult.UnacceptableAmount);
            return;
        }
        Callbacks.OnBundleGiveRequested?.Invoke(boxIds, bundle);
        var data = GetData();
        foreach (var resource in bundle)
            GiveResource(resource, data, requestId, actionKey);
        Save(data);
        Callbacks.OnBundleGiven?.Invoke(boxIds, bundle);
        callback?.Invoke(CurrencyRequestResult.Success);
    }

    /// <summary>
    /// Takes a price and grants what it buys in one save, or does neither. An actionKey is as for <see cref="Give"/>,
    /// and holds the price too: bought on two computers apart, it is paid and given once.
    /// </summary>
    public CurrencyRequestResult Trade(
        OrvelResource price,
        List<OrvelResource> bundle,
        string? requestId = null,
        string? actionKey = null
    )
    {
        if (price.amount <= 0 || !CanGive(bundle))
            return CurrencyRequestResult.UnacceptableAmount;
        if (!CanAfford(price))
            return CurrencyRequestResult.NotEnoughBalance;

        Callbacks.OnBundleGiveRequested?.Invoke(null, bundle);
        var data = GetData();
        var spent = Change(data, price.id, -price.amount, actionKey);
        var earned = bundle.ConvertAll(resource => Change(data, resource.id, resource.amount, actionKey));
        Save(data);
        Announce(spent, "economySpending", requestId);
        foreach (var change in earned)
            Announce(change, "economyEarning", requestId);
        Callbacks.OnBundleGiven?.Invoke(null, bundle);
        return CurrencyRequestResult.Success;
    }

    /// <summary>Sets a balance outright, and tells nobody.</summary>
    public void ResetBalance(string id, int initialBalance, Action<CurrencyRequestResult>? callback = null)
    {
        if (initialBalance < 0)
        {
            callback?.Invoke(CurrencyRequestResult.UnacceptableAmount);
            return;
        }
        var data = GetData();
        data.FindOrAdd(id).Set(initialBalance);
        Save(data);
        callback?.Invoke(CurrencyRequestResult.Success);
    }

    private void Spend(
        IEnumerable<OrvelResource> costs,
        string? requestId,
        Action<CurrencyRequestResult>? callback,
        string? actionKey = null
    )
    {
        var data = GetData();
        var changes = costs.Select(cost => Change(data, cost.id, -cost.amount, actionKey)).ToList();
        Save(data);
        callback?.Invoke(CurrencyRequestResult.Success);
        foreach (var change in changes)
            Announce(change, "economySpending", requestId);
    }

    private void GiveResource(OrvelResource resource, EconomyData data, string? requestId, string? actionKey) =>
        Announce(Change(data, resource.id, resource.amount, actionKey), "economyEarning", requestId);

    private BalanceChange Change(EconomyData data, string id, long amount, string? actionKey = null)
    {
        if (actionKey is not null)
            data.Note(actionKey, id, amount);
        var currency = data.FindOrAdd(id);
        var previous = currency.balance;
        AddAtSyncModification(id, amount);
        currency.Set(previous + amount);
        return new(id, previous, currency.balance);
    }

    private void Announce(BalanceChange change, string eventName, string? requestId)
    {
        Callbacks.OnBalanceChanged?.Invoke(change.Id, change.Previous, change.Current);
        if (string.IsNullOrEmpty(requestId))
            return;
        AnalyticsManager.Instance.LogEvent(
            new AnalyticsEvent(
                eventName,
                [
                    new("resourceId", change.Id),
                    new("resourceAmount", Math.Abs(change.Current - change.Previous)),
                    new("economyRequestId", requestId),
                    new("currentBalance", change.Current),
                ]
            )
        );
    }

    private static IEnumerable<KeyValuePair<string, Int128>> Totals(IEnumerable<OrvelResource> resources) =>
        resources.AggregateBy(static each => each.id, Int128.Zero, static (total, each) => total + each.amount);

    private readonly record struct BalanceChange(string Id, long Previous, long Current);
}
