using System.Text.Json;
using static OrvelSDK.SaveData.SaveDataUtilities;
using RecordTexts = System.Collections.Generic.Dictionary<string, string?>;
using Shares = System.Collections.Generic.Dictionary<string, OrvelSDK.SaveData.RecordPart>;

namespace OrvelSDK.SaveData;

// How the cloud copy's records join the local ones, at the start and before every upload. A record whose owner says
// how two versions of it join is kept with its shares, one for each computer that changed it (`<key>.parts`, beside
// the record in the save and in the cloud copy): a take-in keeps, of each computer's share, the copy with more saves,
// and the record is what the shares make. So the same copy taken in twice, an older one, or copies in any order end
// alike, and no copy can take away what this computer did: a copy that lacks it gets it again with the next upload.
// Any other record is the later save's whole, by one rule that every computer applies alike.
public sealed partial class SaveDataManager
{
    private const string PartsSuffix = ".parts";

    // What the versions before shares kept: the text each record last had in common with the cloud copy, and a mark
    // that they kept it.
    private const string OldSharedSuffix = ".shared";
    private const string OldSharedVersionsKey = "shared_versions";

    // A record saved by a version before shares, or changed by hand, counts as the share of one computer.
    private const string OldShare = "before shares";

    private readonly Dictionary<string, IPartsRule> rules = [];

    // Who is told that a record was taken from the cloud copy, as nothing else would tell them.
    private readonly Dictionary<string, Action> takenListeners = [];

    // The shares of each record read so far.
    private readonly Dictionary<string, Shares> shares = [];

    // The records read from a save before shares, whose old shared version goes once their shares are stored.
    private readonly HashSet<string> fromOldSave = [];

    // The type of each record that the game has read or saved, which a cloud text must be readable as to be taken.
    private readonly Dictionary<string, Func<string, bool>> readers = [];

    /// <summary>
    /// How the owner of a record puts together two versions of it that were both saved on top of a shared one:
    /// merge(shared, local, cloud). It must hold for any shared version, nothing included, and bound nothing that one
    /// side may take below what the other gave, such as a balance: settle holds the joined record to its bounds.
    /// Register it in Awake, before the start's take-in; a record without one goes to the later save whole. Whoever
    /// needs to hear that a record was taken in passes taken, which is told at every take-in, the start's included,
    /// when its owner may not have read its configuration yet: then it does nothing, as the owner reads the record
    /// itself once it has.
    /// </summary>
    public void RegisterMerge<T>(string id, Func<T, T, T, T> merge, Action? taken = null, Func<T, T>? settle = null)
        where T : class
    {
        LearnType<T>(id);
        if (taken is not null)
            takenListeners[id] = taken;
        rules[id] = new PartsRule<T>(merge, settle);
    }

    private void LearnType<T>(string id) => readers.TryAdd(id, Readable<T>.Check);

    private static string ThisComputer => Device.Info.AnalyticsUserId is { Length: > 0 } id ? id : "this computer";

    /// <summary>The shares of a record as this computer holds them.</summary>
    private Shares SharesOf(string id, IPartsRule rule)
    {
        if (shares.TryGetValue(id, out var known))
            return known;
        known =
            StoredText(id + PartsSuffix) is { } text && DeserializeContent<Shares>(text) is { } stored
                ? ReadableShares(stored, rule)
                : FromOldSave(id, rule);
        return shares[id] = known;
    }

    /// <summary>
    /// The shares of a record saved before shares were kept. What it had in common with the cloud copy is one share,
    /// and what this computer did since is its own; a record never shared is all this computer's, and one whose
    /// common version is unknown, from a save older still, is the later save's whole.
    /// </summary>
    private Shares FromOldSave(string id, IPartsRule rule)
    {
        var found = new Shares();
        if (StoredText(id) is not { Length: > 0 } local)
            return found;
        var date = LoadMetadata().files.GetValueOrDefault(id)?.lastModifiedDate ?? default;
        var synced = LoadMetadata().lastSyncTime;
        string? own;
        if (StoredText(id + OldSharedSuffix) is { } common)
        {
            fromOldSave.Add(id);
            found[OldShare] = new()
            {
                saves = synced.Ticks,
                stamp = synced,
                text = common,
            };
            own = rule.Rebase(found.Values, local, "{}");
        }
        else if (StoredText(OldSharedVersionsKey) is not null || synced == default)
            own = rule.Rebase([], local, "{}");
        else
        {
            found[OldShare] = new()
            {
                saves = date.Ticks,
                stamp = date,
                text = local,
            };
            own = null;
        }
        if (own is not null)
            found[ThisComputer] = new()
            {
                saves = 1,
                stamp = date,
                text = own,
            };
        return found;
    }

