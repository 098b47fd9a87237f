/*
 * Ties a pill's number to one balance of the economy. Track picks the currency and the tap action,
 * and OnEnable subscribes to the balance events, which reach the subclass through Follow and Show.
 * While a ceremony is open those events are ignored and UpdateCurrencyAmount sets the number
 * instead; when it closes, the current balance is shown outright.
 */
namespace Tallowfen.TopBar;

/// <summary>A top-bar pill that follows one balance, except while a rewards ceremony drives its number.</summary>
public abstract class BalanceCounter : CurrencyAttractor
{
    /// <summary>With the bar's spacing, counters stand 300 apart.</summary>
    public const float CounterWidth = 280;

    protected readonly Label balanceLabel = new(Fonts.Number.Outlined);
    protected readonly AnimatedButton button;

    private readonly Image icon = new();
    private readonly Image plus = Kit.Icon("plus", 30);
    private readonly UiNode plusMark;
    private string? currencyId;

    protected BalanceCounter()
    {
        plusMark = Kit.Pill(Palette.Green).Sized(46).At(Anchor.BottomRight, -10, 10).With(plus).Hidden();
        button = new AnimatedButton().Fill().With(Kit.Counter(icon, balanceLabel, CounterWidth).With(plusMark));
        this.Sized(CounterWidth, 100).With(button);
    }

    public override List<string> Currencies { get; set; } = [];

    /// <summary>
    /// Zero until Track has named a currency, and also while there is no economy.
    /// </summary>
    protected long Balance => currencyId is null ? 0 : EconomyManager.Current?.GetBalance(currencyId) ?? 0;

    public override Vector2 GetAttractorPosition() => icon.Position;

    public override void UpdateCurrencyAmount(long amount)
    {
        // A count that is still running would overwrite this amount with its next step.
        StopRoutines();
        Show(amount);
        // Amounts can arrive faster than a pulse ends, so only an icon at rest starts one. The two
        // yoyo loops take it from 1 to 1.25 and back, which makes it ready for the next.
        if (IsCeremonyOpened && icon.Scale == Vector2.One)
            icon.ScaleTo(1.25f, 0.08f).Loops(2, LoopType.Yoyo);
    }

    public void UpdateBalance(string id, long previousAmount, long finalAmount)
    {
        if (id == currencyId && !IsCeremonyOpened)
            Follow(finalAmount);
    }

    public void RefreshBalance() => Show(Balance);

    // Balances taken in from another computer count on from wherever the number stands, a count already running too.
    private void OnBalancesReplaced()
    {
        if (!IsCeremonyOpened)
            Follow(Balance);
    }

    protected abstract void Show(long amount);

    /// <summary>
    /// Jumps to the balance unless a subclass counts towards it.
    /// </summary>
    protected virtual void Follow(long balance) => Show(balance);

    protected void Track(string id, Color? customColor, Action? onTap)
    {
        (currencyId, Currencies, button.Name) = (id, [id], id);
        icon.Sprite = ResourceLook.SpriteOf(id);
        balanceLabel.Color = customColor ?? balanceLabel.Color;
        button.SetOnClick(onTap);
        // Without a tap action the button is off and the plus is hidden.
        button.Enabled = plusMark.Active = onTap is not null;

        if (EconomyManager.Current is null)
            balanceLabel.Text = "TEST";
        else
            RefreshBalance();
    }

    // Whatever else was earned or spent during the ceremony has not been shown yet.
    protected override void OnCeremonyClosed() => UpdateCurrencyAmount(Balance);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (EconomyManager.Current is not { } economy)
            return;
        // Changes made while the counter was disabled were not heard, so the number is read
        // afresh.
        RefreshBalance();
        economy.Callbacks.OnBalanceChanged += UpdateBalance;
        economy.Callbacks.OnBalancesReplaced += OnBalancesReplaced;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EconomyManager.Current?.Callbacks.OnBalanceChanged -= UpdateBalance;
        EconomyManager.Current?.Callbacks.OnBalancesReplaced -= OnBalancesReplaced;
    }
}
