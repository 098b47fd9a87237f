namespace OrvelSDK.SaveData;

/// <summary>Stored texts and their JSON. A failure is logged and never reaches the game.</summary>
public static class SaveDataUtilities
{
    /// <summary>The text under a key as it stands, whether the frame has stored it yet or not.</summary>
    public static string? GetDataContent(string fileId) => SaveDataManager.Instance.GetContent(fileId);

    /// <summary>
    /// Stores a text under a key with what the frame saves, in its one commit, so that a kill leaves both or neither.
    /// One that can't be written waits with the rest for the next save.
    /// </summary>
    public static void SaveDataContent(string fileId, string content) =>
        SaveDataManager.Instance.SaveContent(fileId, content);

    /// <summary>Deletes the keys with what the frame saves, in its one commit.</summary>
    public static void DeleteAllData(IEnumerable<string>? allKeys)
    {
        foreach (var key in allKeys ?? [])
            SaveDataManager.Instance.SaveContent(key, null);
    }

    /// <summary>The text that the disk holds under a key, without what waits to be stored.</summary>
    internal static string? ReadStored(string fileId) => Device.Preferences.Get(fileId);

    /// <summary>The stored text of every listed record, then that of the metadata. None if nothing is listed.</summary>
    public static Dictionary<string, string?>? GetAllData(MetaData? metaData) =>
        metaData is { files.Count: > 0 }
            ? metaData.files.Keys.Union([SaveDataManager.MetaDataId]).ToDictionary(key => key, ReadStored)
            : null;

    /// <summary>
    /// The latest moment that a record may be dated. A date from the save or the cloud copy beyond it, as a hand or a
    /// broken clock may write, is read as this, which leaves later stamps room to come after it: it rests only on the
    /// calendar's end, a thousand years on, as the waits counted from a record's date stop there (<see cref="Dates"/>).
    /// </summary>
    public static readonly DateTime LatestStamp = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static DateTime WithinStamps(DateTime date) => date > LatestStamp ? LatestStamp : date;

    /// <summary>A date as it was read, held to <see cref="LatestStamp"/>, and the log told if it had to be.</summary>
    public static DateTime ReadStamp(DateTime date, string what)
    {
        if (date <= LatestStamp)
            return date;
        Log.Warning($"{what} is dated {date:O}, later than any save can be, and is read as {LatestStamp:O}.");
        return LatestStamp;
    }

    /// <summary>
    /// Now, or just after the version that a change is made on, if that is dated later, as by a computer whose clock
    /// runs ahead: a change never loses to the version it was made on.
    /// </summary>
    public static DateTime StampAfter(DateTime? previous) =>
        previous is { } date && date >= Clock.UtcNow ? WithinStamps(date).AddTicks(1) : Clock.UtcNow;

    public static string? SerializeData<T>(T data)
    {
        try
        {
            var content = Json.Serialize(data);
            Log.Info($"Successfully serialized {typeof(T)}.");
            return content;
        }
        catch (Exception)
        {
            Log.Info($"Failed to serialize {typeof(T)} data.");
            return null;
        }
    }

    public static T? DeserializeContent<T>(string? content) =>
        TryDeserializeContent(content, out T? data) ? data : default;

    internal static bool TryDeserializeContent<T>(string? content, out T? data)
    {
        var readable = Json.TryDeserialize(content, out data);
        Log.Info(readable ? $"Successfully deserialized {typeof(T)}." : $"Failed to deserialize {typeof(T)} content.");
        return readable;
    }

    /// <summary>Adds to a commit the copy of an unreadable text under a key of its own, where no save overwrites it.</summary>
    internal static void KeepAside(Dictionary<string, string?> changes, string fileId, string content)
    {
        for (var copy = 1; ; copy++)
        {
            var key = $"{fileId}.unreadable.{copy}";
            var kept = changes.TryGetValue(key, out var waiting) ? waiting : ReadStored(key);
            if (kept == content)
                return;
            if (kept is null)
            {
                changes[key] = content;
                Log.Warning($"The unreadable text of {fileId} is kept under {key}.");
                return;
            }
        }
    }

    /// <summary>Stores changes in one commit, a null text deleting its key. False, with nothing stored, when it fails.</summary>
    internal static bool TryStore(IReadOnlyDictionary<string, string?> changes) =>
        TryWrite(string.Join(", ", changes.Keys), () => Device.Preferences.Commit(changes));

    private static bool TryWrite(string fileId, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (IOException error)
        {
            Log.Error($"Failed to store {fileId}: {error.Message}");
            return false;
        }
    }
}