    /// <summary>Moves this computer's share of a record by what a save changed in the record.</summary>
    private void SaveShare(string id, object? saved, Dictionary<string, string?> changes, MetaData metadata)
    {
        if (!rules.TryGetValue(id, out var rule))
            return;
        var known = SharesOf(id, rule);
        var mine = known.GetValueOrDefault(ThisComputer);
        if (rule.Rebase(known.Values, saved, mine?.text ?? "{}") is not { } text)
            return;
        known[ThisComputer] = new()
        {
            saves = (mine?.saves ?? 0) + 1,
            stamp = metadata.files.GetValueOrDefault(id)?.lastModifiedDate ?? Clock.UtcNow,
            text = text,
        };
        StoreShares(id, known, changes, metadata);
    }

    private void StoreShares(string id, Shares known, Dictionary<string, string?> changes, MetaData metadata)
    {
        changes[id + PartsSuffix] = SerializeData(known);
        metadata.files[id + PartsSuffix] = metadata.files.GetValueOrDefault(id) is { } file
            ? new() { lastModifiedDate = file.lastModifiedDate }
            : new() { lastModifiedDate = Clock.UtcNow };
        if (fromOldSave.Contains(id))
            changes[id + OldSharedSuffix] = null;
    }

    /// <summary>
    /// Takes in the records of a cloud copy, in one commit with everything that waits to be stored. False, with
    /// nothing changed in memory or on disk, when that commit fails, and then the cloud copy must not be replaced.
    /// </summary>
    private bool TakeIn(RecordTexts cloudData, MetaData cloudMeta)
    {
        WriteOut();
        var intake = new Intake(new() { files = new(LoadMetadata().files) }, new(pending), []);
        var taken = new List<string>();
        foreach (var (key, cloudFile) in cloudMeta.files)
        {
            if (
                cloudFile is not null
                && key != MetaDataId
                && !key.EndsWith(PartsSuffix, StringComparison.Ordinal)
                && cloudData.GetValueOrDefault(key) is { Length: > 0 } cloud
                && TakenText(key, cloud, cloudFile.lastModifiedDate, cloudData, intake) is { } text
            )
            {
                intake.Changes[key] = text;
                taken.Add(key);
            }
        }
        NoteSync(intake.Changes, intake.Metadata);
        intake.Changes[MetaDataId] = SerializeData(intake.Metadata);
        if (!Commit(intake.Changes))
            return false;

        pending.Clear();
        isMetadataChanged = false;
        metaData = intake.Metadata;
        foreach (var (key, joined) in intake.Shares)
            shares[key] = joined;
        fromOldSave.ExceptWith(intake.Shares.Keys);
        // The running game reads the record again, so that its next save builds on what was taken.
        foreach (var key in taken)
            loadedData.Remove(key);
        foreach (var key in taken)
            Tell(key);
        return true;
    }

    /// <summary>What a take-in stores: the texts, the metadata and the shares that it changed.</summary>
    private sealed record Intake(
        MetaData Metadata,
        Dictionary<string, string?> Changes,
        Dictionary<string, Shares> Shares
    );

