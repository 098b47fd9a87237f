namespace Tallowfen.Velmora.MainMenu;

/// <summary>The menu's first page: a carousel of stage cards, from which runs start and chests are collected.</summary>
public sealed partial class FightSectionController : MainMenuSection<FightSectionController>
{
    private EnemiesInfoPopup? enemiesInfoPopup;
    private StageInfoUI? comingSoonCard;
    private int firstStageToShow;

    public FightSectionController()
        : base(MenuSections.Fight) => content.With(Layout());

    /// <summary>In stage order, without the "coming soon" card.</summary>
    public List<StageInfoUI> StagesInfoUI { get; } = [];

    /// <summary>A stage has been asked for, and the menu is on its way out.</summary>
    public bool IsStartingStage { get; private set; }

    private static StagesManager Stages => StagesManager.Instance;

    public override void OpenSection()
    {
        if (!TopBar.IsInitialized)
            TopBar.SetUpForMenu();
        CreateStages();
        base.OpenSection();
    }

    /// <summary>The first opening picks the card to start on; later ones stay with the stage that was in view.</summary>
    public void CreateStages()
    {
        var window = StageWindow.Of(Stages.SaveDataHandler.GetStagesSaveData(), Stages.AllStages.Count);
        var stageInView =
            StagesInfoUI.Count == 0 ? window.StartingStage(Stages.SelectedStage) : firstStageToShow + ScrollSnap.Index;

        MatchCardsTo(window);
        RefreshStages(firstStageToShow = window.First);
        ScrollSnap.GoTo(stageInView - firstStageToShow, animate: false);
    }

    public void RefreshStages(int firstStageIndex)
    {
        foreach (var (card, stage) in StagesInfoUI.Zip(Stages.AllStages.Skip(firstStageIndex)))
            card.SetUp(this, stage);
    }

    /// <summary>The energy cost is paid when the run starts; a stored run is resumed without it.</summary>
    public void StartStage(int stage, int energyCost = 0)
    {
        if (IsStartingStage)
            return;
        IsStartingStage = true;
        OrthographicCamera.Instance.SetAsBattleCamera();
        Audio.StopMusic(fadeSeconds: 1);
        Stages.OpenStage(stage, TransitionType.ShowAndWaitHide, energyCost: energyCost);
    }

    public void CollectStagePerformanceReward(int chestStageId, int chestIndex, Action? onCeremonyCompleted = null)
    {
        if (!Stages.SaveDataHandler.IsPerformanceRewardCollectable(chestStageId, chestIndex))
            return;

        // The reward is saved before the chest is marked, so a draw that fails or a quit in between leaves it to collect.
        var box = Stages.GetPerformanceRewardsForStage(chestStageId).ElementAtOrDefault(chestIndex);
        var rewards = box?.OpenBox() ?? [];
        if (rewards is [] || !EconomyManager.Instance.CanGive(rewards))
        {
            Log.Warning($"Chest {chestIndex} of stage {chestStageId} has nothing that can be given.");
            return;
        }
        // A chest is collected once, though two computers collect it apart.
        EconomyManager.Instance.GiveBundle(
            null,
            rewards,
            "StagePerformance",
            actionKey: $"chest {chestStageId} {chestIndex}"
        );
        Stages.SaveDataHandler.SaveStagePerformanceRewardCollected(chestStageId, chestIndex);

        var progress = Stages.SaveDataHandler.GetStageSaveData(chestStageId)!;
        StagesInfoUI
            .ElementAtOrDefault(chestStageId - firstStageToShow)
            ?.ShowStagePerformance(progress.stagePerformance, progress.performanceRewardCollected);
        QuestsManager.Instance.HandleChestCollected();

        if (onCeremonyCompleted is not null)
            RewardsManager.Instance.AfterCeremony(onCeremonyCompleted);
    }

    public void OpenEnemiesInfoPopup(StageData stage)
    {
        if (!enemiesInfoPopup.Exists())
            enemiesInfoPopup = MainMenuController.Instance.GetPopupsContainer().Add(new EnemiesInfoPopup());
        enemiesInfoPopup.Initialize(stage.stageModifiers, stage.Enemies);
    }

    private void MatchCardsTo(StageWindow window)
    {
        while (StagesInfoUI.Count < window.Count)
            StagesInfoUI.Add(ScrollSnap.Content.Add(new StageInfoUI()));
        while (StagesInfoUI.Count > window.Count)
        {
            StagesInfoUI[^1].Destroy();
            StagesInfoUI.RemoveAt(StagesInfoUI.Count - 1);
        }

        if (comingSoonCard is null && window.End == Stages.AllStages.Count - 1)
            (comingSoonCard = ScrollSnap.Content.Add(new StageInfoUI())).SetUpComingSoon();
    }
}
