/*
 * Turns the slots of the shop data into offers, and ends the node by a sale or by a skip.
 * Initialize must come before Run, which only reveals the cards and buttons already laid out. A
 * tap on a price button comes back through PurchaseCard, and the payment then calls HandOver; a
 * skip goes through the popup to ConfirmSkip.
 */
namespace Tallowfen.Velmora.Stages.Nodes;

/// <summary>The pedlar's stall, where the player buys one card or walks on.</summary>
public sealed partial class ShopController : NodeScene, ISingleton
{
    private readonly List<ShopOption> options = [];
    private readonly List<UpgradeCardUI> cards = [];
    private readonly List<ShopCardButton> buttons = [];
    private BackButton backButton = null!;

    public void Initialize(ShopData shopData)
    {
        topBarController.Initialize();
        backButton = topBarController.AddElement<BackButton>();
        backButton.SetUp(SkipPurchase);
        topBarController.AddElement<CurrencyHandler>().SetUp(EconomyCurrencies.hc);
        skipPopup.Initialize(ConfirmSkip);

        // Stocking comes first, because both the layout and the choice of greeting read options.
        StockSlots(shopData);
        LayOutOptions();
        speech.Key = options.Count > 0 ? "stage_shop_greeting" : "stage_shop_sold_out";
    }

    public override void Run()
    {
        // A button appears only when its own card has finished sliding in, so nothing is sold
        // while its card is still on the way.
        foreach (var (card, button) in cards.Zip(buttons))
            SlideIn(card).OnComplete(() => button.Active = true);
    }

    /// <summary>The card reaches the save before the coins leave, so that no moment of the purchase loses both.</summary>
    public void PurchaseCard(OrvelResource cost, int cardIndex) =>
        EconomyManager.Instance.PayFor([cost], () => HandOver(cardIndex), "StageShop");

    public void SkipPurchase() => skipPopup.Show();

    public void ConfirmSkip()
    {
        // Taps are shut off first, so that no card can be bought while the scene closes.
        Interactable = false;
        Stage.NodeCompleted(NodeResult.Victory);
        CloseScene();
    }

    private void StockSlots(ShopData shopData)
    {
        var rng = Stage.CreateOfferGenerator();
        foreach (var slot in shopData.cards)
        {
            var candidates = Stage.GetUpgradeCardsInWeightRange(slot.min, slot.max);
            // A card already on offer is left out, so no two slots sell the same one. A slot with
            // no candidates left is passed over, so an index into options may differ from the
            // slot's index in the shop data.
            candidates.RemoveAll(card => options.Exists(option => option.card == card));
            if (candidates.Count > 0)
                options.Add(new(rng.Pick(candidates), slot.cardCost));
        }
    }

    private void HandOver(int cardIndex)
    {
        var cardId = options[cardIndex].card.id;
        Stage.SaveShopResult(cardId);
        Stage.NodeCompleted(NodeResult.Victory);
        AnalyticsManager.Send(
            "stageShopPurchase",
            [new("stage", Stage.CurrentStage), new("floor", Stage.CurrentFloor), new("upgradeCardId", cardId)]
        );
        StartRoutine(PurchaseSequence(cards[cardIndex]));
    }

    private IEnumerator PurchaseSequence(UpgradeCardUI bought)
    {
        // The back button and the prices go before the first wait, so that neither a skip nor a
        // second purchase can start during the animation.
        backButton.Active = false;
        buttons.ForEach(button => button.Active = false);
        cards.FindAll(card => card != bought).ForEach(SlideOut);
        ThankCustomer();
        yield return Wait.Seconds(0.24f);
        yield return TakeTheMiddle(bought);
        Spotlight(cardsContainer);
        ShowContinueButton();
    }

    private readonly record struct ShopOption(UpgradeCard card, OrvelResource cost);
}
