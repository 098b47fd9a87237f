/*
 * Offers energy for a rewarded ad or for currency and keeps the popup in step with the day's ad
 * count. Open shows it and sets up the top bar, and Update then calls Refresh every frame. Both
 * ways to pay end in Grant, which gives the reward, counts an ad refill, refreshes and hides.
 */
namespace Tallowfen.Velmora.Energy;

/// <summary>Refills energy for an ad, a few times a day, or for coins.</summary>
public sealed partial class EnergyPopup : SimplePopup
{
    private const string RequestId = "Lives";

    private readonly EnergyManager manager;
    /// <summary>
    /// Null until the first Refresh, so that one always fills in the ad controls.
    /// </summary>
    private int? shownAdsLeft;

    public EnergyPopup(EnergyManager manager)
    {
        this.manager = manager;
        ContentContainer.Add(Layout());
        Add(topBarController);
    }

    private enum Purchase
    {
        RVAd,
        Currency,
    }

    private EnergyData Data => manager.Data;

    public void Open()
    {
        Show();
        // Later openings skip this, as the elements would otherwise be added to the bar again.
        if (!topBarController.IsInitialized)
        {
            topBarController.Initialize();
            topBarController.AddElement<CurrencyHandler>().SetUp(EconomyCurrencies.hc, false, clickCallback: OpenShop);
            manager.AddTopBarElement(topBarController, openPopupOnClick: false);
        }
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        // Stands before the early return below, because the timer can run out while the ad count
        // stays the same.
        nextLifeTimerContainer.Active = manager.GetRemainingRegenTime() > TimeSpan.Zero;
        // With 3 ads a day and 1 used this is 2, and the label reads "2/3". At 3 used it is 0: the
        // label gives way to the reset timer and the button is disabled.
        var adsLeft = Data.dailyRVAdsPurchases - manager.GetRVAdsPurchases();
        if (adsLeft == shownAdsLeft)
            return;
        shownAdsLeft = adsLeft;
        rvadLimitLabel.Text = $"{adsLeft}/{Data.dailyRVAdsPurchases}";
        rvadLimitLabel.Active = adsLeft > 0;
        rvadResetTimer.Active = adsLeft <= 0;
        rvadButton.SetState(adsLeft > 0 ? RewardAdButtonState.Auto : RewardAdButtonState.Disabled);
    }

    private void OpenShop()
    {
        ShopManager.OpenShop();
        Hide();
    }

    private void PurchaseWithRVAd()
    {
        // Blocks further taps during the ad. Grant or the second callback turns input on again, so
        // both have to stay.
        Interactable = false;
        StartRoutine(
            AdsManager.Instance.RewardedAds.ShowRewardedRoutine(() => Grant(Purchase.RVAd), () => Interactable = true)
        );
    }

    private void PurchaseWithCurrency()
    {
        var economy = EconomyManager.Instance;
        // CanGive is asked first, so nothing is charged for a reward that the economy would
        // refuse.
        if (
            !economy.CanGive(RewardOf(Purchase.Currency))
            || !economy.PayFor([Data.fullPackCost], () => Grant(Purchase.Currency), RequestId)
        )
            ShowShortOfCoins();
    }

    private void Grant(Purchase purchase)
    {
        EconomyManager.Instance.Give(
            RewardOf(purchase),
            RequestId + (purchase == Purchase.RVAd ? "RVAd" : Data.fullPackCost.id)
        );
        Interactable = true;
        // Has to precede Refresh, which reads this count. Refills for currency do not use up the
        // day's ads.
        if (purchase == Purchase.RVAd)
            manager.SaveDataHandler.IncreaseRVAdsPurchases();
        Refresh();
        Hide();
    }

    private OrvelResource RewardOf(Purchase purchase) =>
        new(Data.tokenId, purchase == Purchase.RVAd ? Data.rvadRewardAmount : Data.softCap);
}
