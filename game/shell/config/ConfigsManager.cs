namespace Tallowfen.Velmora.Shell;

/// <summary>Reads tuning by id: the remote text when there is one, else the shipped one. Nothing is cached.</summary>
public static class ConfigsManager
{
    /// <summary>None when the text is missing or doesn't parse; a broken remote text does not fall back to the shipped one.</summary>
    public static T? GetConfigData<T>(string id)
        where T : class => DeserializeContent<T>(GetConfigContent(id));

    /// <summary>A fingerprint of the current text, or none without one.</summary>
    public static string? GetConfigHash(string id) =>
        GetConfigContent(id) is { Length: > 0 } content ? GenerateContentHash(content).ToString() : null;

    private static string? GetConfigContent(string id)
    {
        if (RemoteConfigManager.Instance.GetRemoteString(id) is { Length: > 0 } remote)
            return remote;
        Log.Info("RemoteConfigManager failed to get config. Using local default! Id: " + id);
        return GetShippedContent(id);
    }

    /// <summary>The text that ships with the game, whatever the remote values say.</summary>
    internal static string? GetShippedContent(string id) => ContentFiles.ReadText($"config/{id}.json");

    private static T? DeserializeContent<T>(string? content)
        where T : class
    {
        try
        {
            var record =
                Json.Deserialize<T>(content ?? "") ?? throw new InvalidDataException("The text holds no record.");
            Log.Info($"ConfigsManager Successfully deserialized {typeof(T).Name}.");
            return record;
        }
        catch (Exception error)
        {
            Log.Error($"ConfigsManager Failed to deserialize {typeof(T).Name} content. {error.Message}");
            return null;
        }
    }

    // 32-bit FNV-1a over whole UTF-16 units.
    private static uint GenerateContentHash(string content)
    {
        var hash = 0x811C9DC5;
        foreach (var unit in content)
            hash = unchecked((hash ^ unit) * 16777619);
        return hash;
    }
}
