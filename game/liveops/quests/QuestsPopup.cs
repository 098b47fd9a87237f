/*
 * Shows one group of quests at a time, with its main goal and reset time, and hands claims to
 * QuestsManager. Open starts on the daily tab, and OpenTab rebuilds the rows for a group and
 * remembers which list they came from. Update compares that list with the saved one and reopens
 * the tab when they differ. A claimed reward only repaints the existing rows, through
 * RefreshProgress.
 */
namespace Tallowfen.Velmora.Quests;

/// <summary>The daily and the weekly quests, each with the chest for claiming them all.</summary>
public sealed partial class QuestsPopup : SimplePopup
{
    private readonly List<QuestElement> elements = [];
    private QuestGroup currentQuestGroup;
    /// <summary>
    /// Compared by reference, so GetQuests has to return the same instance for as long as the group
    /// is unchanged; otherwise Update would rebuild the rows every frame.
    /// </summary>
    private List<Quest>? shownQuests;

    public QuestsPopup()
    {
        // The group is read at the moment of the tap, so one button serves both tabs.
        mainGoalClaim = new(() => Quests.ClaimMainGoalReward(currentQuestGroup));
        timerLabel = new(
            Fonts.Caption,
            () => Clock.Until(Quests.SaveDataHandler.GetNextReset(currentQuestGroup)),
            time => GetTranslation("quests_reset") + ": " + time
        );
        ContentContainer.Add(Layout());
        Add(topBarController);
    }

    private static QuestsManager Quests => QuestsManager.Instance;

    public void Open()
    {
        Show();
        currentQuestGroup = QuestGroup.Daily;
        UpdateContent();
    }

    public void UpdateMainGoalProgress()
    {
        // An empty group stands in while none has been saved.
        var group = Quests.SaveDataHandler.GetGroup(currentQuestGroup) ?? new();
        // Counts claimed rewards, not finished quests: with 5 quests, 3 finished and 2 of those
        // claimed, the bar shows 2 of 5.
        mainGoalProgressBar.Initialize(group.quests.Count, group.quests.Count(quest => quest.rewardsClaimed));
        mainGoalRewardIcon.Sprite = SpritesManager.GetSpriteById(
            "Quests",
            group.goalClaimed ? "blue_chest_open" : "blue_chest_closed"
        );
        mainGoalClaim.Show(group.IsChestReady, group.goalClaimed);
        mainGoalRays.Active = group.IsChestReady;
        // Both badges are set whichever tab is open, so a claim in one group leaves neither out of
        // date.
        dailyNotification.Active = Quests.HasDailyQuestsToClaim;
        weeklyNotification.Active = Quests.HasWeeklyQuestsToClaim;
    }

    protected override void OnEnable() => Quests.OnRewardClaimed += RefreshProgress;

    // The group may be drawn anew while the player is looking at it.
    protected override void Update()
    {
        if (shownQuests != Quests.SaveDataHandler.GetQuests(currentQuestGroup))
            OpenTab(currentQuestGroup);
    }

    protected override void OnDisable() => QuestsManager.Current?.OnRewardClaimed -= RefreshProgress;

    private void UpdateContent()
    {
        if (!topBarController.IsInitialized)
        {
            topBarController.Initialize();
            topBarController.AddElement<CurrencyHandler>().SetUp(EconomyCurrencies.hc, true, clickCallback: OpenShop);
            EnergyManager.Instance.AddTopBarElement(topBarController, openPopupOnClick: false);
        }
        // Puts the marker on the daily tab at once, so a popup last left on the weekly tab does
        // not open with a slide.
        tapBackground.LocalPosition = dailyButton.LocalPosition;
        OpenTab(currentQuestGroup);
    }

    private void OpenTab(QuestGroup group)
    {
        currentQuestGroup = group;
        // Stops a slide still under way, which would otherwise pull the marker towards the other
        // tab.
        tapBackground.KillTweens();
        tapBackground
            .MoveLocal((group == QuestGroup.Daily ? dailyButton : weeklyButton).LocalPosition, 0.2f)
            .Unscaled();
        mainGoalTitleLabel.Key = group == QuestGroup.Daily ? "todays_progress" : "weekly_progress";

        // Stored before the rows are built, which also ends the mismatch that made Update call
        // this method. A missing list gives no rows.
        shownQuests = Quests.SaveDataHandler.GetQuests(group);
        questsContainer.DestroyChildren();
        elements.Clear();
        elements.AddRange((shownQuests ?? []).Select(quest => questsContainer.Add(new QuestElement(quest, group))));
        // New rows have no progress or claim state until this call refreshes them.
        RefreshProgress();
    }

    private void RefreshProgress()
    {
        UpdateMainGoalProgress();
        elements.ForEach(element => element.Refresh());
    }

    private void OpenShop()
    {
        ShopManager.OpenShop();
        Hide();
    }
}
