using static OrvelSDK.SaveData.SaveDataUtilities;

namespace OrvelSDK.SaveData;

/// <summary>Keeps the game's records, each saved whole under its key. It can be used before it has started.</summary>
public sealed partial class SaveDataManager : OrvelModule<SaveDataManager, SaveDataCallbacks>
{
    public const string MetaDataId = "meta_data";

    private readonly Dictionary<string, object?> loadedData = [];
    private MetaData? metaData;

    public ICloudSaveHandler? CloudHandler { get; private set; }

    protected override string Id => "SaveDataManager";
    protected override IOrvelModule Parent => OrvelManager.Instance;

    /// <summary>The record under a key, if there is one. Every caller gets the same object.</summary>
    public T? GetData<T>(string id)
    {
        if (loadedData.TryGetValue(id, out var cached))
            return (T?)cached;
        if (GetDataContent(id) is not { Length: > 0 } content)
            return default;

        if (!TryDeserializeContent(content, out T? data))
            SetAside(id, content);
        else if (data is not null)
            loadedData[id] = data;
        return data;
    }

    /// <summary>When a record was last saved, in UTC, on whichever computer saved it; none if it never was.</summary>
    public DateTime? GetLastModifiedDate(string id) => LoadMetadata().files.GetValueOrDefault(id)?.lastModifiedDate;

    /// <summary>Stores a record at once. Saving nothing clears it.</summary>
    public void SaveData<T>(string id, T data)
    {
        loadedData[id] = data;
        if (!Store(id, data))
            return;

        var metadata = LoadMetadata();
        metadata.files[id] = new FileData { lastModifiedDate = Clock.UtcNow };
        Store(MetaDataId, metadata);
        if (Time.Realtime > nextSyncTime)
            SynchronizeWithGPGS();
    }

    public void RegisterCloudSaveHandler(ICloudSaveHandler cloudHandler) => CloudHandler ??= cloudHandler;

    protected override void InitializeCallbacks()
    {
        InitWithoutTimeOut();
        AuthenticationManager.Instance.Callbacks.OnInitialized += _ => Initialize();
        EconomyManager.Instance.Callbacks.OnRealMoneyProductPurchased += OnIAP;
    }

    protected override void InitializeModule() => InitialDataSyncWithGPGS(() => InitializationCompleted(true));

    private static bool Store<T>(string id, T data) =>
        SerializeData(data) is { } content && SaveDataContent(id, content);

    private MetaData LoadMetadata() => metaData ??= GetData<MetaData>(MetaDataId) ?? new();
}
