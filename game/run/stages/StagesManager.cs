namespace Tallowfen.Velmora.Stages;

/// <summary>Keeps the stages' configurations and the player's progress through them, and opens a stage for a run.</summary>
public sealed partial class StagesManager : Component, ISingleton
{
    public const string AllStagesFileKey = "Stages";
    public const string BattleRewardsFileKey = "BattleRewards";

    public StagesSaveDataHandler SaveDataHandler { get; } = new();

    /// <summary>The stage of the current or next run; -1 until one is opened.</summary>
    public int SelectedStage { get; private set; } = -1;
    public StageResult LastStageResultOfSession { get; private set; }
    public List<StageData> AllStages { get; private set; } = [];
    public List<BattleRewardsData> BattleRewards { get; private set; } = [];

    /// <summary>What the stage being opened costs, should it start a new run rather than resume one.</summary>
    private int entryEnergyCost;

    public void Initialize()
    {
        AllStages = ConfigsManager.GetConfigData<List<StageData>>(AllStagesFileKey) ?? [];
        BattleRewards = ConfigsManager.GetConfigData<List<BattleRewardsData>>(BattleRewardsFileKey) ?? [];
        DropStaleRun();
    }

    /// <summary>
    /// The energy is taken as the new run's record is written, not at the tap: a game closed on the way to the map
    /// would otherwise have paid for a run it can't resume. A stored run resumes for free.
    /// </summary>
    public void OpenStage(int stageId, TransitionType transitionType, Action? callback = null, int energyCost = 0)
    {
        (SelectedStage, entryEnergyCost) = (stageId, energyCost);
        var game = GameManager.Instance;
        game.LoadScene(
            StageController.SceneId,
            unloadNonBootScenes: true,
            transitionType,
            onLoadCompleted: () => StageController.Instance.Initialize(OnReady)
        );

        void OnReady()
        {
            if (transitionType == TransitionType.ShowAndWaitHide)
                game.TransitionScreen.RequestTransitionOut();
            callback?.Invoke();
        }
    }

    /// <summary>After the last stage is won, this is one past it.</summary>
    public int GetLastStageUnlocked()
    {
        var last = 0;
        foreach (var stageId in SaveDataHandler.GetStagesSaveData().unlockedStagesSaveData.Keys)
            last = Math.Max(last, stageId);
        return WithinStages(last);
    }

    /// <summary>
    /// How far a player has come, as far as these stages go. A save from a game with more stages names stages that
    /// are not here, and counts as having won every one that is. Before the stages are read, nothing is cut.
    /// </summary>
    public int WithinStages(int stageId) => AllStages.Count == 0 ? stageId : Math.Min(stageId, AllStages.Count);

    /// <summary>The stage's best result, in stars.</summary>
    public int GetPreviousPerformance(int stageId) => SaveDataHandler.GetStageSaveData(stageId)?.stagePerformance ?? 0;

    public StageData? GetStageDataWithId(int stageId) => AllStages.Find(stage => stage.id == stageId);

    /// <summary>The box of a battle reward. An unknown id is logged and gives an empty box.</summary>
    public OrvelGachaBox GetBattleReward(int rewardId)
    {
        if (BattleRewards.Find(entry => entry.id == rewardId) is { } found)
            return found.reward;
        Log.Error($"There is no battle reward with the id {rewardId}.");
        return new();
    }

    /// <summary>The boxes of the stage's chests, in their order.</summary>
    public List<OrvelGachaBox> GetPerformanceRewardsForStage(int stageId) =>
        GetStageDataWithId(stageId)?.stagePerformanceRewards.ConvertAll(GetBattleReward) ?? [];

    public List<WaveData> GetEnemyWavesInFloor(int stageId, int floor) =>
        GetStageDataWithId(stageId)?.battles.OnFloor(floor)?.waves ?? [];

    public List<int> GetUniqueEnemyIdsInBattle(BattleData battle) => GetUniqueEnemyIdsInList([battle]);

    public List<int> GetUniqueEnemyIdsInList(List<BattleData> battles) =>
        [.. battles.SelectMany(battle => battle.waves).SelectMany(wave => wave.enemies.Keys).Distinct()];

    public List<int> GetUniqueEnemyIdsInStage(StageData stage) =>
        GetUniqueEnemyIdsInList([.. stage.battles, .. stage.eliteBattles, stage.bossBattle]);

    // A run stores only its seed, so under other configurations it would come back as a different run.
    private void DropStaleRun()
    {
        if (SaveDataHandler.GetOngoingStageSaveData() is not { } run)
            return;
        var isUnchanged = run.configState.All(stored => stored.Value == ConfigsManager.GetConfigHash(stored.Key));
        if (isUnchanged && GetStageDataWithId(run.stageId) is not null)
            return;
        SaveDataHandler.ClearOngoingStageData();
        Log.Info("Ongoing stage detected, but configs have been changed! Ongoing save data deleted.");
    }
}
