/*
 * Holds the battle's state, speed and clock, and lists the live combatants as entity events report
 * them. Initialize takes the battle data and sets up the wall, the spawner, the cards and the UI,
 * after which StartBattle can run the opening. Pausing, changing speed and ending all go through
 * ChangeGameState, which derives Time.Scale from the state and the chosen speed and never leaves
 * GameOver.
 */
namespace Tallowfen.Velmora.Battle;

public enum BattleState
{
    /// <summary>
    /// Comes first and is therefore the state of a new battle before anything has set one.
    /// </summary>
    Running,
    Paused,
    GameOver,
}

/// <summary>The battle scene. It owns the battle's state and speed, and the registry of everyone who fights in it.</summary>
public sealed partial class BattleController : Node, ISingleton
{
    private readonly Dictionary<string, List<Entity>> activeEntities = [];
    /// <summary>
    /// Null without a tutorial and once it has ended; the start sequence and the upgrade check both
    /// branch on that.
    /// </summary>
    private BattleTutorialHandler? battleTutorialHandler;
    private bool isSpedUp;
    /// <summary>
    /// Kept apart from Time.Scale, which a pause sets to 0, so that resuming can return to the
    /// chosen speed.
    /// </summary>
    private float currentBattleTimeScale = 1;

    public BattleData BattleData { get; private set; } = new();
    public BattleState GameState { get; private set; }

    /// <summary>Game time spent running, in seconds.</summary>
    public float TimeInBattle { get; private set; }

    /// <summary>In the run's order.</summary>
    public List<Unit> Units { get; } = [];

    private static StageController Run => StageController.Instance;

    public void Initialize(BattleData battleData, bool showTutorial)
    {
        // Has to be set first, as the spawner and the cards read the waves from it in their own
        // Initialize.
        BattleData = battleData;
        backdrop.Sprite = Sprites.Get("Backdrops", "battle_" + Run.Data.Region.Id);
        Wall.Initialize();
        enemySpawner.Initialize();
        upgradesController.Initialize(showUpgradesButton: !showTutorial);
        InGameUI.Instance.SetUpUI();
        if (showTutorial)
            battleTutorialHandler = Add(new BattleTutorialHandler());
    }

    /// <summary>Does nothing once the battle is over.</summary>
    public void ChangeGameState(BattleState gameState)
    {
        if (GameState == BattleState.GameOver)
            return;
        GameState = gameState;
        Time.Scale = gameState switch
        {
            BattleState.Paused => 0,
            BattleState.Running => currentBattleTimeScale,
            _ => 1,
        };
    }

    public void ChangeGameSpeed()
    {
        isSpedUp = !isSpedUp;
        currentBattleTimeScale = isSpedUp ? 2 : 1;
        // Setting the current state again applies the new factor. During a pause the scale stays
        // 0, and the factor takes effect on resuming.
        ChangeGameState(GameState);
    }

    /// <summary>The live combatants by class name. The lists change as they come and go.</summary>
    public Dictionary<string, List<Entity>> GetActiveEntities() => activeEntities;

    public Unit? FindUnit(int unitId) => Units.Find(unit => unit.GetUnitId() == unitId);

    public BattleCardsController GetUpgradesController() => upgradesController;

    /// <summary>
    /// During a tutorial its handler decides in place of the running check, so upgrades can be
    /// allowed even in the pause that the tutorial starts with.
    /// </summary>
    public bool AreUpgradesAvailable() =>
        GameState != BattleState.GameOver
        && (battleTutorialHandler?.AllowUpgrades() ?? GameState == BattleState.Running);

    public bool IsBattleTutorialActive() => battleTutorialHandler is not null;

    public void BattleTutorialCompleted()
    {
        // GameOver calls this in every battle, so it has to work without a handler too.
        battleTutorialHandler?.Destroy();
        battleTutorialHandler = null;
    }

    protected override void Awake() => OrthographicCamera.Current?.SetAsBattleCamera();

    protected override void OnEnable()
    {
        // The events are static: without the matching removal in OnDisable, a battle that is gone
        // would still be told of new entities.
        Entity.OnEntitySpawned += AddEntity;
        Entity.OnEntityDestroyed += RemoveEntity;
    }

    protected override void OnDisable()
    {
        Entity.OnEntitySpawned -= AddEntity;
        Entity.OnEntityDestroyed -= RemoveEntity;
    }

    protected override void Update()
    {
        if (GameState == BattleState.Running)
            TimeInBattle += Time.Delta;
    }

    protected override void OnDestroy() => Time.Scale = 1;

    /// <summary>
    /// The key is the runtime class, so a subclass gets a list of its own. An entity that is no
    /// Combatant has no kind and is only logged.
    /// </summary>
    private static string? KindOf(Entity entity) => entity is Combatant ? entity.GetType().Name : null;

    private void AddEntity(Entity entity)
    {
        if (KindOf(entity) is not { } kind)
            Log.Warning("ADD: Unknown entity type!");
        else
            activeEntities.GetOrAdd(kind).Add(entity);
    }

    private void RemoveEntity(Entity entity)
    {
        if (KindOf(entity) is not { } kind)
            Log.Warning("Remove: Unknown entity type!");
        else
            activeEntities.GetValueOrDefault(kind)?.Remove(entity);
    }
}
