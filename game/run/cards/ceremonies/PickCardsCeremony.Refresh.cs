/*
 * Swaps the offer for a new one after a rewarded ad. LoadRefreshButton decides whether the button
 * shows; a tap blocks Content's input and runs the ad, which ends in DrawAgain or KeepOffer. Both
 * ways lead to input being turned on again, after a success only when the flip is over.
 */
namespace Tallowfen.Velmora.Cards;

// Once in each pick, an ad buys a new offer.
public sealed partial class PickCardsCeremony
{
    private const int CardsPerRefresh = 3;
    private const float FlipTime = 0.2f;

    public void LoadRefreshButton()
    {
        refreshButton.Active =
            Config.refreshUpgradesEnabled
            && StagesManager.Instance.GetLastStageUnlocked() >= Config.refreshUpgradesUnlockStage
            && Run.CanDrawCard(velmoraCards);
        // FlipCards leaves the button at width 0, so it has to be grown back here.
        if (refreshButton.Active)
            refreshButton.ScaleX(1, 0.2f).From(0).Unscaled();
    }

    public void RefreshCards()
    {
        Content.Interactable = false;
        StartRoutine(AdsManager.Instance.RewardedAds.ShowRewardedRoutine(DrawAgain, KeepOffer));
    }

    private void KeepOffer()
    {
        Content.Interactable = true;
        Log.Info("RVAd failed! Could not refresh upgrade cards.");
    }

    private void DrawAgain()
    {
        Log.Info("RVAd succeeded! Upgrade cards refreshing...");
        AdsManager.Instance.LogWatchedRVAd(Run.CurrentStage, Run.CurrentFloor, "refresh_upgrades");
        // The field is replaced before the flip starts, because ShowOffer builds its views from
        // it.
        velmoraCards = Run.GetFilteredVelmoraCards(rng, CardsPerRefresh, velmoraCards);
        StartRoutine(FlipCards());
    }

    private IEnumerator FlipCards()
    {
        yield return refreshButton.ScaleX(0, 0.15f).Unscaled();
        yield return Wait.RealSeconds(0.2f);
        yield return TurnCards(from: 1, to: 0);
        // The views are swapped while their width is 0. The second turn must be built after this,
        // since it works on the new views.
        ShowOffer();
        yield return TurnCards(from: 0, to: 1);
        Content.Interactable = true;
        refreshButton.Active = false;
        Log.Info("Upgrade cards refreshed.");
    }

    private Sequence TurnCards(float from, float to)
    {
        var turn = this.Sequence().Unscaled();
        visualCards.ForEach(view => turn.Insert(0, view.ScaleX(to, FlipTime).From(from)));
        return turn;
    }
}
