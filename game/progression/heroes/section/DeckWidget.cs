/*
 * Shows the deck as a row of cards, one per slot, made as UpdateWidget first meets each slot and
 * reused afterwards. During a swap the section controller switches the cards to their swap
 * listeners and sets them swinging, and StopPortraitAnimation puts both back.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>The row of heroes who go into battle.</summary>
public sealed class DeckWidget : UiNode
{
    private readonly Row deckCardsContainer = new Row(spacing: 18).At(0, -20);
    private readonly List<UnitDeckCard> unitCards = [];

    public DeckWidget() =>
        this.Sized(1032, 330)
            .On(Kit.Panel())
            .With(deckCardsContainer, new Ribbon("heroes_deck", Palette.Red).Sized(520, 100).At(Anchor.Top));

    public IReadOnlyList<UnitDeckCard> UnitCards => unitCards;

    public void UpdateWidget()
    {
        foreach (var (slot, unitId) in UnitsManager.Instance.Deck.Index())
        {
            // Slots come in order from 0, so a missing card is the next one to add: with three
            // cards, slot 3 equals the count and gets a fourth.
            if (slot == unitCards.Count)
                unitCards.Add(deckCardsContainer.Add(new UnitDeckCard()));
            unitCards[slot].SetUp(unitId);
        }
    }

    public void EnableInput(bool enable) => BlocksRaycasts = enable;

    public void AddChangeDeckListenersToDeckCards() => unitCards.ForEach(static card => card.AddChangeDeckListener());

    public void AnimatePortraits() => unitCards.ForEach(static card => card.AnimateDeckCard());

    /// <summary>Also makes the cards open their heroes' pages again.</summary>
    public void StopPortraitAnimation()
    {
        foreach (var card in unitCards)
        {
            card.StopDeckCardAnimation();
            card.AddOpenInfoPopupListener();
        }
    }
}
