namespace Tallowfen.Platform;

/// <summary>Remote and app configuration from a folder that holds one file for each key, such as Stages.json.</summary>
internal sealed class FolderConfig(string dataFolder) : IServicePlatform, IRemoteConfig, IAppConfig
{
    private const string Subfolder = "remote-config";

    private readonly string folder = Path.Combine(dataFolder, Subfolder);
    private Dictionary<string, RemoteValue> fetched = [];
    private Dictionary<string, RemoteValue> active = [];

    public async Task<bool> CheckDependencies()
    {
        await NextFrame.Arrives();
        return true;
    }

    // Reading a folder costs so little that nothing is cached: an edit shows at the next start.
    public Task Fetch(TimeSpan cacheExpiry)
    {
        Directory.CreateDirectory(folder);
        fetched = [];
        foreach (var path in Directory.EnumerateFiles(folder, "*.json"))
        {
            if (Read(path) is { } text)
                fetched[Path.GetFileNameWithoutExtension(path)] = new(text)
                {
                    Origin = Path.Combine(Subfolder, Path.GetFileName(path)),
                };
        }
        return Task.CompletedTask;
    }

    public Task Activate()
    {
        active = fetched;
        return Task.CompletedTask;
    }

    public RemoteValue? GetValue(string key) => active.GetValueOrDefault(key);

    public string GetJson(string key, string defaultValue) => Read(Path.Combine(folder, key + ".json")) ?? defaultValue;

    private static string? Read(string path)
    {
        string? text = null;
        if (File.Exists(path))
            Files.TryOrWarn($"read {path}", () => text = File.ReadAllText(path).Trim());
        return text;
    }
}
