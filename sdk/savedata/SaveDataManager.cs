using static OrvelSDK.SaveData.SaveDataUtilities;

namespace OrvelSDK.SaveData;

/// <summary>Keeps the game's records, each saved whole under its key. It can be used before it has started.</summary>
public sealed partial class SaveDataManager : OrvelModule<SaveDataManager, SaveDataCallbacks>
{
    public const string MetaDataId = "meta_data";

    private readonly Dictionary<string, object?> loadedData = [];
    private MetaData? metaData;

    // Texts that could not be written yet, as on a full disk. The metadata is written after them, never before.
    private readonly Dictionary<string, string> unwritten = [];
    private bool isMetadataUnwritten;
    private bool isFailing;

    public ICloudSaveHandler? CloudHandler { get; private set; }

    protected override string Id => "SaveDataManager";
    protected override IOrvelModule Parent => OrvelManager.Instance;

    /// <summary>The record under a key, if there is one. Every caller gets the same object.</summary>
    public T? GetData<T>(string id)
    {
        if (loadedData.TryGetValue(id, out var cached))
            return (T?)cached;
        if ((unwritten.GetValueOrDefault(id) ?? GetDataContent(id)) is not { Length: > 0 } content)
            return default;

        LearnType<T>(id);
        if (!TryDeserializeContent(content, out T? data))
            SetAside(id, content);
        else if (data is not null)
            loadedData[id] = data;
        return data;
    }

    /// <summary>When a record was last saved, in UTC, on whichever computer saved it; none if it never was.</summary>
    public DateTime? GetLastModifiedDate(string id) => LoadMetadata().files.GetValueOrDefault(id)?.lastModifiedDate;

    /// <summary>
    /// Stores a record at once. Saving nothing clears it. A record that cannot be written yet is written with the next
    /// save of any record, or on quitting.
    /// </summary>
    public void SaveData<T>(string id, T data)
    {
        loadedData[id] = data;
        LearnType<T>(id);
        if (SerializeData(data) is not { } content)
            return;

        unwritten[id] = content;
        var metadata = LoadMetadata();
        metadata.files[id] = new FileData
        {
            lastModifiedDate = StampAfter(metadata.files.GetValueOrDefault(id)?.lastModifiedDate),
        };
        isMetadataUnwritten = true;
        WriteUnwritten();
        if (Time.Realtime > nextSyncTime)
            SynchronizeWithGPGS();
    }

    public void RegisterCloudSaveHandler(ICloudSaveHandler cloudHandler) => CloudHandler ??= cloudHandler;

    protected override void InitializeCallbacks()
    {
        InitWithoutTimeOut();
        AuthenticationManager.Instance.Callbacks.OnInitialized += _ => Initialize();
        EconomyManager.Instance.Callbacks.OnRealMoneyProductPurchased += OnIAP;
        Runtime.Current.Quitting += () => WriteUnwritten();
    }

    protected override void InitializeModule() => InitialDataSyncWithGPGS(() => InitializationCompleted(true));

    private MetaData LoadMetadata() => metaData ??= GetData<MetaData>(MetaDataId) ?? new();

    /// <summary>Writes what is waiting to be written; the player hears once of a spell of writes that fail.</summary>
    private bool WriteUnwritten()
    {
        if (unwritten.Count == 0 && !isMetadataUnwritten)
            return true;
        // Removing an entry leaves the enumeration going.
        foreach (var (id, content) in unwritten)
        {
            if (SaveDataContent(id, content))
                unwritten.Remove(id);
        }
        if (unwritten.Count == 0 && SerializeData(LoadMetadata()) is { } metadata)
            isMetadataUnwritten = !SaveDataContent(MetaDataId, metadata);

        var failing = unwritten.Count > 0 || isMetadataUnwritten;
        if (failing && !isFailing)
            Callbacks.OnSaveFailed?.Invoke();
        isFailing = failing;
        return !failing;
    }
}
