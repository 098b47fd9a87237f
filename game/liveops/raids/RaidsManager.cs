/*
 * Decides whether a raid can be had, on which stage and at what price. Initialize loads the
 * configuration and picks the stage; UpdateLatestPerfectStage has to run again once stars change,
 * as the stage is cached. GetRaidState works the state out afresh on each call from that stage,
 * the configuration, the energy balance and the saved counts. Update watches for the daily reset,
 * which clears those counts.
 */
namespace Tallowfen.Velmora.Raids;

/// <summary>A raid pays the battle rewards of the best three-star stage at once, a few times a day.</summary>
public sealed partial class RaidsManager : Node, ISingleton
{
    private const int NoStage = -1;

    private readonly RaidsSaveDataHandler saveDataHandler = new();
    /// <summary>
    /// The default has enabled at false, so raids stay Disabled until a configuration is loaded, or
    /// if there is none.
    /// </summary>
    private RaidsConfig config = new();
    private int latestPerfectStage = NoStage;
    private bool buttonEnabled;

    private bool IsOpen => config.enabled && StagesManager.Instance.GetLastStageUnlocked() >= config.unlockStage;
    private StageData? RaidedStage => StagesManager.Instance.GetStageDataWithId(latestPerfectStage);

    public void Initialize()
    {
        config = ConfigsManager.GetConfigData<RaidsConfig>("Raids") ?? config;
        UpdateLatestPerfectStage();
        buttonEnabled = true;
    }

    /// <summary>A three-star stage past the last one, from a game with more stages, raids the last one there is.</summary>
    public void UpdateLatestPerfectStage()
    {
        // NoStage is appended because Max throws on an empty sequence of ints; with no three-star
        // stage the result is -1.
        var best = StagesManager
            .Instance.SaveDataHandler.GetStagesSaveData()
            .unlockedStagesSaveData.Where(stage => stage.Value.stagePerformance >= 3)
            .Select(stage => stage.Key)
            .Append(NoStage)
            .Max();
        // With 10 stages, a best id of 12 becomes 9, while -1 stays -1.
        latestPerfectStage = Math.Min(best, StagesManager.Instance.AllStages.Count - 1);
    }

    /// <summary>
    /// Energy goes before ads. With energy uses left but a balance of 4 against a cost of 5, the
    /// state falls through to Ads, or to InCooldown if the last ad was too recent.
    /// </summary>
    public RaidState GetRaidState()
    {
        if (!IsOpen)
            return RaidState.Disabled;
        if (latestPerfectStage == NoStage)
            return RaidState.Locked;
        if (
            GetSaveData().energyUsages < config.energyUsages
            && EnergyManager.Instance.GetCurrentBalance() >= GetEnergyCost()
        )
            return RaidState.Energy;
        if (GetSaveData().adsUsages < config.adsUsages)
            return IsAdInCooldown() ? RaidState.InCooldown : RaidState.Ads;
        return RaidState.Disabled;
    }

    /// <summary>
    /// Rounds up: a factor of 0.5 on a cost of 5 gives 3. Without a stage the cost is 0.
    /// </summary>
    public int GetEnergyCost() => (int)MathF.Ceiling(config.energyCostPercentage * (RaidedStage?.energyCost ?? 0));

    public bool IsAdInCooldown() => Clock.UtcNow < GetNextAdReset();

    /// <summary>In UTC, as the cooldown counts time that passes.</summary>
    public DateTime GetNextAdReset() => saveDataHandler.GetNextAdsReset(TimeSpan.FromSeconds(config.adsCooldown));

    public int GetRaidStageId() => latestPerfectStage;

    public RaidsConfig GetConfig() => config;

    public RaidsSaveData GetSaveData() => saveDataHandler.GetSaveData();

    /// <summary>The menu's tutorials switch the raid button off while they run.</summary>
    public bool IsButtonEnabled() => buttonEnabled;

    /// <summary>
    /// Affects only the button, which asks each frame; GetRaidState does not look at it.
    /// </summary>
    public void SetButtonEnabled(bool enabled) => buttonEnabled = enabled;

    protected override void Update() => CheckReset();

    private void CheckReset()
    {
        // The reset is a local reading, so it is compared with Now and not UtcNow. A record that
        // was never reset holds the earliest date and is due at once.
        if (latestPerfectStage == NoStage || !IsOpen || Clock.Now < GetSaveData().nextReset)
            return;
        var next = DailyReset.Next;
        // Saves a fresh record, which clears both counts and the ad cooldown. Its new reset time
        // keeps this from running again on the next frame.
        saveDataHandler.ResetData(next);
        Remind("raids_reset", "raids_reset_notification_title", "raids_reset_notificaion_body", Clock.Until(next));
    }

    private static void Remind(string id, string titleKey, string bodyKey, TimeSpan delay) =>
        NotificationManager.Instance.ReplaceNotification(
            new(id, titleKey, bodyKey, NotificationData.LargeIcon, (int)delay.TotalSeconds)
        );
}
