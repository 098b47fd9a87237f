/*
 * Shows the deck's heroes three to a row and passes a tapped one to the callback. Initialize
 * rebuilds the cards, fits the grid and the title to the number of rows, then deals the cards in,
 * and taps count once that is done. Deck ids without unit data are left out.
 */
namespace Tallowfen.Velmora.Stages.Battle;

/// <summary>Lays the deck's heroes out as cards and reports the one tapped. Whoever opens it closes it.</summary>
public sealed class PickUnitCeremony() : CardCeremony("pick_unit_title", Palette.Blue)
{
    private const int CardsPerRow = 3;
    private const float XSpacing = BaseCardUI.Pitch;
    private const float YSpacing = BaseCardUI.CardHeight + 24;

    private readonly List<VelmoraCardUI> cards = [];
    private Action<UnitBaseData>? onUnitPicked;

    public void Initialize(Action<UnitBaseData>? onUnitPicked)
    {
        this.onUnitPicked = onUnitPicked;
        Discard(cards);

        var units = UnitsManager.Instance;
        var rows = units.Deck.Select(units.GetUnitBaseData).OfType<UnitBaseData>().Chunk(CardsPerRow).ToList();
        foreach (var (row, heroes) in rows.Index())
        {
            foreach (var (column, hero) in heroes.Index())
            {
                // Columns are centred by the row's own length, so a short last row sits in the
                // middle. The row offset is negated to put later rows lower.
                var card = new VelmoraCardUI().At(
                    Spread.Offset(column, heroes.Length, XSpacing),
                    -Spread.Offset(row, rows.Count, YSpacing)
                );
                CardsContainer.Add(card).Initialize(new(hero), PickHero);
                cards.Add(card);
            }
        }

        // Two rows are all that the screen holds at full size.
        CardsContainer.At(0, -60).Scaled(Math.Min(1, 2f / rows.Count));
        // Half the height of at most two rows, plus 40: one row gives 402, two or more give 764.
        Title.At(0, Math.Min(2, rows.Count) * YSpacing / 2 + 40);
        Deal(cards, fromY: 0).OnComplete(() => CardsContainer.Interactable = true);
    }

    public void PickHero(VelmoraCard card)
    {
        if (card.unitBaseData is { } hero)
            onUnitPicked?.Invoke(hero);
    }
}
