namespace Tallowfen.Velmora.Shell;

/// <summary>Boots the game, changes its scenes and keeps the screens that every scene shares.</summary>
public sealed partial class GameManager : Node, ISingleton
{
    private const string DebugTag = "GameManager";

    private readonly TimedElements timedElements = new();

    /// <summary>Set by the start-up sequence once the SDK is ready.</summary>
    public GameSaveDataHandler SaveDataHandler { get; private set; } = null!;

    /// <summary>Set by the start-up sequence before any manager is initialised.</summary>
    public GameConfig gameConfig { get; private set; } = null!;

    /// <summary>The start-up sequence has initialised every manager.</summary>
    public bool IsInitialized { get; private set; }

    public LoadingPanel LoadingPanel => SharedScreen<LoadingPanel>();
    public TransitionScreen TransitionScreen => SharedScreen<TransitionScreen>();

    private MainLoadingPanel MainLoadingPanel => SharedScreen<MainLoadingPanel>();
    private GameUpdatePopup GameUpdatePopup => SharedScreen<GameUpdatePopup>();
    private Canvas Canvas => timedElements.InstantiateAndGetObjById("Canvas", () => new Canvas(Layers.Cover), this);

    public GameConfig GetGameConfig() => gameConfig;

    protected override void Awake()
    {
        Time.TargetFrameRate = 60;
        RegisterMerges();
    }

    protected override void Start() => StartRoutine(StartUp());

    protected override void Update() => timedElements.Update();

    private T SharedScreen<T>()
        where T : UiNode, new() => timedElements.InstantiateAndGetObjById(typeof(T).Name, () => new T(), Canvas);
}
