/*
 * Walks one game through the shop twice, first from the menu and then during a run, and ends on
 * the rating prompt. The steps share that game, so a tap relies on the screen that the step before
 * it left open.
 */
namespace Tallowfen.Tools;

/// <summary>The shop from the menu and from the map, and the rating prompt.</summary>
internal sealed class ShopTour : Tour
{
    private const int Gifts = 1;
    private const int Shrine = 4;
    private const int Packs = 5;

    protected override void Play()
    {
        using var game = Start(
            Saves.NoTutorials + Saves.StagesUpTo(6) + Saves.Balances(("hc", 2480)),
            game => game.PublishSurveys("English")
        );
        game.OpenShop();
        Shoot(game, "shop");
        game.Buy(game.Offer(Gifts, 1));
        game.Tap("refresh");
        // The next picture must show the shop after the refresh, so this holds until the Refresh
        // text has left the screen.
        game.WaitUntil(() => !game.Texts.Contains("Refresh"));
        Shoot(game, "shop-refreshed");
        game.Buy(game.Offer(Shrine, 1));
        Shoot(game, "shop-cooldown", settle: 2);
        game.Buy(game.Offer(Packs, 1));
        game.Wheel(Screen.Center, -20);
        Shoot(game, "shop-packs", settle: 2);

        game.Tap("fight");
        game.StartStage(2);
        game.WaitForMap();
        game.OpenShop();
        Shoot(game, "shop-in-run");
        game.Tap("back");

        game.WinRunAtOnce();
        game.Tap("star_3");
        Shoot(game, "rating");
        game.Tap("continue");
        Shoot(game, "rating-survey");
        game.Tap("close");
    }
}
