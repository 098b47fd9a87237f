/*
 * Carries out a raid. RunRaid checks the state, draws the rewards once and then takes one of two
 * ways: energy pays at once, while an ad pays only from the callback of the rewarded ad. Both meet
 * in Raid, which gives the rewards, charges the price and then tells the quests, the listeners and
 * analytics.
 */
namespace Tallowfen.Velmora.Raids;

public sealed partial class RaidsManager
{
    public event Action? OnRaidCompleted;

    /// <summary>Raids, paying as the state says, provided that it still holds.</summary>
    public void RunRaid(RaidState state)
    {
        Log.Info("RUN RAID REQUESTED!");
        // Only these two states can pay. A state that has changed since the button was drawn stops
        // the raid before anything is drawn or charged.
        if (state is not (RaidState.Energy or RaidState.Ads) || state != GetRaidState())
            return;

        // Drawn before paying, so that a grant which would be refused costs nothing.
        var battleRewards = DrawRewards();
        // No use is counted, no energy spent and no ad shown in this case.
        if (battleRewards.Count == 0 || !EconomyManager.Instance.CanGive(battleRewards))
            Log.Warning($"The raid on stage {latestPerfectStage} has no rewards that can be given.");
        else if (state == RaidState.Energy)
            RaidForEnergy(battleRewards);
        else
            StartRoutine(
                AdsManager.Instance.RewardedAds.ShowRewardedRoutine(
                    () => RaidForAd(battleRewards),
                    () => Log.Info("Failed to run with ad.")
                )
            );
    }

    /// <summary>
    /// The energy and the daily use are charged together, as one price.
    /// </summary>
    private void RaidForEnergy(List<OrvelResource> battleRewards) =>
        Raid(
            battleRewards,
            "energy",
            () =>
            {
                EnergyManager.Instance.UseEnergy(GetEnergyCost(), "run_raid");
                saveDataHandler.RegisterEnergyUsage();
            }
        );

    private void RaidForAd(List<OrvelResource> battleRewards)
    {
        // The cooldown runs from the reward, not from the tap. The moment is taken once so that
        // the save and the reminder agree on it.
        var nextAdReset = Clock.UtcNow.PlusSeconds(config.adsCooldown);
        Raid(battleRewards, "ad", () => saveDataHandler.RegisterAdUsage(nextAdReset));
        AdsManager.Instance.LogWatchedRVAd(latestPerfectStage, floor: -1, "raid");
        Remind(
            "raids_ad_reset",
            "raids_ad_reset_notification_title",
            "raids_ad_reset_notificaion_body",
            nextAdReset - Clock.UtcNow
        );
    }

    // The rewards are saved before the price is, so a game closed in between has lost nothing.
    private void Raid(List<OrvelResource> battleRewards, string price, Action pay)
    {
        EconomyManager.Instance.GiveBundle([Constants.PurpleBox], battleRewards, "raid");
        pay();
        Log.Info("RUN RAID COMPLETED!");
        QuestsManager.Instance.HandleRaidCompleted();
        // Comes after the payment because the button rereads the state and the use counts in its
        // handler.
        OnRaidCompleted?.Invoke();
        AnalyticsManager.Send(
            "raid",
            [
                new("current_stage", StagesManager.Instance.GetLastStageUnlocked()),
                new("raided_stage", latestPerfectStage),
                new("price", price),
            ]
        );
    }

    /// <summary>The last wave's boxes of the hardest battle that each floor can hold, and of the boss.</summary>
    private List<OrvelResource> DrawRewards()
    {
        // Without a stage the list is empty, and RunRaid turns that down.
        if (RaidedStage is not { } stage)
            return [];
        // A stage with 3 floors looks at up to 4 battles, the boss being the last. A missing
        // battle, or one without waves, adds nothing. The boxes are opened here, so calling this
        // again would draw anew.
        return
        [
            .. stage
                .floors.Select((floor, index) => stage.GetBattle(HardestFight(floor), index))
                .Append(stage.bossBattle)
                .SelectMany(battle => battle?.waves.LastOrDefault()?.rewards ?? [])
                .SelectMany(rewardId => StagesManager.Instance.GetBattleReward(rewardId).OpenBox()),
        ];
    }

    /// <summary>
    /// A floor that can hold both an Elite and a Battle node counts as Elite; one with neither
    /// falls back to Rest.
    /// </summary>
    private static MapNodeType HardestFight(StageFloorData floor) =>
        floor.possibleNodes.Exists(node => node.nodeType == MapNodeType.Elite) ? MapNodeType.Elite
        : floor.possibleNodes.Exists(node => node.nodeType == MapNodeType.Battle) ? MapNodeType.Battle
        : MapNodeType.Rest;
}
