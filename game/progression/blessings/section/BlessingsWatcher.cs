namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

/// <summary>While it is enabled, tells a badge when a rune has been seen and, if asked, when a balance has changed.</summary>
public sealed class BlessingsWatcher(Action changed, bool followsBalances = true) : Component
{
    protected override void OnEnable()
    {
        BlessingsManager.SaveDataHandler?.OnRemoveNewRuneReceived += changed;
        if (followsBalances)
            EconomyManager.Instance.Callbacks.OnBalanceChanged += OnBalanceChanged;
    }

    protected override void OnDisable()
    {
        BlessingsManager.SaveDataHandler?.OnRemoveNewRuneReceived -= changed;
        EconomyManager.Current?.Callbacks.OnBalanceChanged -= OnBalanceChanged;
    }

    private void OnBalanceChanged(string currencyId, long previous, long current) => changed();
}
