using System.Collections.Immutable;
using System.Text.Json;

namespace Tallowfen.Velmora.Shell;

/// <summary>Reads tuning by id: the remote text when there is one, else the shipped one. Nothing is cached.</summary>
public static class ConfigsManager
{
    /// <summary>
    /// None when the text is missing or doesn't parse, or when a remote text breaks the limits that the game relies on;
    /// a broken remote text does not fall back to the shipped one.
    /// </summary>
    public static T? GetConfigData<T>(string id)
        where T : class => refused.Contains(id) ? null : DeserializeContent<T>(id, GetConfigContent(id));

    /// <summary>Whether the text for this id comes from outside the game.</summary>
    public static bool IsRemote(string id) => GetConfigContent(id, quietly: true).IsRemote;

    // Remote texts whose ids name what the rest of the content doesn't hold, which read as none from then on.
    private static ImmutableHashSet<string> refused = [];

    /// <summary>Reads every text again as it stands, before the start holds them to each other afresh.</summary>
    internal static void ForgetRefused() => refused = [];

    /// <summary>Reads a remote text as none from now on, as its ids name what the rest of the content doesn't hold.</summary>
    public static void Refuse(string id, IEnumerable<string> mistakes)
    {
        refused = refused.Add(id);
        Log.Error(
            $"ConfigsManager Refused {id}: {GetConfigContent(id).Origin} names what the rest of the content lacks."
        );
        foreach (var mistake in mistakes)
            Log.Error("ConfigsManager " + mistake);
    }

    /// <summary>A fingerprint of the current text, or none without one.</summary>
    public static string? GetConfigHash(string id) =>
        GetConfigContent(id).Text is { Length: > 0 } content ? GenerateContentHash(content).ToString() : null;

    /// <summary>A configuration's text, and where it was read from, for whoever has to mend it.</summary>
    private readonly record struct Content(
        string? Text,
        string Origin,
        bool IsRemote = false,
        string? Unreadable = null
    );

    private static Content GetConfigContent(string id, bool quietly = false)
    {
        var value = Device.RemoteConfig.GetValue(id);
        var origin = value?.Origin is { } file ? $"{file} in the data folder" : $"the remote value {id}";
        // One that is set but could not be read is refused as a broken text is, never replaced by the shipped one; and
        // so is a file that is there and empty, which the content check refuses too, as a file cut short may be.
        if (value?.Unreadable is { } failure)
            return new(null, origin, IsRemote: true, Unreadable: failure);
        if (RemoteConfigManager.Instance.GetRemoteString(id) is { Length: > 0 } remote)
            return new(remote, origin, IsRemote: true);
        if (value is { Origin: not null, Text: "" })
            return new(null, origin, IsRemote: true, Unreadable: EmptyFile);
        if (!quietly)
            Log.Info("RemoteConfigManager failed to get config. Using local default! Id: " + id);
        return new(GetShippedContent(id), $"config/{id}.json in the game's content");
    }

    /// <summary>What the log and the check say of a file that holds nothing.</summary>
    public const string EmptyFile = "The file is empty.";

    /// <summary>The text that ships with the game, whatever the remote values say.</summary>
    internal static string? GetShippedContent(string id) => ContentFiles.ReadText($"config/{id}.json");

    private static T? DeserializeContent<T>(string id, Content content)
        where T : class
    {
        try
        {
            var record =
                Json.DeserializeUniqueKeys<T>(
                    content.Text
                        ?? throw (
                            content.Unreadable is { } failure
                                ? new IOException(failure)
                                : new FileNotFoundException("There is no such file.")
                        )
                ) ?? throw new InvalidDataException("The text holds no record.");
            // The shipped texts are held to the same limits by the content check, before they ship.
            if (content.IsRemote && ConfigRules.Check(id, record) is [_, ..] mistakes)
            {
                Log.Error($"ConfigsManager Refused {id}: {content.Origin} breaks the game's limits.");
                mistakes.ForEach(mistake => Log.Error("ConfigsManager " + mistake));
                return null;
            }
            Log.Info($"ConfigsManager Successfully deserialized {typeof(T).Name}.");
            return record;
        }
        catch (Exception error)
        {
            Log.Error(
                $"ConfigsManager Failed to deserialize {typeof(T).Name} content. {Describe(error, content.Origin)}"
            );
            return null;
        }
    }

    // The reader counts lines from 0, and a player who edited the file counts them from 1, as an editor does.
    private static string Describe(Exception error, string origin)
    {
        if (error is not JsonException { LineNumber: { } line } json)
            return $"{origin}: {error.Message}";
        var reason = json.Message.IndexOf(" Path: ", StringComparison.Ordinal) is var cut and > 0
            ? json.Message[..cut]
            : json.Message;
        return json.Path is { } path
            ? $"{origin}, line {line + 1} ({path}): {reason}"
            : $"{origin}, line {line + 1}: {reason}";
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
