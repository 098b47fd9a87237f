/*
 * Starts with a newly unlocked hero, visits the collection, a swap and a level-up, then launches
 * the game again on the same device with higher levels for the last pictures.
 */
namespace Tallowfen.Tools;

/// <summary>A new hero's arrival, the collection, a swap and a level-up.</summary>
internal sealed class HeroesTour : Tour
{
    protected override void Play()
    {
        using var game = Start(
            Saves.NoTutorials
                + Saves.StagesUpTo(6)
                + Saves.NewHeroes(7)
                + Saves.Balances(("hc", 620), ("shard_unit_1", 9), ("shard_unit_2", 3), ("shard_unit_6", 5))
        );
        game.WaitFor<UnitUnlockedPopup>();
        // Three moments of one arrival with no tap between them, so each settle counts on from the
        // picture before.
        Shoot(game, "hero-unlocked-shadow");
        Shoot(game, "hero-unlocked-burst", settle: 0.75f);
        Shoot(game, "hero-unlocked", settle: 2.5f);
        game.Tap("see_details");
        Shoot(game, "hero-page-short");
        game.Tap("back");
        Shoot(game, "heroes");

        game.SelectHero(6);
        Shoot(game, "heroes-selected");
        game.Tap("hero_select");
        Shoot(game, "heroes-swap", settle: 0.6f);
        game.Tap("cancel");

        var page = game.OpenHeroPage(1);
        Shoot(game, "hero-page");
        game.Tap(page.LevelUpButton);
        Shoot(game, "hero-level-up-paying", settle: 1.1f);
        // The back button can be tapped again once the payment has played out, which marks the
        // moment for the next picture.
        game.WaitUntil(() => game.CanTap("back"));
        Shoot(game, "hero-level-up", settle: 0.25f);

        // The game is closed before the save is changed, so the next launch reads the new levels
        // from the device.
        game.Quit();
        Saves.HeroLevels((2, 19), (3, 9))(game.Device);
        game.Launch();
        game.WaitForStartUp();
        game.OpenHeroPage(2);
        Shoot(game, "hero-page-max");
        game.SelectHero(7);
        Shoot(game, "heroes-scrolled");
    }
}
