/*
 * Runs one pick from offer to choice. Open stores the offer, builds a view for each card and deals
 * them in; when the opening ends, the cards take taps unless the tutorial has just started. A tap
 * goes from the view to PickCard, which locks the cards and reports the choice once the sheet has
 * faded. velmoraCards holds the current offer and visualCards its views, so ShowOffer has to
 * follow a change of the first.
 */
namespace Tallowfen.Velmora.Cards;

/// <summary>Offers a few upgrade cards, of which the player takes one.</summary>
public sealed partial class PickCardsCeremony : CardCeremony
{
    private const float Sink = -80;

    private readonly List<VelmoraCardUI> visualCards = [];
    private List<VelmoraCard> velmoraCards = [];
    private Action<VelmoraCard>? callback;
    /// <summary>
    /// Set while the tutorial waits for the side tab to be tapped, and null otherwise.
    /// </summary>
    private BattleUpgradesTutorialHandler? battleUpgradesTutorialHandler;
    private Rng rng = null!;

    private static StageController Run => StageController.Instance;
    private static GameConfig Config => GameManager.Instance.gameConfig;

    public void Open(
        Rng rng,
        List<VelmoraCard> velmoraCards,
        bool allowUnitsUpgradesPopup,
        Action<VelmoraCard> callback
    )
    {
        (this.rng, this.velmoraCards, this.callback) = (rng, velmoraCards, callback);
        refreshButton.Active = false;
        ShowOffer();
        unitsUpgradesButton.Active = unitsUpgradesButton.Enabled = allowUnitsUpgradesPopup;

        Deal(visualCards, fromY: -200)
            .Insert(0.3f, unitsUpgradesButton.MoveAnchoredX(0, 0.3f).From(-200).Ease(Ease.OutBack))
            .OnComplete(() =>
            {
                // If the tutorial starts, the cards stay locked, as Deal left them, until
                // EnableCardPick(true) is called.
                EnableCardPick(!(allowUnitsUpgradesPopup && TryStartTutorial()));
                LoadRefreshButton();
            });
    }

    public void EnableCardPick(bool enable) => CardsContainer.Interactable = enable;

    public void PickCard(VelmoraCard pickedCard)
    {
        EnableCardPick(false);
        unitsUpgradesButton.Enabled = false;
        // The tapped card moves to height 50 and the others to -80. The callback runs last, when
        // the views are already discarded.
        Dismiss(visualCards, view => view.Card == pickedCard ? Rise : Sink, () => callback?.Invoke(pickedCard));
    }

    public void OpenUnitsUpgradesPopup()
    {
        if (battleUpgradesTutorialHandler is not { } tutorial)
        {
            unitsUpgradesPopup.Open(Run.ActivatedUpgradeCards);
            return;
        }
        // Cleared before the handler is told, so that the nested call below opens the popup
        // instead of coming back here.
        battleUpgradesTutorialHandler = null;
        tutorial.OnOpenUnitsRequested(() =>
        {
            OpenUnitsUpgradesPopup();
            tutorial.Destroy();
        });
    }

    // The button is pointed out once, as soon as there is a card to see behind it.
    private bool TryStartTutorial()
    {
        var flags = GameManager.Instance.SaveDataHandler;
        if (Run.ActivatedUpgradeCards.Count == 0 || flags.IsUpgradeCeremonyTutorialCompleted)
            return false;
        if (!Config.upgradesCeremonyTutorialEnabled)
        {
            // Switched off by the config, the tutorial still counts as completed, so enabling it
            // later won't show it for this save.
            flags.RegisterUpgradeCeremonyTutorialCompleted();
            return false;
        }
        battleUpgradesTutorialHandler = Scene!.Add(new BattleUpgradesTutorialHandler());
        battleUpgradesTutorialHandler.Initialize(this, CardsContainer, unitsUpgradesButton);
        return true;
    }

    private void ShowOffer()
    {
        // A refresh comes through here too, so the earlier views must go first.
        Discard(visualCards);
        foreach (var card in velmoraCards)
            visualCards.Add(CardsContainer.Add(new VelmoraCardUI()).Also(view => view.Initialize(card, PickCard)));
        LineUp(visualCards);
    }
}
