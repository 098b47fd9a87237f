namespace Tallowfen.Velmora.Stages.Nodes;

/// <summary>A card's price. A tap buys the card, or leads to the main shop when the player is short.</summary>
public sealed class ShopCardButton : KitButton
{
    private const float CurrencyItemSize = 76;

    private readonly CurrencyItem costIcon = new();
    private ShopController controller = null!;
    private OrvelResource cardCost = null!;
    private int cardIndex;

    public ShopCardButton()
        : base(ButtonStyle.Primary)
    {
        Content.Add(costIcon).SiblingIndex = 0;
        this.Wide(300).OnTap(Buy);
    }

    public bool IsAffordable => EconomyManager.Instance.GetBalance(cardCost.id) >= cardCost.amount;

    public void Initialize(ShopController controller, OrvelResource cardCost, int cardIndex)
    {
        (this.controller, this.cardCost, this.cardIndex) = (controller, cardCost, cardIndex);
        costIcon.SetUp(cardCost.id, CurrencyItemSize, clickable: false);
        Caption.Text = cardCost.amount.ToString();
    }

    public void PurchaseCard() => controller.PurchaseCard(cardCost, cardIndex);

    protected override void OnEnable()
    {
        ShowAffordability();
        EconomyManager.Instance.Callbacks.OnBalanceChanged += OnBalanceChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EconomyManager.Current?.Callbacks.OnBalanceChanged -= OnBalanceChanged;
    }

    // Decided at the tap, so that coins fetched from the main shop can be spent here.
    private void Buy()
    {
        if (IsAffordable)
            PurchaseCard();
        else
            ShopManager.OpenShop();
    }

    private void OnBalanceChanged(string id, long previousAmount, long finalAmount) => ShowAffordability();

    private void ShowAffordability() =>
        (Face.Color, Caption.Color) = IsAffordable ? (Palette.Green, Color.White) : (Palette.Cream, Palette.Red);
}
