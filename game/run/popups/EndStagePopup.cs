/*
 * Fills the end screen from the run that StageController holds, and offers to double its loot for
 * a watched ad. SetUp chooses the title, stars and buttons by the result. DoubleRewards passes
 * OnAdWatched and OnAdFailed to the ad routine, and only a failure gives the button back.
 */
namespace Tallowfen.Velmora.Stages;

/// <summary>The last screen of a run: how it ended, its stars and its loot.</summary>
public sealed partial class EndStagePopup : SimplePopup
{
    private static StageController Run => StageController.Instance;

    public void SetUp(NodeResult result, int nrStars)
    {
        var isWon = result == NodeResult.Victory;
        dialog.Ribbon.Color = isWon ? Palette.Green : Palette.Red;
        dialog.Ribbon.Title.Key = result switch
        {
            NodeResult.Victory => "stages_completed",
            NodeResult.Retreat => "retreated",
            _ => "defeat",
        };
        // A win shows the floor counter less one, so a counter of 11 after ten floors reads 10 /
        // 10. Other results show the counter unchanged.
        var floor = isWon ? Run.CurrentFloor - 1 : Run.CurrentFloor;
        progressLabel.Text =
            $"{GetTranslation("stages_stage_label")} {Run.CurrentStage + 1} - {GetTranslation("floor")} {floor} / {Run.Data.floors.Count}";

        ShowStars(isWon ? nrStars : 0);
        tray.Show(Run.Loot);

        var config = GameManager.Instance.gameConfig;
        doubleRewardsButton.Active =
            result != NodeResult.Retreat
            && config.doubleStageRewardsEnabled
            && StagesManager.Instance.GetLastStageUnlocked() >= config.doubleStageRewardsUnlockStage;
    }

    private void DoubleRewards()
    {
        doubleRewardsButton.SetState(RewardAdButtonState.Disabled);
        StartRoutine(AdsManager.Instance.RewardedAds.ShowRewardedRoutine(OnAdWatched, OnAdFailed));
    }

    private void OnAdWatched()
    {
        var extras = Run.DoubleLootRewards();
        AdsManager.Instance.LogWatchedRVAd(Run.CurrentStage, Run.CurrentFloor, "double_stage_rewards");
        // The tray expects a new total, not the difference. An extra of 50 matches the 50 already
        // won, so its card must show 100.
        extras.ForEach(extra => tray.UpdateAmount(new(extra.id, 2 * extra.amount)));
        Log.Info("RVAd succeeded! Rewards doubled.");
    }

    private void OnAdFailed()
    {
        doubleRewardsButton.SetState(RewardAdButtonState.Auto);
        Log.Info("RVAd failed! Could not double rewards.");
    }

    private void Continue()
    {
        // Stops further taps on the buttons while the menu is opening.
        ContentContainer.BlocksRaycasts = false;
        GameManager.Instance.OpenMainMenu(TransitionType.ShowAndHide);
    }
}
