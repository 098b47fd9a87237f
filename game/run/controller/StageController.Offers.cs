namespace Tallowfen.Velmora.Stages;

// The caller brings the generator, seeded from the run, so that a resumed run is offered the same cards.
public sealed partial class StageController
{
    private const int NoUsageLimit = -1;

    /// <summary>The cards that this run may be offered, in catalogue order.</summary>
    public List<UpgradeCard> GetViableUpgradeCards()
    {
        var deck = UnitsManager.Instance.Deck;
        List<int> held = [.. ActivatedUpgradeCards, .. CurrentUnitsData.SelectMany(hero => hero.StartUpgradeCards)];
        return UpgradesManager.UpgradeCards.FindAll(card =>
            card.entityType == (int)EntityType.Unit
            && card.entityIds.All(deck.Contains)
            && (card.maxUsages == NoUsageLimit || held.Count(id => id == card.id) < card.maxUsages)
            && Holds(held, card.unlockedByIds, card.unlockLogicalOperation) != false
            && Holds(held, card.excludedByIds, card.excludeLogicalOperation) != true
        );
    }

    /// <summary>Draws different cards by weight. Unless there is no card at all, every turn takes one value.</summary>
    public List<UpgradeCard> GetFilteredUpgradeCards(Rng rng, int numCards, List<UpgradeCard>? excludeList = null)
    {
        var pool = GetViableUpgradeCards().FindAll(card => excludeList?.Contains(card) != true);
        if (pool.Count == 0)
            return [];

        List<UpgradeCard> drawn = [];
        for (var turn = 0; turn < numCards; turn++)
        {
            // Once no card has any weight, the turns left take their values at once, however many a file asks for.
            if (!pool.Exists(static card => card.weight > 0))
            {
                rng.Skip(numCards - turn);
                break;
            }
            if (rng.PickWeighted(pool, static card => card.weight) is not { } card)
                continue;
            pool.Remove(card);
            drawn.Add(card);
        }
        return drawn;
    }

    /// <summary>Draws the choices of a pick one by one, and stops when the cards run out.</summary>
    public List<VelmoraCard> GetFilteredVelmoraCards(Rng rng, int numCards, List<VelmoraCard>? excludeList = null)
    {
        List<UpgradeCard> excluded =
        [
            .. (excludeList ?? []).Select(choice => choice.upgradeCard).OfType<UpgradeCard>(),
        ];
        List<VelmoraCard> choices = [];
        while (choices.Count < numCards && GetFilteredUpgradeCards(rng, 1, excluded) is [var card])
        {
            choices.Add(new(card));
            excluded.Add(card);
        }
        return choices;
    }

    public List<UpgradeCard> GetUpgradeCardsInWeightRange(int minWeight, int maxWeight) =>
        GetViableUpgradeCards().FindAll(card => card.weight >= minWeight && card.weight <= maxWeight);

    public UpgradeCard? GetRandomUpgradeCard(Rng rng) => GetFilteredUpgradeCards(rng, 1).FirstOrDefault();

    /// <summary>Whether a draw without these choices would find a card. It uses up no chance.</summary>
    public bool CanDrawCard(params List<VelmoraCard> excludeList) =>
        GetViableUpgradeCards()
            .Exists(card => card.weight > 0 && !excludeList.Exists(choice => choice.upgradeCard == card));

    /// <summary>A generator for this floor's offers, which starts the same way each time it is made.</summary>
    public Rng CreateOfferGenerator() => new(unchecked(CurrentFloor + GenerationSeed));

    /// <summary>Whether all or any of the cards are held; no answer when there is no such condition.</summary>
    private static bool? Holds(List<int> held, int[] cardIds, int operation)
    {
        if (cardIds.Length == 0)
            return null;
        if (operation == (int)LogicalOperationType.AND)
            return cardIds.All(held.Contains);
        if (operation == (int)LogicalOperationType.OR)
            return cardIds.Any(held.Contains);
        DebugUtils.Log("Invalid Logical Operation type.");
        return null;
    }
}
