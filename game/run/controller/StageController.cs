namespace Tallowfen.Velmora.Stages;

/// <summary>The run being played: its state, its map, and the node scenes that open on top of it.</summary>
public sealed partial class StageController : Node, ISingleton
{
    public const string SceneId = "Stage";

    /// <summary>Leaves room to add floors and columns to a seed.</summary>
    private const int SeedLimit = int.MaxValue / 2;

    private List<int> nodesCompleted = [];
    private int activeNode = -1;
    private NodeResult latestNodeResult;
    private bool isSingleStart;
    private Tween? mapMusicCue;

    public StageData Data { get; private set; } = null!;
    public int CurrentStage { get; private set; }

    /// <summary>Counted from 0; the boss stands on the floor above the last.</summary>
    public int CurrentFloor => nodesCompleted.Count;

    /// <summary>The map and every card offer derive from it.</summary>
    public int GenerationSeed { get; private set; }

    /// <summary>What the run has won, one entry for each resource. The player has been given it already.</summary>
    public List<OrvelResource> Loot { get; private set; } = [];

    /// <summary>One battle record for each hero of the deck, in its order.</summary>
    public List<UnitBattleData> CurrentUnitsData { get; private set; } = [];

    /// <summary>The ids of the cards picked, in order.</summary>
    public List<int> ActivatedUpgradeCards { get; private set; } = [];

    /// <summary>By hero id, since this scene opened.</summary>
    public Dictionary<int, float> TotalDamageDealt { get; } = [];

    private static StagesSaveDataHandler Saves => StagesManager.Instance.SaveDataHandler;
    private static GameSaveDataHandler GameFlags => GameManager.Instance.SaveDataHandler;

    private bool IsBossBeaten => CurrentFloor > Data.floors.Count;

    /// <summary>Resumes the stored run or starts a new one, and calls back when there is something to uncover.</summary>
    public void Initialize(Action? onCompleted)
    {
        CurrentStage = StagesManager.Instance.SelectedStage;
        Data =
            StagesManager.Instance.GetStageDataWithId(CurrentStage)
            ?? throw new InvalidDataException($"There is no stage with the id {CurrentStage}.");
        var heroes = UnitsManager.Instance;
        CurrentWallData = new(heroes.WallBaseData);
        CurrentUnitsData =
        [
            .. heroes.Deck.Select(heroes.GetUnitData).OfType<UnitData>().Select(hero => new UnitBattleData(hero)),
        ];

        var stored = Saves.GetOngoingStageSaveData();
        if (stored?.stageId == CurrentStage)
            Resume(stored);
        else
            StartNewRun(replacing: stored);
        FillTopBar();
        ShowMap();

        if (IsBossBeaten)
        {
            onCompleted?.Invoke();
            StageCompleted();
        }
        else if (CurrentFloor == 0 && isSingleStart)
        {
            afterNodeOpened = onCompleted;
            mapController.ForceNextNodeRandomly(GenerationSeed, CurrentFloor);
        }
        else
        {
            onCompleted?.Invoke();
            InitializeStageMapTutorial();
            PlayMapMusic();
        }
    }

    protected override void OnEnable() => mapController.OnNodeSelectionConfirmed += NodeSelected;

    protected override void OnDisable() => mapController.OnNodeSelectionConfirmed -= NodeSelected;

    private void Resume(OngoingStageSaveData stored)
    {
        GenerationSeed = stored.seed;
        Loot = [.. stored.accumulatedLoot.Where(entry => entry?.id is not null)];
        activeNode = stored.activeNode;
        nodesCompleted = [.. stored.nodesCompleted];
        ActivatedUpgradeCards = stored.activatedUpgradeCards;
        latestNodeResult = stored.lastNodeResult;
        isSingleStart = stored.isSingleStart;
        CurrentWallData.LoadSaveData(stored.wallData);
    }

    // A run of another stage, as one taken in from another computer while this stage was opening, is not this
    // stage's to resume: the new run replaces it, as any new run replaces the stored one.
    private void StartNewRun(OngoingStageSaveData? replacing)
    {
        if (replacing is not null)
            Log.Info($"The stored run of stage {replacing.stageId} gives way to a new run of stage {CurrentStage}.");
        GenerationSeed = Rng.Shared.Next(SeedLimit);
        isSingleStart = !GameFlags.IsFirstBattleCompleted;
        StagesManager.Instance.OnStageStarted(
            GenerationSeed,
            CurrentStage,
            CurrentWallData.CurrentHealth,
            isSingleStart
        );
    }

    private void FillTopBar()
    {
        topBarController.Initialize();
        topBarController.AddElement<BackButton>().SetUp(ShowRetreatAreYouSure);
        topBarController.AddElement<WallHP>().SetUp(CurrentWallData.MaxHealth, () => CurrentWallData.CurrentHealth);
        topBarController.AddElement<CurrencyHandler>().SetUp(EconomyCurrencies.hc);
    }

    private void ShowMap()
    {
        var heroes = UnitsManager.Instance;
        mapController.Decorate(Data, leader: heroes.GetUnitBaseData(heroes.Deck.FirstOrDefault())?.GetSprite());
        mapController.Initialize(Data.floors, GenerationSeed, Data.mapPathAttemptsCount);
        HoldToMap();
        mapController.UpdateNodes(nodesCompleted, activeNode, scrollToFloor: true);
        mapController.ActivateAvailableAnimations();
    }

    // A resumed run goes on from the last node of its record that this map has, and the next save keeps that.
    private void HoldToMap()
    {
        if (mapController.CountOnPath(nodesCompleted) is var onPath && onPath < nodesCompleted.Count)
        {
            Log.Warning(
                $"The run of {StagesSaveDataHandler.OngoingStagesDataKey} names nodes that its map lacks, from floor {onPath} on; it goes on from there."
            );
            nodesCompleted.RemoveRange(onPath, nodesCompleted.Count - onPath);
        }
        if (activeNode != -1 && !mapController.LeadsTo(nodesCompleted, activeNode))
        {
            Log.Warning($"The run of {StagesSaveDataHandler.OngoingStagesDataKey} was in a node that its map lacks.");
            activeNode = -1;
        }
    }

    private void InitializeStageMapTutorial()
    {
        if (GameFlags.IsStageMapTutorialCompleted)
            return;
        if (GameManager.Instance.gameConfig.stageMapTutorialEnabled)
            Add(new StageMapTutorialHandler(mapController, canvas, teamButton, lootButton, topBarController))
                .Initialize();
        else
            GameFlags.RegisterStageMapTutorialCompleted();
    }

    private void PlayMapMusic() => mapMusicCue = this.After(0.8f, () => Audio.PlayMusic("StageMusic")).Unscaled();

    private void StopMapMusic(float fadeSeconds)
    {
        mapMusicCue?.Kill();
        Audio.StopMusic(fadeSeconds);
    }
}
