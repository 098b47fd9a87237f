/*
 * Builds the node tree of the energy popup: the time to the next regenerated energy, then two
 * refill cards, one paid with a rewarded ad and one with currency. The constructor calls Layout
 * once, and the nodes kept in fields are those that Refresh and ShowShortOfCoins change
 * afterwards. The price and both amounts are read from Data during that call, so a later change of
 * Data does not reach the cards.
 */
namespace Tallowfen.Velmora.Energy;

public sealed partial class EnergyPopup
{
    private readonly TopBarController topBarController = TopBarController.OverMenu();
    private readonly Row nextLifeTimerContainer = new(16);
    private readonly Label rvadLimitLabel = new(Fonts.Small.Outlined);
    /// <summary>
    /// Breaks the time at its spaces to fit the narrow card: a text like "5h 12m" would take two
    /// lines.
    /// </summary>
    private readonly Countdown rvadResetTimer = new(
        Fonts.Small.Outlined,
        () => Clock.UntilMidnight,
        time => time.Replace(" ", "\n")
    );
    private readonly RewardAdButton rvadButton = new("free");
    private readonly Label currencyLabel = new(Fonts.Heading.Outlined);

    private Dialog Layout()
    {
        // Data reads the manager, so the constructor has to assign it before it calls Layout.
        currencyLabel.Text = Data.fullPackCost.amount.ToString();
        var currencyButton = new KitButton(ButtonStyle.Primary)
            .Named("refill")
            .Showing(Kit.Picture(ResourceLook.Atlas, Data.fullPackCost.id).Sized(68), currencyLabel);
        // The label and the timer share this card, and Refresh leaves just one of them active.
        var adLimit = Kit.Row(0, rvadLimitLabel, rvadResetTimer).Padded(new(20, 8)).On(Kit.Card(Palette.Blue));
        return Kit.Dialog(
                "energy_title",
                nextLifeTimerContainer.With(
                    Kit.Icon("clock", 60),
                    Kit.Text("energy_next", Fonts.Body),
                    new Countdown(Fonts.Number, manager.GetRemainingRegenTime).Wide(170).Aligned(TextAlign.Left)
                ),
                Kit.Row(
                    32,
                    Refill("energy_small", Data.rvadRewardAmount, rvadButton.OnTap(PurchaseWithRVAd))
                        .With(adLimit.Pinned(Anchor.TopLeft, 14, -14)),
                    Refill("energy_large", Data.softCap, currencyButton.OnTap(PurchaseWithCurrency))
                )
            )
            .Closable(Hide);
    }

    private static Column Refill(string picture, int amount, Button button) =>
        Kit.Column(
                12,
                new UiNode()
                    .Sized(280)
                    .With(Kit.Rays(360, Color.White), Kit.Picture(ResourceLook.Atlas, picture).Drifting(0, 10)),
                new Label(Fonts.Display.Outlined, $"+{amount}"),
                button.Wide(330)
            )
            .Wide(384)
            .Padded(new(0, 40, 0, 28))
            .On(Kit.Card(Palette.Sand));

    private void ShowShortOfCoins()
    {
        // Finishes a running effect first, so that a second quick tap does not start its punch
        // from a label that is still scaled.
        currencyLabel.KillTweens(complete: true);
        currencyLabel.Tint(Color.White, 0.8f).From(Palette.Red).Ease(Ease.InQuart).Unscaled();
        currencyLabel.PunchScale(0.25f, 0.4f).Unscaled();
    }
}
