namespace Tallowfen.Platform;

/// <summary>The device that the game runs on. The host installs it before the first scene loads.</summary>
public static class Device
{
    private static DeviceServices? installed;

    public static IPreferences Preferences => Services.Preferences;
    public static IGameServices GameServices => Services.GameServices;
    public static ISavedGames SavedGames => Services.SavedGames;
    public static IServicePlatform ServicePlatform => Services.ServicePlatform;
    public static IRemoteConfig RemoteConfig => Services.RemoteConfig;
    public static IAppConfig AppConfig => Services.AppConfig;
    public static IServicesAnalytics ServicesAnalytics => Services.ServicesAnalytics;
    public static IEventAnalytics EventAnalytics => Services.EventAnalytics;
    public static IAds Ads => Services.Ads;
    public static IBilling Billing => Services.Billing;
    public static INotifications Notifications => Services.Notifications;
    public static ILinks Links => Services.Links;
    public static IWebView WebView => Services.WebView;
    public static INetwork Network => Services.Network;
    public static DeviceInfo Info => Services.Info;
    public static Addresses Addresses => Services.Addresses;

    /// <summary>All of the above. To swap one, install a copy made with <c>with</c>.</summary>
    public static DeviceServices Services =>
        installed ?? throw new InvalidOperationException("The host has not installed a device.");

    public static void Install(DeviceServices? services) => installed = services;
}
