namespace Tallowfen.Velmora.Battle;

public sealed partial class BattleController
{
    /// <summary>The bottom edge of the view, on a screen of any height.</summary>
    private const float Ground = -5;
    private const float SpawnDistance = 8 + Wall.RestingHeight / 2;

    private readonly SpriteRenderer backdrop = new() { SortingLayer = BattleLayers.Backdrop };
    private readonly Canvas canvas = new(Layers.NodeScene);
    private readonly EnemySpawner enemySpawner;
    private readonly BattleCardsController upgradesController;

    // The first hero stands in the middle, and the others fan out from there.
    private readonly Node[] unitSpawns = [SpawnPoint(0), SpawnPoint(1), SpawnPoint(-1), SpawnPoint(-2), SpawnPoint(2)];

    public BattleController()
    {
        var hud = new InGameUI();
        this.With(
            backdrop.At(0, Ground),
            Wall,
            new Node().With(unitSpawns),
            enemySpawner = new(Wall, SpawnDistance),
            new SpawnablesPool(),
            new VfxPool(),
            new RangeViewer(hud.StarterUpgradesButton) { LocalPosition = Wall.LocalPosition },
            canvas.With(hud, upgradesController = new(hud.UpgradeBar))
        );
    }

    public Wall Wall { get; } = new Wall().At(0, Ground + Wall.Elevation);

    private static Node SpawnPoint(int column) => new Node().At(1.09f * column, Ground + 1.2f + Unit.HalfHeight);
}
