/*
 * Shows a line for each different card that the run has activated, filtered by the selected hero.
 * Open makes the tabs if there are none, rebuilds the lines, fits the list's height and then
 * selects a hero. SelectUnitId switches existing lines on and off, so it has to come after they
 * are made. currentUnitId outlives a closing, so the same hero is selected the next time.
 */
namespace Tallowfen.Velmora.Cards;

/// <summary>Lists the cards that the run has given each hero.</summary>
public sealed partial class StageUpgradesPopup : SimplePopup
{
    private readonly List<StageUnitPortrait> portraits = [];
    /// <summary>
    /// Keyed by card id, so that repeats share a line: ids 4, 7, 4 give two lines, the first marked
    /// x2.
    /// </summary>
    private readonly Dictionary<int, SimpleUpgradeCardUI> cards = [];
    private int currentUnitId;

    /// <param name="currentUpgrades">Card ids in the order of their activation, with repeats.</param>
    public void Open(List<int> currentUpgrades)
    {
        if (portraits.Count == 0)
            CreatePortraits();

        foreach (var view in cards.Values)
            view.Hidden().Destroy();
        cards.Clear();
        currentUpgrades.ForEach(ListCard);
        FitList(portraits.Select(portrait => cards.Values.Count(view => view.TargetUnits.Contains(portrait.UnitId))));

        SelectUnitId(currentUnitId);
        Show();
    }

    public void SelectUnitId(int unitId)
    {
        currentUnitId = unitId;
        foreach (var portrait in portraits)
        {
            portrait.SetAsSelected(portrait.UnitId == unitId);
            if (portrait.UnitId == unitId)
                arrow.LocalPosition = arrow.LocalPosition.WithX(portrait.LocalPosition.X);
        }
        foreach (var view in cards.Values)
            view.Active = view.TargetUnits.Contains(unitId);
        // Must follow the loop above, which sets Active for the new hero. The notice shows when no
        // line is left.
        emptyNotice.Active = !cards.Values.Any(view => view.Active);
        list.ScrollToStart();
    }

    public void Close() => Hide();

    private void CreatePortraits()
    {
        var units = UnitsManager.Instance;
        var heroes = units.Deck.Select(units.GetUnitBaseData).OfType<UnitBaseData>().ToList();
        foreach (var (index, hero) in heroes.Index())
        {
            var x = Spread.Offset(index, heroes.Count, unitsContainer.Width / heroes.Count);
            var portrait = unitsContainer.Add(new StageUnitPortrait().At(x, 0));
            portrait.Initialize(this, hero.id, hero);
            portraits.Add(portrait);
        }
        // Starts on the deck's first id, or on 0 if the deck is empty.
        currentUnitId = units.Deck.FirstOrDefault();
    }

    /// <summary>
    /// The first time an id comes up it gets a line, which starts at 1; each repeat adds 1. An id
    /// that finds no card is passed over.
    /// </summary>
    private void ListCard(int cardId)
    {
        if (cards.TryGetValue(cardId, out var listed))
            listed.AddToCounter(1);
        else if (UpgradesManager.GetUpgradeCardWithId(cardId) is { } card)
            (cards[cardId] = upgradesContainer.Add(new SimpleUpgradeCardUI())).Initialize(card);
    }
}
