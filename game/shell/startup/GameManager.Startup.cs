namespace Tallowfen.Velmora.Shell;

public sealed partial class GameManager
{
    /// <summary>A check screen to open after start-up in place of the game.</summary>
    public string? FirstScene { get; init; }

    // The configuration that the start-up is acting on, if any, and whether it has come to an end of its own: the
    // panel closed, or its failure shown.
    private string? startUpConfig;
    private bool isStartUpOver;

    /// <summary>
    /// An error stops the sequence's routine, and the engine logs it; the panel then says so, rather than freezing. It
    /// names the configuration being acted on only if that configuration breaks the game's limits, as the same error
    /// may come from the saved game or from the game itself.
    /// </summary>
    private IEnumerator StartUp()
    {
        yield return StartRoutine(InitializationSequence());
        if (!isStartUpOver)
            ShowStartUpFailure(Blame(startUpConfig));
    }

    private static string? Blame(string? config)
    {
        var mistakes = config is null ? [] : RequiredConfigs.FindMistakes(config);
        if (mistakes is [])
        {
            var step = config is null
                ? ""
                : $" while it acted on the {config} configuration, which is within the game's limits";
            Log.Error($"The start-up stopped{step}: the error above says where.");
            return null;
        }
        Log.Error($"The start-up stopped on the {config} configuration, which breaks the game's limits:");
        mistakes.ForEach(mistake => Log.Error(mistake));
        return config;
    }

    private IEnumerator InitializationSequence()
    {
        var panel = MainLoadingPanel;
        panel.Open();
        panel.SetProgressBarProgress(0.01f);
        yield return Wait.Until(() => OrvelManager.Instance.IsInitialized);

        Report("orvelSdkInitialized");
        Report("loadingStart");
        SaveDataHandler = new();
        PrepareFirstScene();
        yield return CheckForUpdate();

        panel.SetProgressBarProgress(0.2f);
        Report("gameUpdateCheck");
        panel.SetProgressBarProgress(0.3f);
        if (RequiredConfigs.FindUnreadable() is { } unreadable)
        {
            ShowStartUpFailure(unreadable);
            yield break;
        }
        startUpConfig = "GameConfig";
        gameConfig = ConfigsManager.GetConfigData<GameConfig>("GameConfig")!;
        GrantInitialResources();
        panel.SetProgressBarProgress(0.4f);
        startUpConfig = null;
        yield return NotificationManager.Instance.Initialize();

        ScheduleBaseNotification();
        panel.SetProgressBarProgress(0.5f);
        Report("notificationsSetup");
        InitializeManagers();
        startUpConfig = null;
        IsInitialized = true;
        panel.SetProgressBarProgress(1);
        Report("managersInitialized");
        ApplyAudioSwitches();

        // The panel covers this wait, so the slow frame that readies the drawing for every later screen goes unseen.
        // It is a frame of its own, as a long frame counts for no more than a tenth of a second of the wait.
        StartRoutine(WarmUpDrawingNextFrame());
        yield return Wait.Seconds(0.2f);

        startUpConfig = StagesManager.AllStagesFileKey;
        var isOpen = false;
        OpenFirstScene(() => isOpen = true);
        Report("loadingEnd");
        yield return Wait.Until(() => isOpen || sceneChangeFailed);
        if (!isOpen)
        {
            ShowStartUpFailure(Blame(startUpConfig));
            yield break;
        }
        startUpConfig = null;

        // The first scene is drawn once beneath the panel, so that its pictures are ready before anyone sees them.
        yield return null;
        yield return null;
        isStartUpOver = true;
        panel.Close();
        Log.Info("The start-up panel is gone.");
    }

    /// <summary>Names the configuration that failed, if it was one.</summary>
    private void ShowStartUpFailure(string? config)
    {
        isStartUpOver = true;
        MainLoadingPanel.ShowFailure(config);
    }

    private static IEnumerator WarmUpDrawingNextFrame()
    {
        yield return null;
        FrameRenderer.WarmUpProgramsSoon();
    }

    private static void Report(string step) => AnalyticsManager.Instance.LogEvent(new(step));

    private void GrantInitialResources()
    {
        if (SaveDataHandler.InitialResourcesGranted)
            return;
        // Once a save, though two new computers each start without the other.
        foreach (var (resource, index) in gameConfig.initialResources.Select((resource, index) => (resource, index)))
            EconomyManager.Instance.Give(resource, "Initial Resource", actionKey: $"initial resource {index}");
        SaveDataHandler.RegisterInitialResourcesGranted();
    }

    private void ScheduleBaseNotification() =>
        NotificationManager.Instance.ReplaceNotification(
            new(
                "notification_1",
                "notification_1_title",
                "notification_1_body",
                NotificationData.LargeIcon,
                gameConfig.notificationIntervalSeconds
            ),
            repeat: true
        );

    // Later ones read what earlier ones made ready, so the order matters. Each is named by the configuration it reads.
    private static readonly (string Config, Action Initialize)[] Managers =
    [
        ("Ads", () => AdsManager.Instance.Initialize()),
        (StagesManager.AllStagesFileKey, () => StagesManager.Instance.Initialize()),
        (UpgradesManager.UpgradeCardsFileKey, UpgradesManager.Initialize),
        ("Units", () => UnitsManager.Instance.Initialize()),
        ("Enemies", () => EnemiesManager.Instance.Initialize()),
        ("Energy", () => EnergyManager.Instance.Initialize()),
        ("GameConfig", () => RatingManager.Instance.Initialize()),
        ("Quests", () => QuestsManager.Instance.Initialize()),
        ("Raids", () => RaidsManager.Instance.Initialize()),
        ("Blessings", BlessingsManager.Initialize),
        ("Elements", ElementsManager.Initialize),
        ("Shop", ShopManager.Initialize),
    ];

    private void InitializeManagers()
    {
        foreach (var (config, initialize) in Managers)
        {
            startUpConfig = config;
            initialize();
        }
    }

    private void ApplyAudioSwitches()
    {
        if (!SaveDataHandler.IsMusicEnabled)
            Audio.SetVolume(AudioCategory.Music, 0);
        if (!SaveDataHandler.IsSfxEnabled)
            Audio.SetVolume(AudioCategory.Sfx, 0);
    }

    // Its backdrop takes longer to make than the first frame may, so the pixels are made beside the rest of start-up.
    private void PrepareFirstScene()
    {
        if (FirstScene is null && SaveDataHandler.IsFirstBattleCompleted)
            Kit.PrepareBackdrop(FightSectionController.Backdrop);
    }

    private void OpenFirstScene(Action onReady)
    {
        if (FirstScene is not null)
            LoadScene(FirstScene, unloadNonBootScenes: true, TransitionType.None, onLoadCompleted: onReady);
        else if (SaveDataHandler.IsFirstBattleCompleted)
            OpenMainMenu(TransitionType.None, onReady);
        else
            StagesManager.Instance.OpenStage(0, TransitionType.None, onReady);
    }
}
