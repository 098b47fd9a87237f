/*
 * Pictures three kinds of stop, each in a game of its own, started on a save made for that kind of
 * map node. Every walk opens the road, enters the stop, makes a choice and leaves. Rest is walked
 * twice, because a wounded and an unhurt wall lead to different choices.
 */
namespace Tallowfen.Tools;

/// <summary>The campfire, the pedlar's stall and the vault, before and after the player's choice.</summary>
internal sealed class StopsTour : Tour
{
    protected override void Play()
    {
        Rest("rest", wounded: true, "super_heal", "rest-healed");
        Rest("rest-unhurt", wounded: false, "claim", "rest-card");
        Shop();
        Treasure();
    }

    private void Rest(string before, bool wounded, string choice, string after)
    {
        using var game = Start(Saves.RoadOf(MapNodeType.Rest));
        var wall = game.OpenRoad().CurrentWallData;
        // The wound comes before the stop is entered, so the first picture already reflects it. A
        // wall with a maximum health of 1000 takes 800 damage.
        if (wounded)
            wall.TakeDamage(wall.MaxHealth * 4 / 5);
        game.EnterStop<RestController>();
        Shoot(game, before);
        game.Tap(choice);
        game.WaitUntil(() => game.CanTap("continue"));
        Shoot(game, after);
        game.LeaveStop();
    }

    private void Shop()
    {
        using var game = Start(Saves.RoadOf(MapNodeType.Shop));
        game.OpenRoad();
        var shop = game.EnterStop<ShopController>();
        Shoot(game, "stall");
        game.Tap("back");
        Shoot(game, "stall-skip");
        game.Tap("continue");
        game.Tap(shop.Find<ShopCardButton>()!);
        Shoot(game, "stall-bought", settle: 2);
        game.LeaveStop();
    }

    private void Treasure()
    {
        // Prizes whose bundle has fewer than two entries are removed, so whichever one the vault
        // gives has several things to show.
        using var game = Start(
            Saves.RoadOf(
                MapNodeType.Treasure,
                stage => stage.treasures[0].possibleRewards.RemoveAll(prize => prize.bundle.Count < 2)
            )
        );
        game.OpenRoad();
        game.EnterStop<TreasureController>();
        Shoot(game, "vault");
        game.Tap("chest");
        Shoot(game, "vault-burst", settle: 1.6f);
        // The waits add up: this picture comes 1.6 seconds after the burst, with no tap in
        // between.
        Shoot(game, "vault-opened", settle: 1.6f);
        game.LeaveStop();
    }
}
