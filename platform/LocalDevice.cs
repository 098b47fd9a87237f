namespace Tallowfen.Platform;

/// <summary>A device whose services all work from one folder, offline and with no account.</summary>
public sealed class LocalDevice : IDisposable
{
    private const string UserIdKey = "analytics_user_id";

    private readonly IDisposable claim;
    private readonly SqlitePreferences preferences;
    private readonly HttpNetwork network = new();

    /// <exception cref="DataFolderException">The folder cannot be used, or another copy of the game is using it.</exception>
    public LocalDevice(LocalDeviceOptions options)
        : this(options, Claim(options)) { }

    private LocalDevice(LocalDeviceOptions options, (string Folder, IDisposable Lock) claimed)
    {
        var folder = claimed.Folder;
        claim = claimed.Lock;
        try
        {
            preferences = new(Path.Combine(folder, "preferences.db"));
        }
        catch (IOException error)
        {
            claim.Dispose();
            throw new DataFolderException($"The saved game in {folder} cannot be opened: {error.Message}");
        }

        var userId = LoadUserId();
        var addresses = SettingsFile.Load(Path.Combine(folder, "settings.json"));
        var config = new FolderConfig(folder, options.RemoteKeys);
        var links = new SystemLinks(options.OpenUrl, addresses, options.Overlay);
        Services = new()
        {
            Preferences = preferences,
            GameServices = new LocalPlayer(),
            SavedGames = new FolderSavedGames(options.CloudFolder ?? Path.Combine(folder, "cloud")),
            ServicePlatform = config,
            RemoteConfig = config,
            AppConfig = config,
            ServicesAnalytics = new LocalServicesAnalytics(
                new(Path.Combine(folder, "analytics", "services.jsonl")),
                userId
            ),
            EventAnalytics = new LocalEventAnalytics(new(Path.Combine(folder, "analytics", "events.jsonl"))),
            Ads = new InterludeAds(options.Overlay),
            Billing = new FreeBilling(options.ProductsFile, options.Overlay),
            Notifications = new LocalNotifications(Path.Combine(folder, "notifications.json"), options.Overlay),
            Links = links,
            WebView = links,
            Network = network,
            Addresses = addresses,
            Info = new()
            {
                DataFolder = folder,
                AnalyticsUserId = userId,
                Language = options.Language,
            },
        };
    }

    public DeviceServices Services { get; }

    /// <summary>
    /// Claims the folder now, so that a second copy is refused at once, and opens the saved game and the services on
    /// another thread, as that takes a while that the caller can spend on something else.
    /// </summary>
    /// <exception cref="DataFolderException">Another copy of the game is using the folder, or it cannot be used.</exception>
    public static Task<LocalDevice> Open(LocalDeviceOptions options)
    {
        var claimed = Claim(options);
        return Task.Run(() => new LocalDevice(options, claimed));
    }

    /// <summary>Lets go of the services and then of the folder, each whatever the one before it threw.</summary>
    public void Dispose()
    {
        try
        {
            try
            {
                network.Dispose();
            }
            finally
            {
                preferences.Dispose();
            }
        }
        finally
        {
            claim.Dispose();
        }
    }

    private static (string, IDisposable) Claim(LocalDeviceOptions options)
    {
        var folder = Path.GetFullPath(options.DataFolder);
        return (folder, DataFolder.Claim(folder));
    }

    private string LoadUserId()
    {
        if (preferences.Get(UserIdKey) is { } stored)
            return stored;
        var userId = Guid.NewGuid().ToString("N");
        Files.TryOrWarn("store the user id", () => preferences.Set(UserIdKey, userId));
        return userId;
    }
}

/// <summary>What a host decides about its local device.</summary>
public sealed record LocalDeviceOptions
{
    public required string DataFolder { get; init; }

    /// <summary>Inside the data folder unless given. A synced folder carries progress between computers.</summary>
    public string? CloudFolder { get; init; }

    public string ProductsFile { get; init; } =
        Path.Combine(AppContext.BaseDirectory, "content", "store", "products.json");

    public required IDeviceOverlay Overlay { get; init; }

    /// <summary>The keys that the game asks of the remote and the app configuration: remote-config/ is read for them only.</summary>
    public required IReadOnlyCollection<string> RemoteKeys { get; init; }

    /// <summary>Hands a checked address to the system, and says whether it was taken.</summary>
    public required Func<string, bool> OpenUrl { get; init; }

    public string Language { get; init; } = "English";
}
