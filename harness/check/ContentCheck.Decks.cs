namespace Tallowfen.Harness;

public sealed partial class ContentCheck
{
    /// <summary>
    /// After the most picks that any run can give, every deck still fills an offer, however it chose. Each hero's own
    /// cards are drawn down apart, by a player who always takes the card that leaves the fewest to offer; the deck is
    /// then the one whose heroes, with the picks shared out among them in the worst way, leave the fewest between them.
    /// A card for two heroes together only adds to an offer, so it is left out, and so is one that a card of another
    /// hero unlocks or excludes: what is left is never more than a deck has.
    /// </summary>
    private void CheckCardsLastTheLongestRun(GameConfig config)
    {
        var picks =
            (config.starterUpgradesConfig.enabled ? config.starterUpgradesConfig.upgradesAmount : 0)
            + stages.All.Select(PicksIn).DefaultIfEmpty().Max();
        var heroIds = heroes.All.Select(hero => hero.id).Order().ToArray();
        if (heroIds.Length < DeckSize)
            return;

        // Cards by the hero they belong to; those for every hero are kept under none.
        const int EveryHero = int.MinValue;
        var groups = new Dictionary<int, List<UpgradeCard>>();
        foreach (var card in cards.All)
        {
            if (card is not { entityType: (int)EntityType.Unit, weight: > 0 } || card.entityIds.Distinct().Count() > 1)
                continue;
            var owner = card.entityIds.Length == 0 ? EveryHero : card.entityIds[0];
            if (owner == EveryHero || heroes.Has(owner))
                (groups.TryGetValue(owner, out var group) ? group : groups[owner] = []).Add(card);
        }
        var ownerOf = groups.SelectMany(group => group.Value.Select(card => (card.id, group.Key))).ToDictionary();
        foreach (var (owner, group) in groups)
            group.RemoveAll(card =>
                card.unlockedByIds.Concat(card.excludedByIds).Any(id => ownerOf.GetValueOrDefault(id, owner) != owner)
            );

        var alone = groups.TryGetValue(EveryHero, out var common) ? LeftAfterEachPick(common, [], picks) : null;
        var left = heroIds.ToDictionary(
            id => id,
            id =>
                LeftAfterEachPick(groups.GetValueOrDefault(id) ?? [], heroes.Of(id).Single().startUpgradeCardIds, picks)
        );
        var (fewest, deck) = WorstDeck(left, alone, picks);
        File("UpgradeCards")
            .Require(
                fewest >= CardsOnOffer,
                "weight",
                $"heroes {string.Join(", ", deck)} have {fewest} cards left to offer after {picks} picks"
            );
    }

    /// <summary>The fewest cards left on offer after each number of picks, from none to all of them.</summary>
    private static int[] LeftAfterEachPick(List<UpgradeCard> group, int[] startCards, int picks)
    {
        var held = new Held(startCards);
        var dependents = new Dictionary<int, List<UpgradeCard>>();
        foreach (var card in group)
        {
            foreach (var id in card.unlockedByIds.Concat(card.excludedByIds).Distinct())
                (dependents.TryGetValue(id, out var list) ? list : dependents[id] = []).Add(card);
        }

        var fewest = new int[picks + 1];
        var left = group.FindAll(held.Offers);
        for (var pick = 0; pick <= picks; pick++)
        {
            fewest[pick] = pick == 0 ? left.Count : Math.Min(fewest[pick - 1], left.Count);
            if (pick == picks || left.Count == 0)
            {
                Array.Fill(fewest, fewest[pick], pick, picks + 1 - pick);
                break;
            }
            held.Add(left.MinBy(card => held.OfferedAfter(card, dependents.GetValueOrDefault(card.id) ?? []))!.id);
            left = group.FindAll(held.Offers);
        }
        return fewest;
    }

    /// <summary>
    /// The deck whose heroes leave the fewest cards between them. Whatever the share of picks, a hero who isn't among
    /// the five that leave the fewest for his share can give way to one who is, so only those heroes are tried.
    /// </summary>
    private static (int Fewest, int[] Deck) WorstDeck(Dictionary<int, int[]> left, int[]? alone, int picks)
    {
        var candidates = Enumerable
            .Range(0, picks + 1)
            .SelectMany(share => left.OrderBy(hero => hero.Value[share]).ThenBy(hero => hero.Key).Take(DeckSize))
            .Select(hero => hero.Key)
            .Distinct()
            .Order()
            .ToArray();

        // best[j, p]: the fewest left by j heroes from the first candidates, with p picks among them and the rest.
        const int Unreached = int.MaxValue;
        var best = new int[DeckSize + 1, picks + 1];
        var share = new int[candidates.Length, DeckSize + 1, picks + 1];
        for (var j = 0; j <= DeckSize; j++)
        for (var p = 0; p <= picks; p++)
            best[j, p] = j == 0 ? alone?[p] ?? 0 : Unreached;
        for (var i = 0; i < candidates.Length; i++)
        {
            var hero = left[candidates[i]];
            var next = (int[,])best.Clone();
            for (var j = 0; j <= DeckSize; j++)
            for (var p = 0; p <= picks; p++)
                share[i, j, p] = -1;
            for (var j = 0; j < DeckSize; j++)
            for (var p = 0; p <= picks; p++)
            {
                if (best[j, p] == Unreached)
                    continue;
                for (var k = 0; p + k <= picks; k++)
                {
                    if (best[j, p] + hero[k] < next[j + 1, p + k])
                    {
                        next[j + 1, p + k] = best[j, p] + hero[k];
                        share[i, j + 1, p + k] = k;
                    }
                }
            }
            best = next;
        }

        var deck = new List<int>();
        var (size, used) = (DeckSize, picks);
        for (var i = candidates.Length - 1; i >= 0 && size > 0; i--)
        {
            if (share[i, size, used] is var k and >= 0)
            {
                deck.Add(candidates[i]);
                (size, used) = (size - 1, used - k);
            }
        }
        deck.Reverse();
        return (best[DeckSize, picks], [.. deck]);
    }

    /// <summary>The cards that a run holds, counted, for what is offered next.</summary>
    private sealed class Held(IEnumerable<int> cardIds)
    {
        private readonly Dictionary<int, int> counts = cardIds.CountBy(id => id).ToDictionary();

        public void Add(int id) => counts[id] = counts.GetValueOrDefault(id) + 1;

        public bool Offers(UpgradeCard card)
        {
            bool Holds(int[] ids, int operation) =>
                operation == 0 ? ids.All(counts.ContainsKey) : ids.Any(counts.ContainsKey);

            return (card.maxUsages == -1 || counts.GetValueOrDefault(card.id) < card.maxUsages)
                && (card.unlockedByIds.Length == 0 || Holds(card.unlockedByIds, card.unlockLogicalOperation))
                && (card.excludedByIds.Length == 0 || !Holds(card.excludedByIds, card.excludeLogicalOperation));
        }

        /// <summary>The change in the number of cards on offer that taking this one makes.</summary>
        public int OfferedAfter(UpgradeCard card, List<UpgradeCard> dependents)
        {
            List<UpgradeCard> touched = [card, .. dependents];
            var before = touched.Count(Offers);
            Add(card.id);
            var after = touched.Count(Offers);
            if (--counts[card.id] == 0)
                counts.Remove(card.id);
            return after - before;
        }
    }
}
