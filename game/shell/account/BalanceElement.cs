namespace Tallowfen.Velmora.Account;

/// <summary>The look of a balance in a comparison of two saves.</summary>
public sealed class BalanceElement : SyncEconomyElement
{
    public BalanceElement() =>
        this.Sized(300, 92).With(Kit.Counter(icon = new(), amountLabel = new(Fonts.Number.Outlined)));
}
