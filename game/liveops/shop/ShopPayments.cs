/*
 * Turns a tap on an offer, or on a section's refresh, into a payment and then a grant. Buy first
 * checks that the offer can be granted, then branches on its payment type. Free offers are granted
 * at once, while ads and store purchases grant from a callback when the payment has succeeded. A
 * resource price travels with the grant instead, and ShopManager handles both.
 */
namespace Tallowfen.Velmora.Shop;

/// <summary>Takes an offer's price and has it granted. It needs no view, since those may be rebuilt while the player pays.</summary>
public static class ShopPayments
{
    public static void Buy(int sectionId, ShopElementData element)
    {
        var offer = element.config;
        // Checked before any payment starts, so that nobody pays for rewards that cannot be handed
        // over.
        if (!ShopManager.CanGrant(offer))
        {
            Log.Warning($"Offer {offer.id} of shop section {sectionId} has rewards that cannot be granted.");
            return;
        }

        switch (offer.paymentType)
        {
            case PaymentType.Free:
                GiveRewards();
                break;
            case PaymentType.Ads:
                TryAdsPayment(GiveRewards, "RVAd payment request failed! Could not give rewards!");
                break;
            case PaymentType.Resource:
                TryResourcePayment(sectionId, element, new(offer.paymentId, offer.paymentAmount));
                break;
            case PaymentType.IAP:
                TryIapPayment(offer.paymentId, GiveRewards);
                break;
        }

        // Captures only the section id and the offer's data, so a late callback still works after
        // the card is gone.
        void GiveRewards() => ShopManager.CollectElementRewards(sectionId, element);
    }

    /// <summary>
    /// The section is refreshed only from the paid callback; a failed ad leaves its pick as it was.
    /// </summary>
    public static void TryRefreshSection(ShopSectionConfig section) =>
        TryAdsPayment(() => ShopManager.RefreshSection(section), "RVAd request failed! Could not refresh section!");

    private static void TryAdsPayment(Action onPaid, string failure)
    {
        // The routine runs on the ads manager, so it does not end with the view that asked for it.
        var ads = AdsManager.Instance;
        ads.StartRoutine(ads.RewardedAds.ShowRewardedRoutine(onPaid, () => Log.Info(failure)));
    }

    // The price is taken in the save that grants the offer, so that a draw that fails costs nothing.
    private static void TryResourcePayment(int sectionId, ShopElementData element, OrvelResource price) =>
        ShopManager.CollectElementRewards(sectionId, element, price);

    private static void TryIapPayment(string platformId, Action onPaid) =>
        EconomyManager.Instance.BuyRealMoneyProduct(
            platformId,
            result =>
            {
                if (result == PurchaseRequestResult.Success)
                    onPaid();
                else
                    Log.Info($"IAP payment request failed! Reason: {result}");
            }
        );
}
