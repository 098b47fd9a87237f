/*
 * Swaps the game's cards for a small known set by emptying and refilling the list that
 * UpgradesManager holds. The caller gets that same list, so a change to one of its cards reaches
 * the game, until the next call replaces them.
 */
namespace Tallowfen.Tests.Run;

internal static class TestCatalogue
{
    /// <summary>Replaces the loaded cards with plain ones for the first hero, numbered from 1.</summary>
    public static List<UpgradeCard> Of(params int[] weights)
    {
        var cards = UpgradesManager.UpgradeCards;
        cards.Clear();
        cards.AddRange(
            weights.Select(
                (weight, index) =>
                    new UpgradeCard
                    {
                        id = index + 1,
                        nameKey = "card_101_name",
                        descriptionKey = "card_101_description",
                        entityType = (int)EntityType.Unit,
                        entityIds = [1],
                        maxUsages = -1,
                        weight = weight,
                    }
            )
        );
        return cards;
    }
}
