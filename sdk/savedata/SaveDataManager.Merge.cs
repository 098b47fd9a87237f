using System.Text.Json;
using static OrvelSDK.SaveData.SaveDataUtilities;
using RecordTexts = System.Collections.Generic.Dictionary<string, string?>;

namespace OrvelSDK.SaveData;

// How the cloud copy's records join the local ones, at the start and before every upload: the later version of each
// record wins, unless the record knows how to put together two versions saved on one that this copy saw.
public sealed partial class SaveDataManager
{
    /// <summary>Puts together the local and the cloud text of a record, both saved on top of the text that this copy saw.</summary>
    private delegate string? RecordMerge(string seen, string local, string cloud);

    private readonly Dictionary<string, RecordMerge> merges = [];

    // Who is told that a record was taken from the cloud copy while the game runs, as nothing else would tell them.
    private readonly Dictionary<string, Action> takenListeners = [];

    // What this copy last read from the cloud copy, or put there: the records that the next take-in has already seen.
    private readonly Dictionary<string, (string Text, DateTime Date)> seen = [];

    // The type of each record that the game has read or saved, which a cloud text must be readable as to be taken.
    private readonly Dictionary<string, Func<string, bool>> readers = [];

    /// <summary>
    /// How the owner of a record puts together two versions of it that were both saved on top of a shared one:
    /// merge(shared, local, cloud). Register it in Awake, before the start's take-in; a record without one goes to the
    /// later save whole. Whoever needs to hear that a record was taken in while the game runs passes taken.
    /// </summary>
    public void RegisterMerge<T>(string id, Func<T, T, T, T> merge, Action? taken = null)
        where T : class
    {
        LearnType<T>(id);
        if (taken is not null)
            takenListeners[id] = taken;
        merges[id] = (seen, local, cloud) =>
            DeserializeContent<T>(seen) is { } was
            && DeserializeContent<T>(local) is { } mine
            && DeserializeContent<T>(cloud) is { } theirs
                ? SerializeData(merge(was, mine, theirs))
                : null;
    }

    private void LearnType<T>(string id) => readers.TryAdd(id, Readable<T>.Check);

    /// <summary>
    /// Takes into the local records each cloud record that is newer than what this copy saw of it. False while a write
    /// fails, when the cloud copy must not be replaced.
    /// </summary>
    private bool TakeIn(RecordTexts cloudData, MetaData cloudMeta)
    {
        var localMeta = LoadMetadata();
        var taken = new List<string>();
        foreach (var (key, cloudFile) in cloudMeta.files)
        {
            if (cloudFile is null || cloudData.GetValueOrDefault(key) is not { Length: > 0 } cloudText)
                continue;
            var cloudDate = cloudFile.lastModifiedDate;
            var seenText = seen.TryGetValue(key, out var known) ? known.Text : null;
            if (seenText is not null && cloudDate <= known.Date)
                continue;

            var localText = GetDataContent(key);
            var localDate = localMeta.files.GetValueOrDefault(key)?.lastModifiedDate;
            var isLocalLater = localText is not null && localDate >= cloudDate;
            // At the start there is no version that both were saved on, so the later one wins whole.
            var merge = localText is null || seenText is null ? null : merges.GetValueOrDefault(key);
            if (localText == cloudText || (merge is null && isLocalLater))
                continue;
            if (!IsReadable(key, cloudText))
            {
                // A version that this one cannot read never replaces a good record, and is kept where a person can find it.
                if (!SetAside(key, cloudText))
                    return false;
                continue;
            }

            var merged = merge?.Invoke(seenText!, localText!, cloudText);
            if (merged is null && isLocalLater)
                continue;
            var (text, date) = merged is not null
                ? (merged, Latest(localDate, cloudDate).AddTicks(1))
                : (cloudText, cloudDate);
            unwritten[key] = text;
            localMeta.files[key] = new FileData { lastModifiedDate = date };
            // The running game reads the record again, so that its next save builds on what was taken.
            loadedData.Remove(key);
            taken.Add(key);
        }
        localMeta.lastSyncTime = Clock.UtcNow;
        isMetadataUnwritten = true;
        var written = WriteUnwritten();
        foreach (var key in taken)
            takenListeners.GetValueOrDefault(key)?.Invoke();
        return written;
    }

    /// <summary>Notes the records of a cloud copy that was read or written whole.</summary>
    private void Saw(RecordTexts? cloudData)
    {
        if (
            cloudData?.GetValueOrDefault(MetaDataId) is not { } metaText
            || DeserializeContent<MetaData>(metaText) is not { } cloudMeta
        )
            return;
        foreach (var (key, file) in cloudMeta.files)
        {
            if (file is null || cloudData.GetValueOrDefault(key) is not { } text)
                continue;
            if (!seen.TryGetValue(key, out var known) || known.Date <= file.lastModifiedDate)
                seen[key] = (text, file.lastModifiedDate);
        }
    }

    private bool IsReadable(string key, string text) =>
        readers.TryGetValue(key, out var read) ? read(text) : Readable<JsonElement>.Check(text);

    private static DateTime Latest(DateTime? local, DateTime cloud) => local > cloud ? local.Value : cloud;

    private static class Readable<T>
    {
        public static readonly Func<string, bool> Check = text => Json.TryDeserialize<T>(text, out _);
    }
}
