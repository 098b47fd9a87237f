using static OrvelSDK.SaveData.SaveDataUtilities;

namespace OrvelSDK.SaveData;

/// <summary>Keeps the game's records, each saved whole under its key. It can be used before it has started.</summary>
public sealed partial class SaveDataManager : OrvelModule<SaveDataManager, SaveDataCallbacks>
{
    public const string MetaDataId = "meta_data";

    /// <summary>
    /// The longest text that a record is read from, as long as the preferences hold in memory. The largest that the
    /// game makes, a quests record late in a game, is a few thousand characters; a text past this was made by something
    /// else, and is moved aside unread, so that neither a take-in nor an upload carries it.
    /// </summary>
    public const int MostRecordLength = IPreferences.MostHeldLength;

    private readonly Dictionary<string, object?> loadedData = [];
    private MetaData? metaData;

    // What waits to be stored: records, their shares and texts kept aside, a null text deleting its key. It goes
    // to the disk in one commit at the end of the frame, with the metadata, so that an operation which saves several
    // records lands whole or not at all. A commit that fails leaves it waiting for the next save, or the quit.
    private readonly Dictionary<string, string?> pending = [];

    // Records saved since their text was last made, each with the way to make it and the date it had before. One that
    // can't be written out keeps its stored text and date.
    private readonly Dictionary<string, (Func<string?> Write, FileData? Before, object? Saved)> unwritten = [];
    private bool isMetadataChanged;
    private bool isFlushDue;
    private bool isFailing;

    public ICloudSaveHandler? CloudHandler { get; private set; }

    protected override string Id => "SaveDataManager";
    protected override IOrvelModule Parent => OrvelManager.Instance;

    /// <summary>The record under a key, if there is one. Every caller gets the same object.</summary>
    public T? GetData<T>(string id)
    {
        if (loadedData.TryGetValue(id, out var cached))
            return (T?)cached;
        if (StoredText(id) is not { Length: > 0 } content)
            return default;

        LearnType<T>(id);
        if (content.Length > MostRecordLength)
        {
            MoveAside(id, content);
            return default;
        }
        if (!TryDeserializeContent(content, out T? data))
            KeepAside(pending, id, content);
        else if (data is not null)
            loadedData[id] = data;
        return data;
    }

    // Kept where an unreadable text is, and gone from its own key, so that the record reads as none from now on.
    private void MoveAside(string id, string content)
    {
        Log.Warning(
            $"The record {id} holds {content.Length} characters, past the {MostRecordLength} that one may hold."
        );
        KeepAside(pending, id, content);
        pending[id] = null;
    }

    // Before the first take-in, which reads every record that the cloud copy holds too, and the upload after it.
    private void MoveAsideTooLong()
    {
        foreach (var id in LoadMetadata().files.Keys)
        {
            if (StoredText(id) is { Length: > MostRecordLength } content)
                MoveAside(id, content);
        }
    }

    /// <summary>When a record was last saved, in UTC, on whichever computer saved it; none if it never was.</summary>
    public DateTime? GetLastModifiedDate(string id) => LoadMetadata().files.GetValueOrDefault(id)?.lastModifiedDate;

    /// <summary>
    /// Keeps a record, which reaches the disk with everything else saved in the same frame. Saving nothing clears it.
    /// A record that cannot be written yet is written with the next save of any record, or on quitting.
    /// </summary>
    public void SaveData<T>(string id, T data)
    {
        loadedData[id] = data;
        LearnType<T>(id);
        var metadata = LoadMetadata();
        var before = metadata.files.GetValueOrDefault(id);
        // Written out once, when the frame stores it, however often the frame saved it.
        unwritten[id] = (
            () => SerializeData(data),
            unwritten.TryGetValue(id, out var earlier) ? earlier.Before : before,
            data
        );
        metadata.files[id] = new FileData { lastModifiedDate = SaveStamp(before?.lastModifiedDate) };
        isMetadataChanged = true;
        isFlushDue = true;
        if (Time.Realtime > nextSyncTime)
            SynchronizeWithGPGS();
    }

