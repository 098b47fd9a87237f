/*
 * Decides which menu tutorial to run, from saved progress and config flags. OpenNextTutorial tries
 * three checks in a fixed order and stops at the first that leaves a tutorial running. Each check
 * launches its tutorial, records it as completed, or leaves it pending for a later call.
 */
namespace Tallowfen.Velmora.MainMenu;

public sealed partial class MainMenuController
{
    private MenuTutorial? tutorial;

    public bool IsTutorialRunning => tutorial.Exists();

    private static GameSaveDataHandler Saved => GameManager.Instance.SaveDataHandler;

    private static GameConfig Config => GameManager.Instance.gameConfig;

    private static StageSaveData? FirstStage => StagesManager.Instance.SaveDataHandler.GetStageSaveData(0);

    /// <summary>Starts the first tutorial that is due. One that will never be due is recorded as completed on the way.</summary>
    public bool OpenNextTutorial() =>
        IsTutorialRunning
        || InitializeFirstRunLostTutorial()
        || InitializeLevelUpTutorial()
        || InitializeBlessingsTutorial();

    protected override void Awake() => stageInProgressPopup.OnDimiss += OnStageInProgressDismiss;

    /// <summary>
    /// A stored run makes OpenPopups return before it reaches the tutorials, so they get their turn
    /// once that popup is dismissed.
    /// </summary>
    private void OnStageInProgressDismiss() => OpenNextTutorial();

    private bool InitializeFirstRunLostTutorial()
    {
        if (Saved.IsFirstRunLostTutorialCompleted)
            return false;
        // Due only after exactly one attempt that earned no stars. Two attempts, one star or no
        // save data for the stage all record it as completed.
        if (Config.firstRunLostTutorialEnabled && FirstStage is { attemptsCount: 1, stagePerformance: 0 })
            Launch<FirstRunLostTutorialHandler>().Initialize();
        else
            Saved.RegisterFirstRunLostTutorialCompleted();
        return IsTutorialRunning;
    }

    private bool InitializeLevelUpTutorial()
    {
        // While enabled, this waits for a star on the first stage and records nothing, so later
        // calls check again.
        if (
            Saved.IsLevelUpTutorialCompleted
            || (Config.levelUpTutorialEnabled && FirstStage is not { stagePerformance: > 0 })
        )
            return false;
        if (
            !Config.levelUpTutorialEnabled
            || UnitsManager.Instance.AllUnitsData.Exists(static unit => unit.currentLevel != 0)
        )
            Saved.RegisterLevelUpTutorialCompleted();
        else if (LevelUpTutorialHandler.FindTarget() is { } target)
            Launch<LevelUpTutorialHandler>().Initialize(target);
        // False too when no target was found, which leaves the tutorial pending.
        return IsTutorialRunning;
    }

    private bool InitializeBlessingsTutorial()
    {
        if (Saved.IsBlessingsTutorialCompleted)
            return false;
        if (!Config.blessingsTutorialEnabled || BlessingsManager.SaveDataHandler is { WasFirstTimeOpened: true })
            Saved.RegisterBlessingsTutorialCompleted();
        else if (BlessingsManager.IsUnlocked())
            Launch<BlessingsTutorialHandler>().Initialize();
        return IsTutorialRunning;
    }

    private T Launch<T>()
        where T : MenuTutorial, new()
    {
        // The fight section is selected before the tutorial node joins the menu.
        ForceOpenSection(MenuSections.Fight);
        return (T)(tutorial = Add(new T()));
    }
}
