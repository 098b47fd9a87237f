/*
 * Fills a stage card from the stage's data and saved progress, and starts its run. SetUp may be
 * called again on the same card with another stage, so it resets what the last one left. The
 * coming soon card goes through SetUpComingSoon instead and never gets a stage or a controller.
 * Taps on play and on the enemies button end in the fight section, which owns the cards.
 */
namespace Tallowfen.Velmora.MainMenu;

/// <summary>A stage's card: its picture, its stars and their chests, and the button that plays it.</summary>
public sealed partial class StageInfoUI : UiNode
{
    public const int Stars = 3;

    private FightSectionController? controller;
    private StageData? stageData;

    public StageInfoUI() => this.Sized(780, 1050).With(Layout());

    /// <summary>-1 on the "coming soon" card.</summary>
    public int StageId => stageData?.id ?? -1;
    public bool IsUnlocked { get; private set; }

    private static string EnergyId => EnergyManager.Instance.Data.tokenId;

    public void SetUp(FightSectionController section, StageData stage)
    {
        (controller, stageData) = (section, stage);
        // No save data for a stage means that it is locked.
        var progress = StagesManager.Instance.SaveDataHandler.GetStageSaveData(stage.id);

        nrBanner.Title.Text = $"{GetTranslation("stages_stage_label")} {stage.id + 1}";
        // Must come before ShowStagePerformance, as it hides the stamp that the stars may bring
        // back.
        ShowLock(progress is null);
        picture.Show(stage.Region, stage.Enemies, stage.id, isLocked: progress is null);
        if (progress is null)
        {
            // Ids start at 0 and shown numbers at 1, so the id is the shown number of the stage
            // before: the card of stage 5 has id 4 and its hint says 4.
            lockedHint.Text = GetTranslation("stages_locked_hint", stage.id);
            return;
        }

        energyCostLabel.Text = stage.energyCost.ToString();
        energyCostIcon.Sprite = ResourceLook.SpriteOf(EnergyId);
        ShowStagePerformance(progress.stagePerformance, progress.performanceRewardCollected);
        ShowMainEnemyElementsInStage();
    }

    public void SetUpComingSoon()
    {
        nrBanner.Title.Key = "coming_soon";
        ShowLock(true);
        // The count is one past the last id, so the picture takes the region that the next stage
        // would have.
        picture.Show(Region.OfStage(StagesManager.Instance.AllStages.Count), [], 0, isLocked: true);
        lockedHint.Key = "stages_coming_soon_hint";
        lockedLabel.Active = stageEnemiesInfoButton.Active = false;
    }

    /// <summary>
    /// With a performance of 2 and [0] collected, two stars are lit, chest 0 is open, chest 1 can
    /// be collected, chest 2 is grey and the stamp stays hidden. A null list counts as nothing
    /// collected.
    /// </summary>
    public void ShowStagePerformance(int stagePerformance, List<int>? performanceRewardCollected)
    {
        ShowPerformanceChests(true);
        stampIcon.Active = stagePerformance >= Stars;
        for (var i = 0; i < Stars; i++)
        {
            var isEarned = stars[i].Active = i < stagePerformance;
            chests[i].SetUp(isEarned, isEarned && performanceRewardCollected?.Contains(i) == true, StageId, i);
        }
    }

    public void ShowPerformanceChests(bool show) => performance.Active = show;

    public void ShowMainEnemyElementsInStage()
    {
        // Cards are reused on each refresh, so the old icons must go first.
        elements.DestroyChildren();
        foreach (var element in StageElements.Main(stageData!))
            elements.Add(new ElementIcon().Sized(elements.Height)).Setup(element, isInteractable: true);
    }

    public void PlayStage()
    {
        // The lock check comes first because a coming soon card has no controller. OfferStoredRun
        // comes last because it opens a popup when it finds a run.
        if (!IsUnlocked || controller!.IsStartingStage || MainMenuController.Instance.OfferStoredRun())
            return;
        // This only compares the balance, and nothing is paid here; the cost travels with the
        // request to start.
        if (EconomyManager.Instance.GetBalance(EnergyId) < stageData!.energyCost)
        {
            EnergyManager.Instance.OpenPopup();
            return;
        }

        controller.StartStage(StageId, stageData.energyCost);
    }

    /// <summary>
    /// Does nothing on the coming soon card, but works on locked stages.
    /// </summary>
    public void OpenEnemiesInfo() => controller?.OpenEnemiesInfoPopup(stageData!);

    public PerformanceRewardChest? GetChestByIndex(int index) => chests.ElementAtOrDefault(index);

    public void EnablePlayButton(bool enable) => PlayButton.Enabled = enable;

    public void EnableEnemiesButton(bool enable) => stageEnemiesInfoButton.Enabled = enable;

    public void EnableChestsCollection(bool enable) => Array.ForEach(chests, chest => chest.EnableInput(enable));

    private void ShowLock(bool isLocked)
    {
        // PlayStage relies on IsUnlocked, so it is set together with what the player sees.
        IsUnlocked = PlayButton.Active = elements.Active = !isLocked;
        lockNotice.Active = isLocked;
        stampIcon.Active = false;
        ShowPerformanceChests(!isLocked);
        background.Color = isLocked ? BgLockedColor : Color.White;
        nrBanner.Color = isLocked ? NrBannerLockedColor : Palette.Cream;
        stageEnemiesInfoButton.Saturation = isLocked ? 0 : 1;
    }
}
