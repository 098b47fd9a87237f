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

    // Reading a folder costs so little that nothing is cached: an edit shows at the next start. Whatever bears a
    // key's name is that key's value, so that a folder, a pipe or a file that can't be read is refused, not passed over.
    public Task Fetch(TimeSpan cacheExpiry)
    {
        Directory.CreateDirectory(folder);
        fetched = [];
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*.json"))
        {
            var origin = Path.Combine(Subfolder, Path.GetFileName(path));
            string? failure = null;
            var text = Read(path, error => failure = error.Message);
            fetched[Path.GetFileNameWithoutExtension(path)] = new(text ?? "")
            {
                Origin = origin,
                Unreadable = text is null ? failure : null,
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

    public string GetJson(string key, string defaultValue)
    {
        var path = Path.Combine(folder, key + ".json");
        return Path.Exists(path) ? Read(path, _ => { }) ?? defaultValue : defaultValue;
    }

    /// <summary>None, and the reason told, when the path is no regular file of a size to read.</summary>
    private static string? Read(string path, Action<Exception> failed)
    {
        try
        {
            return FileText.Read(path).Trim();
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            Log.Warning($"Could not read {path}: {error.Message}");
            failed(error);
            return null;
        }
    }
}
