/*
 * Opens a treasure chest and checks that its contents are paid at the tap, before the player
 * continues, and that they are then shown in the same order.
 */
namespace Tallowfen.Tests.Run;

public sealed class TreasureTests
{
    [Fact]
    public void The_chest_pays_once_at_the_tap_and_shows_its_contents_before_continue()
    {
        // A single bundle leaves the draw no choice, so the amounts are known beforehand.
        var bundle = new GachaBundle { weight = 1, bundle = [new("hc", 50), new("shard_unit_2", 3)] };
        using var game = HeadlessGame.Start(
            Saves.RoadOf(MapNodeType.Treasure, stage => stage.treasures[0].possibleRewards = [bundle])
        );
        var run = game.OpenRoad();
        var vault = game.EnterStop<TreasureController>();
        var coins = EconomyManager.Instance.GetBalance("hc");

        game.Tap("treasure_open");
        Assert.False(game.CanTap("chest") || game.CanTap("treasure_open") || game.CanTap("continue"));
        Assert.Equal(coins + 50, EconomyManager.Instance.GetBalance("hc"));
        Assert.Equal([("hc", 50), ("shard_unit_2", 3)], run.Loot.Select(entry => (entry.id, entry.amount)));
        // The floor has already moved on, although continue cannot be tapped yet.
        Assert.Equal(1, run.CurrentFloor);

        game.WaitUntil(() => game.CanTap("continue"));
        Assert.Equal(["hc", "shard_unit_2"], vault.FindAll<RewardCard>().Select(card => card.Resource.id));
        game.LeaveStop();
        game.WaitForMap();
    }
}
