namespace Tallowfen.Harness;

/// <summary>
/// The real local services on a temporary folder, each behind a <see cref="Fault"/>, with the browser and the network
/// cut off. What is stored stays from one start of the game to the next, until the device is disposed.
/// </summary>
public sealed class TestDevice : IDisposable
{
    private readonly DirectoryInfo folder;
    private LocalDevice? running;
    private FaultyBilling? billing;

    /// <param name="cloudFolder">Another device's, for the two to share their progress.</param>
    /// <param name="dataFolder">A new one unless given. Either way it is deleted with the device.</param>
    public TestDevice(string? cloudFolder = null, string? dataFolder = null)
    {
        folder = dataFolder is null ? Directory.CreateTempSubdirectory("velmora-") : new(dataFolder);
        CloudFolder = cloudFolder ?? Path.Combine(DataFolder, "cloud");
    }

    public string DataFolder => folder.FullName;
    public string CloudFolder { get; }
    public DeviceFaults Faults { get; } = new();

    /// <summary>The analytics events sent so far, over all starts, with their parameters as they were given.</summary>
    public List<ServiceEvent> Events { get; } = [];

    /// <summary>A preference is about to be written, or deleted with a null value.</summary>
    public event Action<string, string?>? Writing;

    /// <summary>A preference was written, or deleted with a null value, and the write returned.</summary>
    public event Action<string, string?>? Wrote;

    /// <summary>From now on, the keys of each commit that lands, one set a commit.</summary>
    public List<HashSet<string>> Commits()
    {
        var commits = new List<HashSet<string>>();
        var writing = new HashSet<string>();
        Writing += (key, _) => writing.Add(key);
        Wrote += (_, _) =>
        {
            if (writing.Count > 0)
                commits.Add([.. writing]);
            writing.Clear();
        };
        return commits;
    }

    /// <summary>The cloud copy is about to be replaced, once it has been read and taken in.</summary>
    public event Action? CloudCommitting;

    /// <summary>What was handed to the browser or the mail program.</summary>
    public List<string> OpenedLinks { get; } = [];

    /// <summary>Answers the game's downloads.</summary>
    public Func<Uri, byte[]> Web { get; set; } = address => throw new HttpRequestException($"Nothing is at {address}.");

    // These take effect at the next start.
    public string Language { get; set; } = "English";
    public string? AppVersion { get; set; }

    /// <summary>The keys whose files of remote-config/ are read: the game's own unless given.</summary>
    public IReadOnlyCollection<string> RemoteKeys { get; set; } = GameScenes.RemoteKeys;

    public IEnumerable<ServiceEvent> EventsNamed(string name) => Events.Where(sent => sent.Name == name);

    /// <summary>Publishes a remote or app configuration, such as "Stages", for the next start.</summary>
    public void SetRemoteConfig(string key, string json) =>
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory("remote-config").FullName, key + ".json"), json);

    /// <summary>Fills in the player's settings file for the next start.</summary>
    public void SetAddresses(Addresses addresses) =>
        File.WriteAllText(Path.Combine(DataFolder, "settings.json"), Json.Serialize(addresses));

    /// <summary>Stores a text behind the game's back, best before it starts.</summary>
    public void Store(string key, string text) => UsePreferences(preferences => preferences.Set(key, text));

    public void StoreRecord<T>(string key, T record) => Store(key, Json.Serialize(record));

    public string? Stored(string key)
    {
        string? text = null;
        UsePreferences(preferences => text = preferences.Get(key));
        return text;
    }

    /// <summary>Makes the store report transactions that nobody asked for.</summary>
    public void ReportTransactions(params StoreTransaction[] transactions) => billing?.Report(transactions);

    /// <summary>Opens the services afresh, as a new process would, and installs them as the <see cref="Device"/>.</summary>
    public void SwitchOn(IDeviceOverlay overlay)
    {
        SwitchOff();
        running = new(
            new()
            {
                DataFolder = DataFolder,
                CloudFolder = CloudFolder,
                Overlay = overlay,
                RemoteKeys = RemoteKeys,
                OpenUrl = OpenUrl,
                Language = Language,
            }
        );
        Device.Install(WithFaults(running.Services));
    }

    public void SwitchOff()
    {
        running?.Dispose();
        running = null;
    }

    public void Dispose()
    {
        SwitchOff();
        if (Directory.Exists(DataFolder))
            folder.Delete(recursive: true);
    }

    private DeviceServices WithFaults(DeviceServices real)
    {
        var config = new FaultyConfig(real, Faults);
        return real with
        {
            Preferences = new FaultyPreferences(
                real.Preferences,
                Faults.Preferences,
                (key, value) => Writing?.Invoke(key, value),
                (key, value) => Wrote?.Invoke(key, value)
            ),
            GameServices = new FaultyGameServices(real.GameServices, Faults),
            SavedGames = new FaultySavedGames(real.SavedGames, Faults, () => CloudCommitting?.Invoke()),
            ServicePlatform = config,
            RemoteConfig = config,
            AppConfig = config,
            ServicesAnalytics = new FaultyServicesAnalytics(real.ServicesAnalytics, Faults.ServicesAnalytics, Events),
            EventAnalytics = new FaultyEventAnalytics(real.EventAnalytics, Faults.EventAnalytics),
            Ads = new FaultyAds(real.Ads, Faults),
            Billing = billing = new FaultyBilling(real.Billing, Faults),
            Notifications = new FaultyNotifications(real.Notifications, Faults.Notifications),
            Links = new FaultyLinks(real.Links, Faults.Links),
            WebView = new FaultyWebView(real.WebView, Faults.WebView),
            Network = new FaultyNetwork(address => Web(address), Faults),
            Info = real.Info with { AppVersion = AppVersion ?? real.Info.AppVersion },
        };
    }

    private bool OpenUrl(string url)
    {
        if (!Faults.Links.Fails)
            OpenedLinks.Add(url);
        return !Faults.Links.Fails;
    }

    private void UsePreferences(Action<IPreferences> use)
    {
        using var opened = running is null ? new SqlitePreferences(Path.Combine(DataFolder, "preferences.db")) : null;
        use(opened ?? running!.Services.Preferences);
    }
}
