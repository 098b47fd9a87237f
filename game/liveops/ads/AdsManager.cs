/*
 * Picks the rewarded ad unit for the platform, waits for the ad service and then starts the
 * rewarded ads, whose controller exists from the constructor on so that buttons can subscribe
 * early. Initialize sets the unit id before anything is loaded, since the controller reads it from
 * here. Watched ads, clicks and revenue are turned into analytics events here too.
 */
namespace Tallowfen.Ads;

public sealed class AdsConfig
{
    public string? androidRewardedAdUnitId;
    public string? iosRewardedAdUnitId;
}

/// <summary>Starts the rewarded ads and reports what they earn.</summary>
public sealed class AdsManager : Node, ISingleton
{
    internal const string DebugTag = "ADS MANAGER";

    private const string AdPlatform = "local";
    private const string HouseNetwork = "interlude";

    public AdsManager() => RewardedAds = new(this);

    /// <summary>Becomes true once the ad service has started, however long after the game it does.</summary>
    public bool IsInitialized { get; private set; }

    public RewardedAdsController RewardedAds { get; }
    public string? RewardedAdUnitId { get; private set; }

    public void Initialize()
    {
        var config = ConfigsManager.GetConfigData<AdsConfig>("Ads");
        // Another platform, a missing configuration or a missing id gives null, and then the
        // controller requests nothing and reports no ad as available.
        RewardedAdUnitId = FormatUtils.GetPlatformName() switch
        {
            "android" => config?.androidRewardedAdUnitId,
            "ios" => config?.iosRewardedAdUnitId,
            _ => null,
        };
        // A service that has already started may not raise the event again, so the handler is
        // called directly.
        if (Device.Ads.IsInitialized)
            OnAdSdkInitialized();
        else
            // The game stops waiting for a slow ad service, but the ad offers come on whenever it starts.
            Device.Ads.Initialized += OnAdSdkInitialized;
    }

    public void InitializeRequiredAds() => RewardedAds.Initialize();

    public void LogWatchedRVAd(int stage, int floor, string type) =>
        AnalyticsManager.Instance.LogEvent(
            new(
                "watched_rv_ad",
                [
                    new("stage", stage),
                    new("current_stage", StagesManager.Instance.GetLastStageUnlocked()),
                    new("floor", floor),
                    new("type", type),
                ]
            )
        );

    internal static void OnAdRevenuePaidEvent(AdImpression impression)
    {
        // A name that contains the house network, in whatever case, is reported under the one
        // fixed name: "Interlude Direct" becomes "interlude".
        var isHouseAd = impression.NetworkName.Contains(HouseNetwork, StringComparison.OrdinalIgnoreCase);
        AnalyticsManager.Instance.LogEvent(
            new(
                "ad_impression",
                [
                    new("ad_platform", AdPlatform),
                    new("ad_source", isHouseAd ? HouseNetwork : impression.NetworkName),
                    new("ad_unit_name", impression.AdUnitId),
                    new("ad_format", impression.Placement),
                    new("value", impression.Revenue),
                    new("currency", "USD"),
                ]
            )
        );
    }

    internal static void OnAdClickedEvent(AdImpression impression) =>
        AnalyticsManager.Instance.LogEvent(new("custom_ad_clicked", []));

    protected override void OnDisable()
    {
        // Removing a handler that was not added does nothing, so this works at whatever stage the
        // start has reached.
        Device.Ads.Initialized -= OnAdSdkInitialized;
        RewardedAds.UnsubscribeFromCallbacks();
    }

    private void OnAdSdkInitialized()
    {
        Device.Ads.Initialized -= OnAdSdkInitialized;
        // A second run would subscribe the controller's handlers twice, and each callback would
        // then be handled twice.
        if (IsInitialized)
            return;
        InitializeRequiredAds();
        IsInitialized = true;
        DebugUtils.Log("The ad service is initialized.", DebugTag);
    }
}
