namespace Tallowfen.Velmora.Shell;

/// <summary>While it is enabled, calls back once at the end of each frame in which any balance has changed.</summary>
public sealed class BalanceWatcher(Action changed) : Component
{
    private bool isStale;

    protected override void OnEnable()
    {
        EconomyManager.Instance.Callbacks.OnBalanceChanged += OnBalanceChanged;
        EconomyManager.Instance.Callbacks.OnBalancesReplaced += OnBalancesReplaced;
    }

    protected override void OnDisable()
    {
        EconomyManager.Current?.Callbacks.OnBalanceChanged -= OnBalanceChanged;
        EconomyManager.Current?.Callbacks.OnBalancesReplaced -= OnBalancesReplaced;
    }

    protected override void LateUpdate()
    {
        if (!isStale)
            return;
        isStale = false;
        changed();
    }

    // A deal changes its balances one after the other, so an answer given at once would see only half of it.
    private void OnBalanceChanged(string currencyId, long previous, long current) => isStale = true;

    private void OnBalancesReplaced() => isStale = true;
}
