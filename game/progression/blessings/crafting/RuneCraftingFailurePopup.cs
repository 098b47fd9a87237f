/*
 * Shows the lost runes and runs the recovery offer, whose state is worked out again on every
 * Update and redrawn only when it differs from the last one drawn. RecoverRunes starts an ad,
 * which ends in Recovered or AdFailed. Only Recovered gives the runes back and counts the
 * purchase. Both it and the continue button leave through Continue, which resets the crafting
 * screen and destroys the popup.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Crafting;

/// <summary>Shows the runes that a failed craft has cost, and offers them back for an ad a few times a day.</summary>
public sealed partial class RuneCraftingFailurePopup : SimplePopup
{
    private RuneCraftingController controller = null!;
    private List<RuneConfig> lostRunes = [];
    private bool recoverPurchased;
    private bool isAdShowing;
    /// <summary>
    /// The state last drawn. It starts as null, which equals no real state, so the first update
    /// always draws.
    /// </summary>
    private (int Left, bool IsOffered)? shown;

    public RuneCraftingFailurePopup() => ContentContainer.Add(Layout());

    public void Initialize(RuneCraftingController runeCraftingController, List<RuneConfig> lostRunes)
    {
        (controller, this.lostRunes) = (runeCraftingController, lostRunes);
        foreach (var rune in lostRunes)
            controller.SpawnNewRuneElement(rune, lostRunesContainer.Add(new UiNode().Sized(136)), hasTooltip: true);
        // Must be set before UpdateRecoverState, which returns early while the column is hidden.
        recovery.Active = BlessingsManager.GetMaxDailyRecoverRunesPurchases() > 0;
        UpdateRecoverState();
        Show();
    }

    protected override void Update() => UpdateRecoverState();

    private void UpdateRecoverState()
    {
        if (!recovery.Active)
            return;
        var max = BlessingsManager.GetMaxDailyRecoverRunesPurchases();
        var left = max - BlessingsManager.GetRecoverRunesRVAdPurchases();
        // With a maximum of 3 and one purchase made, two are left and the label reads 2/3. At none
        // left, the countdown takes the label's place.
        var isOffered = left > 0 && !recoverPurchased && !isAdShowing;
        if (shown == (left, isOffered))
            return;
        shown = (left, isOffered);
        recoverLimitLabel.Text = $"{left}/{max}";
        (recoverLimitLabel.Active, resetCountdown.Active) = (left > 0, left <= 0);
        recoverButton.SetState(isOffered ? RewardAdButtonState.Auto : RewardAdButtonState.Disabled);
    }

    private void RecoverRunes()
    {
        isAdShowing = true;
        UpdateRecoverState();
        StartRoutine(AdsManager.Instance.RewardedAds.ShowRewardedRoutine(Recovered, AdFailed));
    }

    private void Recovered()
    {
        // A second reward callback must not give the runes twice. The ad flag is cleared along
        // with this one being set, or Continue would refuse to close.
        if (recoverPurchased)
            return;
        (recoverPurchased, isAdShowing) = (true, false);
        RuneCraftingController.GiveRunes(lostRunes);
        BlessingsManager.Saved.IncreaseRecoverRunesRVAdsPurchases();
        Continue();
    }

    private void AdFailed()
    {
        // No redraw is needed here, as the next Update finds the offer changed and enables the
        // button again.
        isAdShowing = false;
        DebugUtils.Log("RVAd failed! Could not recover runes.", RuneCraftingController.DebugTag);
    }

    // The ad's reward is paid by this popup, so it stays until the ad has ended.
    private void Continue()
    {
        if (isAdShowing)
            return;
        controller.StartOver();
        HideAndDestroy();
    }
}
