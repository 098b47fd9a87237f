namespace Tallowfen.Velmora.Cards;

/// <summary>A sheet that lays cards over the battle. The battle stands still under it, so it moves on unscaled time.</summary>
public abstract class CardCeremony : UiNode
{
    protected const float Rise = 50;

    private readonly Box background = new Box(Palette.Dim.WithAlpha(0.86f)).Fill().Solid();

    protected CardCeremony(string titleKey, Color ribbonColor)
    {
        Title = new Ribbon(titleKey, ribbonColor).Wide(720).At(0, 500);
        this.Fill().Hidden().With(background, Content.With(Title, CardsContainer));
    }

    protected Ribbon Title { get; }

    /// <summary>Everything in front of the dimming.</summary>
    protected UiNode Content { get; } = new UiNode().Fill();

    protected UiNode CardsContainer { get; } =
        new UiNode().Sized(3 * BaseCardUI.Pitch, BaseCardUI.CardHeight).At(0, 30);

    /// <summary>Shows the sheet, and gives the timeline of its opening for the cards to join.</summary>
    protected Sequence Appear()
    {
        (Active, Alpha) = (true, 1);
        return this.Sequence()
            .Unscaled()
            .Insert(0, background.Fade(0.9f, 0.2f).From(0))
            .Insert(0, Title.ScaleTo(1, 0.3f).From(0).Ease(Ease.OutBack));
    }

    /// <summary>Opens with the cards springing to their places; they take taps once they are there.</summary>
    protected Sequence Deal(IEnumerable<UiNode> cards, float fromY)
    {
        CardsContainer.Interactable = false;
        var opening = Appear().Insert(0, CardsContainer.Fade(1, 0.3f).From(0));
        foreach (var card in cards)
            opening.Insert(0, card.MoveLocalY(card.LocalPosition.Y, 0.3f).From(fromY).Ease(Ease.OutBack));
        return opening;
    }

    /// <summary>Fades out while each card drifts to its height, then clears the cards away and calls back.</summary>
    protected void Dismiss<T>(List<T> cards, Func<T, float> heightOf, Action callback)
        where T : UiNode
    {
        Content.Interactable = false;
        var closing = this.Sequence().Unscaled().Insert(0.2f, this.Fade(0, 0.3f));
        foreach (var card in cards)
            closing.Insert(0, card.MoveLocalY(heightOf(card), 0.5f));
        closing.OnComplete(() =>
        {
            Discard(cards);
            (Active, Content.Interactable) = (false, true);
            callback();
        });
    }

    protected static void Discard<T>(List<T> cards)
        where T : UiNode
    {
        cards.ForEach(card => card.Hidden().Destroy());
        cards.Clear();
    }

    /// <summary>Centres the cards in one row, which shrinks if it would be wider than three.</summary>
    protected void LineUp(IReadOnlyList<UiNode> cards)
    {
        CardsContainer.Scale = new(Math.Min(1, 3f / cards.Count));
        for (var i = 0; i < cards.Count; i++)
            cards[i].At(Spread.Offset(i, cards.Count, BaseCardUI.Pitch), 0);
    }
}
