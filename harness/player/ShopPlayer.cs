using Tallowfen.Velmora.Shop;

namespace Tallowfen.Harness;

/// <summary>Shops, from the main menu or from a run.</summary>
public static class ShopPlayer
{
    extension(HeadlessGame game)
    {
        /// <summary>Taps the coin counter.</summary>
        public void OpenShop()
        {
            game.Tap(EconomyCurrencies.hc);
            game.WaitFor<Velmora.Shop.ShopController>();
        }

        public ShopElementController Offer(int sectionId, int offerId) =>
            Scenes
                .FindAll<ShopElementController>()
                .Single(card => card.SectionId == sectionId && card.Data.config.id == offerId);

        /// <summary>Pays whatever the offer asks, and claims its rewards.</summary>
        public void Buy(ShopElementController offer)
        {
            game.Tap(offer.Button);
            if (offer.Data.config.paymentType == PaymentType.IAP)
                game.Tap("purchase_confirm");
            game.ClaimRewards();
        }
    }
}
