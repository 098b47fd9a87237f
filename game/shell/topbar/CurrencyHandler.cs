namespace Tallowfen.TopBar;

/// <summary>A balance that counts up or down to each new amount.</summary>
public sealed class CurrencyHandler : BalanceCounter, ITopBarElement
{
    private long currentBalance;

    public TopBarSlot Slot => TopBarSlot.Currency;

    /// <summary>A tap runs the callback if there is one, and otherwise may open the shop.</summary>
    public void SetUp(
        string currencyId,
        bool isAttrator = true,
        Color? customColor = null,
        Action? clickCallback = null,
        bool openShop = true
    )
    {
        Track(currencyId, customColor, clickCallback ?? (openShop ? ShopManager.OpenShop : null));
        if (isAttrator)
            RegisterAsAttractor();
    }

    public void EnableClickAction(bool enable) => button.Interactable = enable;

    protected override void Show(long amount) => ShowStep(currentBalance = amount);

    protected override void Follow(long balance)
    {
        StopRoutines();
        StartRoutine(CountUp.Steps(currentBalance, balance, CountUp.CounterSeconds, ShowStep));
        currentBalance = balance;
    }

    private void ShowStep(long amount) => balanceLabel.Text = amount.ToString();
}