    /// <summary>The record's text that a cloud one makes here, none if the local one stands as it is.</summary>
    private string? TakenText(string key, string cloud, DateTime cloudDate, RecordTexts cloudData, Intake intake)
    {
        var local = StoredText(key);
        var rule = rules.GetValueOrDefault(key);
        if (cloud == local && rule is null)
            return null;
        if (!IsReadable(key, cloud))
        {
            // A version that this one cannot read never replaces a good record, and is kept where a person can find it.
            KeepAside(intake.Changes, key, cloud);
            return null;
        }
        var localDate = intake.Metadata.files.GetValueOrDefault(key)?.lastModifiedDate;
        if (rule is null)
        {
            if (local is not null && !(cloudDate > localDate || (cloudDate == localDate && Later(key, cloud, local))))
                return null;
            if (local is not null && !IsReadable(key, local))
                KeepAside(intake.Changes, key, local);
            intake.Metadata.files[key] = new() { lastModifiedDate = cloudDate };
            return cloud;
        }
        if (
            SharesOf(key, rule) is var mine
                && Joined(mine, CloudShares(key, rule, cloud, cloudData, cloudDate, mine.GetValueOrDefault(OldShare)))
                    is not { } joined
            || rule.Join(joined.Values) is not { } made
        )
            return null;
        intake.Shares[key] = joined;
        intake.Metadata.files[key] = new() { lastModifiedDate = MergeRules.Later(localDate, cloudDate) ?? cloudDate };
        StoreShares(key, joined, intake.Changes, intake.Metadata);
        return local is not null && rule.Canonical(local) == made ? null : made;
    }

    /// <summary>
    /// The shares of a record of the cloud copy. Where they don't make the record, a version before shares or a hand
    /// wrote it, and what it holds beyond the other shares counts as that writer's.
    /// </summary>
    private static Shares CloudShares(
        string key,
        IPartsRule rule,
        string cloud,
        RecordTexts cloudData,
        DateTime cloudDate,
        RecordPart? known
    )
    {
        var found =
            cloudData.GetValueOrDefault(key + PartsSuffix) is { } text && DeserializeContent<Shares>(text) is { } stored
                ? ReadableShares(stored, rule)
                : [];
        if (rule.Join(found.Values) is { } made && made == rule.Canonical(cloud))
            return found;
        var others = found.Where(share => share.Key != OldShare).Select(share => share.Value).ToList();
        // Later than any such share before it, though its writer dated it alike.
        var saves = Math.Max(
            cloudDate.Ticks,
            Math.Max(known?.saves ?? 0, found.GetValueOrDefault(OldShare)?.saves ?? 0) + 1
        );
        if (rule.Rebase(others, cloud, "{}") is { } beyond)
            found[OldShare] = new()
            {
                saves = saves,
                stamp = cloudDate,
                text = beyond,
            };
        else
            DebugUtils.LogWarning($"The cloud copy's {key} can't be put on top of its shares.", "SaveDataManager");
        return found;
    }

    /// <summary>Of each computer's share, the copy with more saves; none when nothing is new to this computer.</summary>
    private static Shares? Joined(Shares mine, Shares theirs)
    {
        var joined = new Shares(mine);
        var isNew = false;
        foreach (var (computer, share) in theirs)
        {
            var kept = joined.TryGetValue(computer, out var own) ? RecordPart.Later(own, share) : share;
            if (kept == own)
                continue;
            joined[computer] = kept;
            isNew = true;
        }
        return isNew ? joined : null;
    }

    // A share that this version can't read is left out, as a record would be.
    private static Shares ReadableShares(Shares stored, IPartsRule rule)
    {
        var readable = new Shares();
        foreach (var (computer, share) in stored)
        {
            if (share?.text is { } text && rule.Canonical(text) is not null)
                readable[computer] = share;
        }
        return readable;
    }

    // Between two saves dated alike, the same one on every computer: the one this version can read, else by text.
    private bool Later(string key, string cloud, string local) =>
        IsReadable(key, local) ? string.CompareOrdinal(cloud, local) > 0 : true;

    private void NoteSync(Dictionary<string, string?> changes, MetaData metadata)
    {
        metadata.lastSyncTime = Clock.UtcNow;
        isMetadataChanged = true;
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

    // Now, or, on a clock behind the version that a change is made on, the first tick after it that is this computer's
    // own: two computers that each change a version dated ahead of their clocks would otherwise give their changes one
    // date.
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
