/*
 * Checks element match-ups and the chart that a badge opens, each in a game of its own started by
 * the arena helper.
 */
namespace Tallowfen.Tests.Battles;

public sealed class ElementsTests
{
    [Fact]
    public void A_pair_takes_its_multiplier_from_the_table_and_an_unknown_one_is_neutral()
    {
        using var game = Arena.Start();

        (int Attacker, int Defender)[] pairs = [(3, 2), (2, 2), (6, 7), (2, 3), (99, 1), (1, 99)];

        // Results follow the order of the pairs: attacker 3 against defender 2 gives 1.25, and 99
        // on either side gives 1.
        Assert.Equal(
            [1.25f, 0.8f, 0, 1, 1, 1],
            pairs
                .Select(pair => ElementsManager.GetElementRelationship(pair.Attacker, pair.Defender))
                .Select(ElementsManager.GetElementRelationshipMultiplier)
        );
    }

    [Fact]
    public void A_badge_opens_the_chart_with_a_row_for_every_element_made_once()
    {
        using var game = Arena.Start();
        var badge = game.Show(new ElementIcon(), Layers.Popups - 1);

        for (var opening = 0; opening < 2; opening++)
        {
            game.Tap(badge);
            // Hidden rows count too, so rows made again on the second opening would show up as 20.
            Assert.Equal(10, game.WaitFor<ElementsPopup>().FindAll<ElementPopupRow>(includeInactive: true).Count);
            game.Tap("close");
        }
    }
}
