/*
 * Fills itself from the finished battle and leads out of it. SetUp takes the heroes from the stage
 * and the rewards from the battle, and decides whether the ad button is offered. DoubleRewards
 * locks both buttons while the ad routine runs, and that routine answers through OnAdWatched or
 * OnAdFailed. Continue leaves the battle scene through the stage controller.
 */
namespace Tallowfen.Velmora.Battle;

/// <summary>Closes a battle with its result, each hero's damage and the rewards, which an ad may double.</summary>
public sealed partial class EndBattlePopup : SimplePopup
{
    private readonly List<RewardCard> rewardCardsInstantiated = [];

    public EndBattlePopup() => ContentContainer.With(Layout());

    private static BattleController Battle => BattleController.Instance;
    private static StageController Run => StageController.Instance;

    /// <summary>
    /// Adds rows and cards without clearing old ones, so it is to run once per popup.
    /// </summary>
    public void SetUp(NodeResult gameResult)
    {
        ShowResult(gameResult);
        foreach (var record in Run.CurrentUnitsData)
            battleStatsContainer.Add(new UnitBattleStats()).SetUp(record.EntityId);
        foreach (var reward in Battle.BattleRewards)
            rewardCardsInstantiated.Add(rewardsContainer.Add(new RewardCard(reward)));

        var config = GameManager.Instance.gameConfig;
        // The stage bound is inclusive: with an unlock stage of 3, a player whose last unlocked
        // stage is 3 gets the button.
        doubleRewardsButton.Active =
            gameResult != NodeResult.Retreat
            && config.doubleNodeRewardsEnabled
            && StagesManager.Instance.GetLastStageUnlocked() >= config.doubleNodeRewardsUnlockStage;
    }

    private void ShowResult(NodeResult gameResult)
    {
        (dialog.Ribbon.Title.Key, dialog.Ribbon.Color) = gameResult switch
        {
            NodeResult.Victory => ("victory", VictoryBgColor),
            NodeResult.Defeat => ("defeat", DefeatBgColor),
            _ => ("retreated", DefeatBgColor),
        };
        rays.Active = gameResult == NodeResult.Victory;
        if (rays.Active)
            SetOnEndShowEvent(() => confetti.Burst(70, dialog.Ribbon.Position));
    }

    private void DoubleRewards()
    {
        doubleRewardsButton.SetState(RewardAdButtonState.Disabled);
        continueButton.Enabled = false;
        StartRoutine(AdsManager.Instance.RewardedAds.ShowRewardedRoutine(OnAdWatched, OnAdFailed));
    }

    private void OnAdWatched()
    {
        // The ad button is left disabled here, so that the same rewards are not doubled again.
        continueButton.Enabled = true;
        Battle.GiveBattleRewards(isDoubleRewards: true);
        AdsManager.Instance.LogWatchedRVAd(Run.CurrentStage, Run.CurrentFloor, "double_node_rewards");
        foreach (var card in rewardCardsInstantiated.Where(card => BattleController.CanBeDoubled(card.Resource)))
        {
            // Brings the display in line with the doubled grant above: a card of 50 now reads 100,
            // and cards that cannot be doubled keep their amount.
            card.UpdateAmount(new(card.Resource.id, 2 * card.Resource.amount));
            card.PunchScale(0.2f, 0.4f).Unscaled();
        }
        Log.Info("RVAd succeeded! Rewards doubled.");
    }

    private void OnAdFailed()
    {
        continueButton.Enabled = true;
        doubleRewardsButton.SetState(RewardAdButtonState.Auto);
        Log.Info("RVAd failed! Could not double rewards.");
    }

    private void Continue()
    {
        // Blocks the whole popup, so a second tap cannot close the node twice or start an ad on
        // the way out.
        ContentContainer.Interactable = false;
        Run.CloseNode(StageController.BattleSceneId);
    }
}
