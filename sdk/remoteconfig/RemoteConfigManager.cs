/*
 * Turns the event requests of RemoteConfigCallbacks into plain return values. GetRemote empties
 * the shared result list, raises the request, then reads what back ends added through
 * AddRequestResult in the meantime. Initialization follows PrivacyManager's, whatever result that
 * one reports.
 */
namespace OrvelSDK.RemoteConfig;

/// <summary>Remote values by key: the first usable answer of a back end, else a registered default, else the empty value.</summary>
public sealed class RemoteConfigManager : OrvelModule<RemoteConfigManager, RemoteConfigCallbacks>
{
    private readonly Dictionary<string, object> defaultValues = [];
    private readonly List<object?> requestedConfigResults = [];

    protected override string Id => "RemoteConfig";
    protected override IOrvelModule Parent => OrvelManager.Instance;

    public bool GetRemoteBool(string key) => GetRemote<bool>(key, Callbacks.RequestBool, "bool");

    public double GetRemoteDouble(string key) => GetRemote<double>(key, Callbacks.RequestDouble, "double");

    public long GetRemoteLong(string key) => GetRemote<long>(key, Callbacks.RequestLong, "long");

    public string? GetRemoteString(string key) => GetRemote<string>(key, Callbacks.RequestString, "string");

    public void AddRequestResult(object? value) => requestedConfigResults.Add(value);

    public void RegisterDefault(string key, object value)
    {
        // The first value registered for a key stands; a later one only logs a warning.
        if (!defaultValues.TryAdd(key, value))
            DebugUtils.LogWarning($"Attempt to register default with the same key: {key}", Id);
    }

    public void RegisterDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults)
            RegisterDefault(key, value);
    }

    protected override void InitializeCallbacks()
    {
        InitWithoutTimeOut();
        PrivacyManager.Instance.Callbacks.OnInitialized += _ => Initialize();
    }

    private T? GetRemote<T>(string key, Action<string> request, string kind)
    {
        // Answers carry no key, so leftovers from an earlier request would be taken for this
        // one's.
        requestedConfigResults.Clear();
        request(key);
        foreach (var answer in requestedConfigResults)
        {
            // When a long is wanted, the answers null, "x" and 5L skip the null, log an error for
            // "x" and return 5.
            if (answer is T value)
                return value;
            if (answer is not null)
                DebugUtils.LogError($"Failed to parse parameter to {kind}! Id: {key}", Id);
        }
        // The boxed type must match exactly: a default registered as the int 5 is not a long, so
        // GetRemoteLong gives 0.
        return defaultValues.GetValueOrDefault(key) is T defaultValue ? defaultValue : default;
    }
}