    /// <summary>
    /// Keeps a text of the device's own under a key, such as the sign-in's device key, which reaches the disk with
    /// everything else saved in the same frame, as a record does. Keeping none deletes the key.
    /// </summary>
    public void SaveContent(string id, string? content)
    {
        loadedData.Remove(id);
        unwritten.Remove(id);
        pending[id] = content;
        isFlushDue = true;
    }

    /// <summary>The text under a key as it stands, whether stored yet or not.</summary>
    public string? GetContent(string id) => StoredText(id);

    public void RegisterCloudSaveHandler(ICloudSaveHandler cloudHandler) => CloudHandler ??= cloudHandler;

    protected override void InitializeCallbacks()
    {
        InitWithoutTimeOut();
        AuthenticationManager.Instance.Callbacks.OnInitialized += _ => Initialize();
        EconomyManager.Instance.Callbacks.OnRealMoneyProductPurchased += OnIAP;
        Runtime.Current.FrameEnded += OnFrameEnded;
        Runtime.Current.Quitting += OnQuitting;
    }

    protected override void InitializeModule()
    {
        MoveAsideTooLong();
        InitialDataSyncWithGPGS(() => InitializationCompleted(true));
    }

    // A restart brings a new copy, and this one must neither answer the runtime's notices nor lose what it kept.
    protected override void OnDestroy()
    {
        Runtime.Current.FrameEnded -= OnFrameEnded;
        Runtime.Current.Quitting -= OnQuitting;
        Flush();
    }

    // Every operation of the frame has finished and saved: what it saved is stored together, and only then uploaded.
    private void OnFrameEnded()
    {
        if (isFlushDue)
            Flush();
        UploadIfDue();
    }

    private MetaData LoadMetadata() => metaData ??= GetData<MetaData>(MetaDataId) ?? new();

    /// <summary>
    /// A record's text as it stands, whether stored yet or not. Only that record's text is made for it, so that reads
    /// between a frame's saves of others leave theirs to be made once, as the frame stores them.
    /// </summary>
    private string? StoredText(string id)
    {
        WriteOut(id);
        return pending.TryGetValue(id, out var text) ? text : ReadStored(id);
    }

    /// <summary>Makes the texts of the records saved since, and this computer's shares of them, to be stored.</summary>
    private void WriteOut()
    {
        while (unwritten.Count > 0)
            WriteOut(unwritten.Keys.First());
    }

    private void WriteOut(string id)
    {
        // Taken out first: reading a record's shares reads the store, which then finds nothing more to write out.
        if (!unwritten.Remove(id, out var record))
            return;
        if (record.Write() is { } text)
        {
            SaveShare(id, record.Saved, pending, LoadMetadata());
            pending[id] = text;
        }
        else if (record.Before is null)
            LoadMetadata().files.Remove(id);
        else
            LoadMetadata().files[id] = record.Before;
    }

    /// <summary>
    /// Stores what waits to be stored, in one commit. Before an upload it notes the sync, so that the cloud copy is
    /// replaced only while the disk can take what this computer holds.
    /// </summary>
    private bool Flush(bool synced = false)
    {
        isFlushDue = false;
        WriteOut();
        if (synced)
            NoteSync(pending, LoadMetadata());
        if (pending.Count == 0 && !isMetadataChanged)
            return true;
        var changes = new Dictionary<string, string?>(pending);
        if (isMetadataChanged)
            changes[MetaDataId] = SerializeData(LoadMetadata());
        if (!Commit(changes))
            return false;
        pending.Clear();
        isMetadataChanged = false;
        return true;
    }

    /// <summary>Writes changes all together or not at all; the player hears once of a spell of commits that fail.</summary>
    private bool Commit(Dictionary<string, string?> changes)
    {
        var stored = TryStore(changes);
        if (!stored && !isFailing)
            Callbacks.OnSaveFailed?.Invoke();
        isFailing = !stored;
        return stored;
    }
}
