namespace Tallowfen.Platform;

/// <summary>
/// Everything a device offers. Services answer on the frame loop; one that cannot do its job throws, or faults its task,
/// unless it reports through events.
/// </summary>
public sealed record DeviceServices
{
    public required IPreferences Preferences { get; init; }
    public required IGameServices GameServices { get; init; }
    public required ISavedGames SavedGames { get; init; }
    public required IServicePlatform ServicePlatform { get; init; }
    public required IRemoteConfig RemoteConfig { get; init; }
    public required IAppConfig AppConfig { get; init; }
    public required IServicesAnalytics ServicesAnalytics { get; init; }
    public required IEventAnalytics EventAnalytics { get; init; }
    public required IAds Ads { get; init; }
    public required IBilling Billing { get; init; }
    public required INotifications Notifications { get; init; }
    public required ILinks Links { get; init; }
    public required IWebView WebView { get; init; }
    public required INetwork Network { get; init; }
    public required DeviceInfo Info { get; init; }
    public required Addresses Addresses { get; init; }
}
