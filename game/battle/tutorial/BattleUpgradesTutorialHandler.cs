/*
 * Highlights the upgrades button when initialized, and on the tap records the tutorial as done,
 * clears its hints and lets the caller's action follow.
 */
namespace Tallowfen.Velmora.Stages.Battle;

/// <summary>Points once at the card pick's button for the heroes' upgrades, and waits for it to be tapped.</summary>
public sealed class BattleUpgradesTutorialHandler : TutorialCanvas
{
    private PickCardsCeremony ceremony = null!;

    public void Initialize(PickCardsCeremony ceremony, UiNode upgradesContainer, UiNode upgradesButton)
    {
        this.ceremony = ceremony;
        var (cards, button) = (upgradesContainer.ScreenRect, upgradesButton.ScreenRect);
        // The box hangs 50 below the cards' lower edge.
        commandBox.SetUp(cards.Center.WithY(cards.Min.Y - 50), Anchor.Top, 900);
        highlight.RectHighlight(
            "upgradesButton",
            button.Center,
            button.Size + new Vector2(40, 40),
            () =>
            {
                // The hand waits for the highlight to finish, then points 25 inside the button's
                // right edge: at 375 if that edge is at 400.
                hand.PlayClickRequest(button.Center.WithX(button.Max.X - 25));
                commandBox.ShowCommand(GetTranslation("battle_tuto_upgrades"));
            }
        );
    }

    public void OnOpenUnitsRequested(Action callback)
    {
        GameManager.Instance.SaveDataHandler.RegisterUpgradeCeremonyTutorialCompleted();
        LogStepCompletedEvent("UpgradesButtonClick");
        ceremony.EnableCardPick(true);
        highlight.HideHighlight("upgradesButton");
        hand.StopClickRequest();
        // The callback goes through HideCommand, so that the caller continues only after the
        // message has been put away.
        commandBox.HideCommand(callback);
    }
}
