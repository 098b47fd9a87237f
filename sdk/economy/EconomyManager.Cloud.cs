/*
 * Answers the account's cloud requests by running them against the registered cloud economy and
 * reporting back each time. A sync sends a snapshot of the balances, then replaces the local list
 * with the one the service returns. Balances can change while that call is awaited, so Change
 * records each amount through AddAtSyncModification, and the recorded amounts are added to the
 * returned list before it is saved.
 */
namespace OrvelSDK.Economy.Runtime;

// Keeps the balances in step with a cloud economy, when one is registered.
public sealed partial class EconomyManager
{
    private static readonly TimeSpan SyncInterval = TimeSpan.FromHours(24);

    /// <summary>
    /// The sum of changes by resource id, filled only while isSynchingData is true and cleared when
    /// the sync ends, even by a failure.
    /// </summary>
    private readonly Dictionary<string, long> atSyncModifications = [];
    private IEconomyCloudHandler? cloudHandler;
    private bool isSynchingData;

    /// <summary>
    /// The first handler registered stays; later ones are ignored.
    /// </summary>
    public void RegisterCloudHandler(IEconomyCloudHandler handler) => cloudHandler ??= handler;

    public List<EconomyCurrency>? GetCloudCurrencies() => cloudHandler?.GetCurrencies();

    private void FollowAccount(AuthenticationCallbacks account)
    {
        account.OnCloudInitialized += done => Answer(SyncDataWithCloud, _ => done());
        account.OnLoadCloudDataRequested += report => Answer(LoadCloudBalances, report);
        account.OnKeepCloudRequested += done => Answer(OverrideLocalData, _ => done());
        account.OnKeepLocalRequested += report => Answer(OverrideCloudData, report);
    }

    // The account's flows wait for every subscriber, so each request is answered exactly once, whatever happens.
    private async void Answer(Func<IEconomyCloudHandler, Task<bool>> request, Action<bool> report)
    {
        var success = false;
        try
        {
            // With no cloud handler there is nothing to do, which counts as success.
            success = cloudHandler is null || await request(cloudHandler);
        }
        catch (Exception error)
        {
            DebugUtils.LogWarning($"The cloud economy failed: {error.Message}", Id);
        }
        report(success);
    }

    /// <summary>
    /// The checks run in order and stop at the first false. A record never synced has the default
    /// time, so its interval has long passed.
    /// </summary>
    private async Task<bool> SyncDataWithCloud(IEconomyCloudHandler cloud) =>
        AuthenticationManager.Instance.IsSignedIn()
        && await cloud.LoadConfiguration()
        && await cloud.LoadBalances()
        && Clock.UtcNow - GetData().lastTimeSynched >= SyncInterval
        && await SyncData(cloud);

    private static Task<bool> LoadCloudBalances(IEconomyCloudHandler cloud) => cloud.LoadBalances();

    private Task<bool> OverrideLocalData(IEconomyCloudHandler cloud)
    {
        // The cloud's balances replace the local ones outright, and the fresh time holds off the
        // next timed sync for SyncInterval.
        Save(new() { playerCurrencies = cloud.GetCurrencies(), lastTimeSynched = Clock.UtcNow });
        return Task.FromResult(true);
    }

    private Task<bool> OverrideCloudData(IEconomyCloudHandler cloud)
    {
        cloud.ClearLoadedBalances();
        return SyncData(cloud);
    }

    private async Task<bool> SyncData(IEconomyCloudHandler cloud)
    {
        isSynchingData = true;
        try
        {
            // The service gets a snapshot: with the live entries, a change made meanwhile would count twice.
            var snapshot = GetAllCurrencies()
                .ConvertAll(each => new EconomyCurrency(each.currencyId, each.balance, each.modified));
            // A null answer leaves the local balances and the sync time as they were.
            if (await cloud.SyncData(snapshot) is not { } synced)
                return false;

            var data = GetData();
            MergeAtSyncModifications(data.playerCurrencies, synced);
            data.playerCurrencies = synced;
            data.lastTimeSynched = Clock.UtcNow;
            Save(data);
            return true;
        }
        finally
        {
            atSyncModifications.Clear();
            isSynchingData = false;
        }
    }

    private void AddAtSyncModification(string id, long change)
    {
        if (isSynchingData)
            atSyncModifications[id] = atSyncModifications.GetValueOrDefault(id) + change;
    }

    private void MergeAtSyncModifications(List<EconomyCurrency> local, List<EconomyCurrency> synced)
    {
        foreach (var (id, change) in atSyncModifications)
        {
            // If 100 was sent, 30 was spent meanwhile and the service returns 120, the result is
            // 90. A resource missing from the answer keeps its local entry, which already includes
            // the change, so nothing is added to it.
            if (synced.FindCurrency(id) is { } currency)
                currency.balance += change;
            else if (local.FindCurrency(id) is { } localOnly)
                synced.Add(localOnly);
        }
    }
}
