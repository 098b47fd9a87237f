using System.Text.Json;
using static OrvelSDK.SaveData.SaveDataUtilities;
using RecordTexts = System.Collections.Generic.Dictionary<string, string?>;

namespace OrvelSDK.SaveData;

// How the cloud copy's records join the local ones, at the start and before every upload. For each record this
// computer keeps, in the save, the text it last read from the cloud copy or wrote to it: the shared version. Where
// the cloud's text is the shared one, only this computer changed the record; where the local text is, only another
// did; where both changed, the record's owner puts the two together, and a record without an owner's merge goes to
// the later save whole.
public sealed partial class SaveDataManager
{
    /// <summary>Puts together the local and the cloud text of a record, both saved on top of the shared one.</summary>
    private delegate string? RecordMerge(string shared, string local, string cloud);

    private const string SharedSuffix = ".shared";

    // Written with every sync. A save that has been synced without it comes from a version of the game that kept the
    // shared versions in memory only, and what its records were built on is unknown.
    private const string SharedVersionsKey = "shared_versions";

    private readonly Dictionary<string, RecordMerge> merges = [];

    // Who is told that a record was taken from the cloud copy while the game runs, as nothing else would tell them.
    private readonly Dictionary<string, Action> takenListeners = [];

    // The shared versions read so far, a missing one as none.
    private readonly Dictionary<string, string?> shared = [];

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
        merges[id] = (was, local, cloud) =>
            DeserializeContent<T>(was) is { } common
            && DeserializeContent<T>(local) is { } mine
            && DeserializeContent<T>(cloud) is { } theirs
                ? SerializeData(merge(common, mine, theirs))
                : null;
    }

    private void LearnType<T>(string id) => readers.TryAdd(id, Readable<T>.Check);

    private string? Shared(string id)
    {
        if (!shared.TryGetValue(id, out var text))
            shared[id] = text = StoredText(id + SharedSuffix);
        return text;
    }

    /// <summary>
    /// What both versions of a record were built on: the shared version, or, for a record that this computer never
    /// shared, nothing at all, so that each side's progress counts. None when that is unknown.
    /// </summary>
    private string? Common(string id) =>
        Shared(id)
        ?? (StoredText(SharedVersionsKey) is not null || LoadMetadata().lastSyncTime == default ? "{}" : null);

    /// <summary>
    /// Takes in the records of a cloud copy, in one commit with everything that waits to be stored. False, with
    /// nothing changed in memory or on disk, when that commit fails, and then the cloud copy must not be replaced.
    /// </summary>
    private bool TakeIn(RecordTexts cloudData, MetaData cloudMeta)
    {
        WriteOut();
        var files = new Dictionary<string, FileData?>(LoadMetadata().files);
        var changes = new Dictionary<string, string?>(pending);
        var read = new Dictionary<string, string>();
        var taken = new List<string>();
        foreach (var (key, cloudFile) in cloudMeta.files)
        {
            if (cloudFile is null || key == MetaDataId || cloudData.GetValueOrDefault(key) is not { Length: > 0 } cloud)
                continue;
            var common = Shared(key);
            var local = StoredText(key);
            var origin = Common(key);
            var localDate = files.GetValueOrDefault(key)?.lastModifiedDate;
            var cloudDate = cloudFile.lastModifiedDate;
            // Equal texts are one version when they carry one date, as after this computer's own upload; two computers
            // that made the same change apart, each at its own moment, both count.
            var isOneVersion = local == cloud && (localDate == cloudDate || local == common || origin is null);
            if (isOneVersion || cloud == common)
            {
                read[key] = cloud;
                if (local == cloud && !(localDate >= cloudDate))
                    files[key] = new FileData { lastModifiedDate = cloudDate };
                continue;
            }
            if (!IsReadable(key, cloud))
            {
                // A version that this one cannot read never replaces a good record, and is kept where a person can find it.
                KeepAside(changes, key, cloud);
                continue;
            }
            read[key] = cloud;

            var merged =
                local is null || local == common || origin is null
                    ? null
                    : merges.GetValueOrDefault(key)?.Invoke(origin, local, cloud);
            var (text, date) = merged is not null ? (merged, MergeStamp(localDate, cloudDate)) : (cloud, cloudDate);
            if (merged is null && local is not null && local != common && localDate >= cloudDate)
                continue;
            changes[key] = text;
            files[key] = new FileData { lastModifiedDate = date };
            taken.Add(key);
        }
        foreach (var (key, cloud) in read)
        {
            if (Shared(key) != cloud)
                changes[key + SharedSuffix] = cloud;
        }
        var metadata = new MetaData { files = files };
        NoteSync(changes, metadata);
        changes[MetaDataId] = SerializeData(metadata);
        if (!Commit(changes))
            return false;

        pending.Clear();
        isMetadataChanged = false;
        metaData = metadata;
        foreach (var (key, cloud) in read)
            shared[key] = cloud;
        // The running game reads the record again, so that its next save builds on what was taken.
        foreach (var key in taken)
            loadedData.Remove(key);
        foreach (var key in taken)
            Tell(key);
        return true;
    }

    private void NoteSync(Dictionary<string, string?> changes, MetaData metadata)
    {
        metadata.lastSyncTime = Clock.UtcNow;
        isMetadataChanged = true;
        changes[SharedVersionsKey] = "kept";
    }

    // A listener that fails is logged, and neither the others nor the upload wait on it.
    private void Tell(string key)
    {
        try
        {
            takenListeners.GetValueOrDefault(key)?.Invoke();
        }
        catch (Exception error)
        {
            DebugUtils.LogError($"Hearing that {key} was taken in from the cloud copy failed: {error}", Id);
        }
    }

    /// <summary>Notes as shared the records of a cloud copy that this computer has just written.</summary>
    private void Wrote(RecordTexts cloudData)
    {
        foreach (var (key, text) in cloudData)
        {
            if (key == MetaDataId || text is null || Shared(key) == text)
                continue;
            pending[key + SharedSuffix] = text;
            shared[key] = text;
        }
        Flush();
    }

    /// <summary>Whether the local records are those of a cloud copy, so that it needs no replacing.</summary>
    private bool HoldsSameRecords(RecordTexts local, RecordTexts? cloudData)
    {
        if (
            cloudData?.GetValueOrDefault(MetaDataId) is not { } text
            || DeserializeContent<MetaData>(text) is not { } cloudMeta
        )
            return false;
        var files = LoadMetadata().files;
        return files.Count == cloudMeta.files.Count
            && files.All(file =>
                cloudMeta.files.GetValueOrDefault(file.Key)?.lastModifiedDate == file.Value?.lastModifiedDate
                && cloudData.GetValueOrDefault(file.Key) == local.GetValueOrDefault(file.Key)
            );
    }

    // Later than both versions, and apart from the date that another computer merging the same two would give.
    private DateTime MergeStamp(DateTime? local, DateTime cloud) =>
        StampAfter(local > cloud ? local.Value : cloud).AddTicks(ComputerTicks);

    // Now, or, on a clock behind the version that a change is made on, the first tick after it that is this computer's
    // own: two computers that each change a version dated ahead of their clocks would otherwise give their changes one
    // date, and then the same change made on both would read as one version.
    private static DateTime SaveStamp(DateTime? previous)
    {
        var now = Clock.UtcNow;
        if (!(previous >= now))
            return now;
        var after = WithinStamps(previous.Value).AddTicks(1);
        return after.AddTicks((ComputerTicks - after.Ticks % StampSpread + StampSpread) % StampSpread);
    }

    private const long StampSpread = 10_000;

    private static long ComputerTicks
    {
        get
        {
            // A stable hash of this installation's id, which string.GetHashCode is not from one process to the next.
            var hash = 2166136261u;
            foreach (var letter in Device.Info.AnalyticsUserId ?? "")
                hash = (hash ^ letter) * 16777619u;
            return hash % StampSpread;
        }
    }

    private bool IsReadable(string key, string text) =>
        readers.TryGetValue(key, out var read) ? read(text) : Readable<JsonElement>.Check(text);

    private static class Readable<T>
    {
        public static readonly Func<string, bool> Check = text => Json.TryDeserialize<T>(text, out _);
    }
}
