/*
 * Checks which entities a targeting request returns, and in what order. The first test asks the
 * hero's handler about five foes at fixed places, and the second asks one foe's handler about
 * others standing on the same spot. Foes must exist before the request, since the handler finds
 * them by tag.
 */
namespace Tallowfen.Tests.Battles;

public sealed class TargetingTests : FiringRange
{
    [Theory]
    [InlineData("closest", 0, 5, true, "1")]
    [InlineData("closest", 4, 5, true, "1 2 0 3")]
    [InlineData("closest", 2, 5, false, "2 0")]
    [InlineData("closest", 3, 1, true, "")]
    [InlineData("farthest", 3, 5, true, "0 4 3")]
    [InlineData("random", 1, 3, false, "2")]
    [InlineData("all", 1, 1, true, "0 1 2 3 4")]
    public void Only_the_first_target_must_be_in_range(
        string type,
        int count,
        float range,
        bool vertical,
        string expected
    )
    {
        List<Entity> foes = [Foe(0, 4), Foe(8, 3), Foe(0, 3), Foe(0, 20), Foe(0, 30)];

        // With vertical true only the second coordinate counts, so foe 1 at (8, 3) ties with foe 2
        // at (0, 3) and comes first; with false it drops behind.
        var chosen = Hero.TargetingHandler.GetTargetList(type, "Enemy", count, range, default, vertical, default)!;

        Assert.Equal(expected, string.Join(' ', chosen.Select(target => foes.IndexOf(target.targetEntity))));
    }

    [Fact]
    public void The_dead_the_blinking_the_ignored_and_the_asker_are_left_out()
    {
        var (asker, ignored, flier, walker) = (Foe(0, 1), Foe(0, 1), Foe(0, 1), Foe(0, 1));
        Foe(0, 1).Blink();
        Foe(0, 1).TakeDamage(1000, false);
        flier.Movement = MovementType.Fly;

        Assert.Equal([flier, walker], Ask("all", MovementType.Undefined));
        Assert.Equal([flier], Ask("all", MovementType.Fly));
        Assert.Equal([asker], Ask("self", MovementType.Fly));
        Assert.Null(Ask("nearest", MovementType.Undefined));

        // The null-conditional keeps an unknown type's null apart from an empty list.
        IEnumerable<Entity>? Ask(string type, MovementType filter) =>
            asker
                .TargetingHandler.GetTargetList(type, "Enemy", 1, 5, default, true, filter, [ignored])
                ?.Select(target => target.targetEntity);
    }
}
