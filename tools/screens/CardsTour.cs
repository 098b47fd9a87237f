/*
 * Takes a run from its starter offer to its first pick of cards, looking at the run's upgrades on
 * the way, then shows the hero pick by hand. A second game opens straight on the card check
 * screen.
 */
namespace Tallowfen.Tools;

/// <summary>The ceremonies that deal cards, the list of a run's upgrades, and the check screen with every card.</summary>
internal sealed class CardsTour : Tour
{
    protected override void Play()
    {
        Ceremonies();
        CheckScreen();
    }

    private void Ceremonies()
    {
        using var game = Start(Saves.NoTutorials + Saves.StagesUpTo(3));
        game.OpenFirstBattle(0);
        Shoot(game, "starter-offer", settle: 3);
        game.Tap("free_upgrades");
        game.WaitFor<UpgradesOfferCeremony>();
        Shoot(game, "starter-cards");
        game.Tap("continue");

        game.WaitFor<PickCardsCeremony>(60);
        game.Tap("refresh");
        // After the refresh the button may not take a tap at once, so the tour waits until it
        // does.
        game.WaitUntil(() => game.CanTap("stage_map_upgrades"));
        Shoot(game, "card-pick-refreshed");
        game.Tap("stage_map_upgrades");
        // Finds the hero of the run's first activated card, so the tab opened below has a card to
        // show. It relies on the starter cards having been dealt already.
        var heroId = UpgradesManager.GetUpgradeCardWithId(StageController.Instance.ActivatedUpgradeCards[0])!.entityIds[
            0
        ];
        game.WaitFor<StageUnitPortrait>();
        game.Tap(Scenes.FindAll<StageUnitPortrait>().First(tab => tab.UnitId == heroId));
        Shoot(game, "run-upgrades");
        game.Tap("close");
        game.Tap(Scenes.Find<VelmoraCardUI>()!);
        game.WaitUntilGone<PickCardsCeremony>();

        // No battle opens this one.
        game.Show(new PickUnitCeremony(), Layers.Ceremony).Initialize(null);
        Shoot(game, "hero-pick");
    }

    private void CheckScreen()
    {
        // Launched by the screen's name instead of through Start, since this screen stands apart
        // from the usual menu.
        using var game = new HeadlessGame(Options);
        game.Launch(nameof(UpgradeCardsLocQAController));
        game.WaitForStartUp();
        game.WaitFor<UpgradeCardUI>();
        // Scrolls the list a little from its top before the picture.
        game.Wheel(Screen.Center, -1);
        Shoot(game, "card-check");
    }
}
