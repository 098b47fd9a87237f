namespace Tallowfen.Velmora.Cards;

/// <summary>A place in an offer, which shows whichever kind of card it is given.</summary>
public sealed class VelmoraCardUI : UiNode
{
    private BaseCardUI? view;
    private Action<VelmoraCard>? clickAction;

    public VelmoraCardUI() => this.Sized(BaseCardUI.CardWidth, BaseCardUI.CardHeight);

    public VelmoraCard Card { get; private set; } = null!;

    public void Initialize(VelmoraCard card, Action<VelmoraCard>? clickAction)
    {
        (Card, this.clickAction) = (card, clickAction);

        // Left underneath, the earlier card's ribbon and halo would stick out.
        view?.Hidden().Destroy();
        view = Add<BaseCardUI>(card.cardType == VelmoraCardType.Upgrade ? new UpgradeCardUI() : new UnitCardUI());
        view.Initialize(card, PickCard);
    }

    public void PickCard(VelmoraCard card) => clickAction?.Invoke(card);
}
