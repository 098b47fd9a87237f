/*
 * Reveals the given cards one after another and calls back when the player continues. Open adds
 * each view to the opening at its own time and sees that the button pulses; Continue dismisses the
 * sheet, which clears the views before the callback runs. The views get no action, so tapping a
 * card does nothing.
 */
namespace Tallowfen.Velmora.Stages.Battle;

/// <summary>Shows cards that the player receives all at once, and waits to be dismissed.</summary>
public sealed class UpgradesOfferCeremony : CardCeremony
{
    private const float DealInterval = 0.15f;

    private readonly List<UpgradeCardUI> visualCards = [];
    private readonly AnimatedButton continueButton;
    private Action? callback;
    private Sequence? collectSequence;

    public UpgradesOfferCeremony()
        : base("upgrades_offer_title", Palette.Green)
    {
        continueButton = Content.Add(Kit.Button("continue", ButtonStyle.Primary, Continue).Wide(420).At(0, -480));
        continueButton.OnClickDown += OnClickDown;
        continueButton.OnClickUp += OnClickUp;
    }

    public void Open(List<UpgradeCard> upgradeCards, Action callback)
    {
        this.callback = callback;
        var opening = Appear();
        foreach (var card in upgradeCards)
        {
            var view = CardsContainer.Add(new UpgradeCardUI(card));
            visualCards.Add(view);
            // Counted after the view is added, so the first card comes at 0.15 s and the second at
            // 0.3 s.
            var dealtAt = visualCards.Count * DealInterval;
            opening
                .Insert(dealtAt, view.Fade(1, 0.1f).From(0))
                .Insert(dealtAt, view.ScaleTo(1, 0.2f).From(1.2f).Ease(Ease.OutBack));
        }
        // Waits for the full count, on which places and scale depend: five cards shrink to 0.6.
        LineUp(visualCards);

        continueButton.Scale = Vector2.One;
        // Built on the first opening only, so that later ones don't lay a second pulse over the
        // same scale.
        collectSequence ??= this.Sequence()
            .Append(continueButton.ScaleTo(1.13f, 0.8f).From(1).Ease(Ease.OutCubic))
            .Append(continueButton.ScaleTo(1, 0.6f).Ease(Ease.Linear))
            .Delay(0.8f)
            .Forever()
            .Unscaled();
    }

    public void Continue() => Dismiss(visualCards, _ => Rise, () => callback?.Invoke());

    private void OnClickDown() => collectSequence?.Pause();

    private void OnClickUp() => collectSequence?.Restart();
}
