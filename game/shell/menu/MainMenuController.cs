namespace Tallowfen.Velmora.MainMenu;

/// <summary>The main menu: four sections over a footer, and whatever is waiting for the player on arrival.</summary>
public sealed partial class MainMenuController : Node, ISingleton
{
    private int currentSection = MenuSections.None;

    public MainMenuController() => this.With(Layout());

    public static event Action<int>? OnOpenSectionRequested;
    public static event Action<int>? OnOpenSection;

    public void Initialize()
    {
        currentSection = MenuSections.None;
        FooterController.Initialize(MenuSections.Fight);
    }

    /// <summary>Offers at most one thing each time the menu is shown.</summary>
    public void OpenPopups()
    {
        if (OfferStoredRun())
            return;
        if (UnitsManager.Instance.HasUnitForUnlockPopup(out var unitId))
            unitUnlockedPopup.Open(unitId);
        else if (OpenNextTutorial())
            Log.Info("Opening next tutorial!");
        else if (RatingManager.Instance.ShouldShowRatingPopup())
            RatingManager.Instance.OpenRatingPopup();
    }

    /// <summary>
    /// Asks whether to go on with the stored run or abandon it, if there is one. Until the player has answered no
    /// other stage opens, also when the run came from another computer while the menu was open.
    /// </summary>
    public bool OfferStoredRun()
    {
        if (StagesManager.Instance.SaveDataHandler.GetOngoingStageSaveData() is null)
            return false;
        stageInProgressPopup.Open();
        return true;
    }

    public void OpenMenuSectionRequested(int sectionId) => OnOpenSectionRequested?.Invoke(sectionId);

    public void OpenMenuSection(int sectionId)
    {
        if (sectionId != MenuSections.None && currentSection == MenuSections.None)
            PlaySectionMusic();
        OnOpenSection?.Invoke(sectionId);
        currentSection = sectionId;
    }

    public void ForceOpenSection(int sectionId) => FooterController.SelectSection(sectionId);

    public bool IsSectionUnlocked(int sectionId) =>
        sectionId switch
        {
            MenuSections.Shop => ShopManager.IsUnlocked(),
            MenuSections.Blessings => BlessingsManager.IsUnlocked(),
            MenuSections.Fight or MenuSections.Heroes => true,
            _ => false,
        };

    /// <summary>-1 for a section that no stage unlocks.</summary>
    public int GetSectionUnlockStage(int sectionId) =>
        sectionId switch
        {
            MenuSections.Shop => ShopManager.GetUnlockStage(),
            MenuSections.Blessings => BlessingsManager.GetUnlockStage(),
            MenuSections.Fight or MenuSections.Heroes => 0,
            _ => -1,
        };

    public void PlaySectionMusic() => Audio.PlayMusic("MainMenuMusic");

    public void OpenSettingsPopup() => settingsPopup.Show();

    /// <summary>The screen-sized layer over the sections and the footer.</summary>
    public UiNode GetPopupsContainer() => popupsContainer;
}
