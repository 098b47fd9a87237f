/*
 * Keeps one offer's card in step with the save. UpdateState reads the offer's record and picks one
 * of three looks for the button: sold out, cooling down or priced. It runs when the card is
 * enabled, after any offer is collected and when a cooldown ends. A tap goes to ShopPayments, and
 * the card changes only once the collect is announced.
 */
namespace Tallowfen.Velmora.Shop;

/// <summary>An offer's card: what it gives, how many are left, and the button that buys it.</summary>
public sealed partial class ShopElementController : UiNode
{
    public ShopElementController(int sectionId, ShopElementData data, float width)
    {
        (SectionId, Data) = (sectionId, data);
        // Layout reads the offer through Data, so Data must be set before it.
        Layout(width);
    }

    public int SectionId { get; }
    public ShopElementData Data { get; }

    private ShopElementConfig Offer => Data.config;

    public void UpdateState()
    {
        // This read can also change the save: a cooldown that is over is cleared and its collects
        // return to 0, so the lines below see the fresh state.
        var saved = ShopSaveDataHandler.GetElementData(SectionId, Offer.id, Data.repeatCount);
        // Never below 0: a limit of 3 with 4 saved collects leaves 0. Without a limit this is 0
        // too, so the sold-out test also checks the limit.
        var remaining = Math.Max(0, Offer.collectLimit - (saved?.collectedCount ?? 0));
        var isSoldOut = Offer.collectLimit > 0 && remaining == 0;
        limitLabel.Text = $"{remaining}/{Offer.collectLimit}";
        showcase.Saturation = isSoldOut ? 0.15f : 1;

        // Sold out wins over a running cooldown, so such a card shows no countdown.
        if (isSoldOut)
            Button.Show(Palette.Grey, GetTranslation("sold_out"), onTap: null);
        else if (saved?.endOfCooldown is { } end)
            Button.ShowCooldown(end, UpdateState);
        else
            ShowPrice();
        notificationContainer.Active = ShopManager.CanCollectForFreeOrAds(SectionId, Data);
    }

    protected override void OnEnable()
    {
        // Collects made while the card was disabled went unheard, so it catches up here.
        UpdateState();
        ShopManager.OnElementCollected += UpdateState;
    }

    protected override void OnDisable() => ShopManager.OnElementCollected -= UpdateState;

    private void ShowPrice()
    {
        switch (Offer.paymentType)
        {
            case PaymentType.Free:
                Button.Show(Palette.Green, GetTranslation("free"), Buy);
                break;
            case PaymentType.Ads:
                Button.ShowAd("", Buy);
                break;
            case PaymentType.Resource:
                Button.Show(Palette.Green, Offer.paymentAmount.ToString(), Buy, ResourceLook.Of(Offer.paymentId));
                break;
            case PaymentType.IAP when ShopManager.FindProduct(Offer.paymentId) is { } product:
                Button.Show(Palette.Gold, product.storeDetails?.localizedPrice ?? "", Buy);
                break;
            // A store offer whose product cannot be found also lands here, and its button takes no
            // taps.
            default:
                Button.Show(Palette.Grey, GetTranslation("shop_unavailable"), onTap: null);
                break;
        }
    }

    private void Buy() => ShopPayments.Buy(SectionId, Data);
}
