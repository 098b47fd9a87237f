/*
 * Checks which upgrade cards a run may offer and how they are drawn. The constructor opens a road,
 * and each test then replaces the shared catalogue through TestCatalogue and asks the run for
 * viable, random or weight-ranged cards. Draws come from seeded generators, so a failure repeats
 * exactly.
 */
namespace Tallowfen.Tests.Run;

public sealed class CardOffersTests : IDisposable
{
    private const int EmbersStartCard = 100;
    private const int AllOf = 0;
    private const int AnyOf = 1;

    private readonly HeadlessGame game = HeadlessGame.Start(Saves.RoadOf(MapNodeType.Rest));
    private readonly StageController run;

    public CardOffersTests() => run = game.OpenRoad();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_cards_whose_conditions_hold_are_viable()
    {
        // The cases are read against this list: card 7 was picked once, 8 twice, 100 once, and 6
        // not at all. So card 8 with three uses has one left, while with two it is used up. Card
        // 100 also counts as held from the start, which makes two uses from one pick.
        run.ActivatedUpgradeCards.AddRange([7, 8, 8, EmbersStartCard]);
        (string Case, bool IsViable, Action<UpgradeCard> Change)[] cases =
        [
            ("for nobody in particular", true, card => card.entityIds = []),
            ("for the wall", false, card => card.entityType = (int)EntityType.Wall),
            ("for a hero outside the deck", false, card => card.entityIds = [1, 9]),
            ("never allowed", false, card => card.maxUsages = 0),
            ("with a use left", true, card => (card.id, card.maxUsages) = (8, 3)),
            ("used up", false, card => (card.id, card.maxUsages) = (8, 2)),
            ("started with and picked", false, card => (card.id, card.maxUsages) = (EmbersStartCard, 2)),
            ("unlocked by all", true, card => (card.unlockedByIds, card.unlockLogicalOperation) = ([7, 8], AllOf)),
            ("one short of all", false, card => (card.unlockedByIds, card.unlockLogicalOperation) = ([6, 7], AllOf)),
            ("unlocked by any", true, card => (card.unlockedByIds, card.unlockLogicalOperation) = ([6, 7], AnyOf)),
            ("half excluded", true, card => (card.excludedByIds, card.excludeLogicalOperation) = ([6, 7], AllOf)),
            (
                "excluded by a start card",
                false,
                card => (card.excludedByIds, card.excludeLogicalOperation) = ([6, 200], AnyOf)
            ),
            ("oddly locked", true, card => (card.unlockedByIds, card.unlockLogicalOperation) = ([6], 2)),
            ("oddly excluded", true, card => (card.excludedByIds, card.excludeLogicalOperation) = ([7], 2)),
        ];

        foreach (var (name, isViable, change) in cases)
        {
            // The catalogue is rebuilt for each case, so a change doesn't leak into the next. The
            // changed card is the one in the live list, and a count of one means that it is
            // viable.
            change(TestCatalogue.Of(1)[0]);
            Assert.True(isViable == (run.GetViableUpgradeCards().Count == 1), name);
        }
        // An unknown operation, 2, neither locks nor excludes the card, and each of the two cases
        // that use it logs one line.
        Assert.Equal(2, game.LogLines.Count(line => line == "Invalid Logical Operation type."));
    }

    // Two billion cards asked of a small pool drew for minutes, most of them from a weightless card.
    [Theory]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void A_small_pool_gives_what_it_has_and_uses_a_known_number_of_values(int asked)
    {
        TestCatalogue.Of([5, 3, .. Enumerable.Repeat(0, 50)]);
        // Equal seeds in separate generators let the values used by each method be counted on
        // their own.
        var (batch, series) = (new Rng(4), new Rng(4));

        Assert.Equal([1, 2], run.GetFilteredUpgradeCards(batch, asked).Select(card => card.id).Order());
        Assert.Equal([1, 2], run.GetFilteredVelmoraCards(series, asked).Select(card => card.upgradeCard!.id).Order());
        // The batch uses one value for each card asked for, though it returns only two. The series
        // uses three in both cases, one more than the cards it returns.
        Assert.Equal(ValueAfter(asked), batch.NextDouble());
        Assert.Equal(ValueAfter(3), series.NextDouble());

        static double ValueAfter(long draws)
        {
            var rng = new Rng(4);
            rng.Skip(draws);
            return rng.NextDouble();
        }
    }

    [Fact]
    public void Draws_follow_the_weights_and_a_weightless_card_is_only_sold()
    {
        var cards = TestCatalogue.Of(30, 0, 10);
        var rng = new Rng(1);
        var drawn = Enumerable.Range(0, 1000).Select(_ => run.GetRandomUpgradeCard(rng)).ToList();

        // The first card has 30 of the total weight of 40, so about 750 of the 1000 draws should
        // give it.
        Assert.InRange(drawn.Count(card => card == cards[0]), 700, 800);
        Assert.DoesNotContain(cards[1], drawn);
        // Both ends of the range count: the cards of weight 0 and 10 are returned.
        Assert.Equal(cards[1..], run.GetUpgradeCardsInWeightRange(0, 10));
        Assert.False(run.CanDrawCard(new(cards[0]), new(cards[2])));
    }
}
