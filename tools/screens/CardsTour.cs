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
        using var game = Start(Saves.RoadOf(MapNodeType.Battle));
        var run = game.OpenRoad();
        foreach (var c in run.GetViableUpgradeCards().Where(c => c.entityIds.Contains(1))) run.AddActivatedUpgradeCard(c.id);
        run.AddActivatedUpgradeCard(run.ActivatedUpgradeCards[0]);
        var all = UpgradesManager.UpgradeCards;
        game.Show(new PickCardsCeremony(), 15).Open(new(1), [new(all.Find(c => c.weight == 60)!), new(all.Find(c => c.weight == 50)!), new(all.FindLast(c => c.weight == 35)!)], true, _ => { });
        Shoot(game, "card-pick", 1.5f);
        game.Tap("stage_map_upgrades");
        Shoot(game, "run-upgrades");
        game.Tap("close");
        game.Tap(Scenes.Find<UpgradeCardUI>()!.Find<Button>()!);
        game.Wait(1);
        game.Show(new PickUnitCeremony(), 15).Initialize(null);
        Shoot(game, "hero-pick");
    }

    private void CheckScreen()
    {
        using var game = new HeadlessGame(Options);
        game.Launch(nameof(UpgradeCardsLocQAController));
        game.WaitForStartUp();
        game.WaitFor<UpgradeCardUI>();
        game.Wheel(Screen.Center, -1);
        Shoot(game, "card-check");
    }
}
