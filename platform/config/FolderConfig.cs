namespace Tallowfen.Platform;

/// <summary>
/// Remote and app configuration from a folder that holds one file for each key, such as Stages.json. Only the files
/// named after a key that the game asks for are read; the others are told of once and left alone.
/// </summary>
internal sealed class FolderConfig(string dataFolder, IReadOnlyCollection<string> keys)
    : IServicePlatform,
        IRemoteConfig,
        IAppConfig
{
    private const string Subfolder = "remote-config";
    private const string Extension = ".json";

    // So many are named, and the rest are counted.
    private const int MostNamedOthers = 10;

    private readonly string folder = Path.Combine(dataFolder, Subfolder);
    private readonly HashSet<string> known = [.. keys];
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
        var others = new List<string>();
        foreach (var path in Directory.EnumerateFileSystemEntries(folder))
        {
            var name = Path.GetFileName(path);
            var key = name.EndsWith(Extension, StringComparison.Ordinal) ? name[..^Extension.Length] : null;
            if (key is null || !known.Contains(key))
            {
                others.Add(name);
                continue;
            }
            string? failure = null;
            var text = Read(path, error => failure = error.Message);
            fetched[key] = new(text ?? "")
            {
                Origin = Path.Combine(Subfolder, name),
                Unreadable = text is null ? failure : null,
            };
        }
        if (others.Count > 0)
            TellOfOthers(others);
        return Task.CompletedTask;
    }

    private static void TellOfOthers(List<string> others)
    {
        others.Sort(StringComparer.Ordinal);
        var named = string.Join(", ", others.Take(MostNamedOthers));
        var rest = others.Count > MostNamedOthers ? $" and {others.Count - MostNamedOthers} more" : "";
        Log.Warning(
            $"{Subfolder} holds files named after no configuration, which are left unread: {named}{rest}. "
                + $"Only a file named after a configuration, such as Stages{Extension}, replaces the game's own."
        );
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
