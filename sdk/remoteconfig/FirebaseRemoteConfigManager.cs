/*
 * Serves RemoteConfigManager as a back end. Initialization begins when that manager raises
 * OnInitialization; once the platform has been checked, OnPlatformChecked fetches and activates
 * the values and reports the outcome. Each typed request reads firebaseConfig through
 * GetConfigValue and passes the reading to Answer, which adds it to the manager's results while
 * the request is still running.
 */
namespace OrvelSDK.RemoteConfig;

/// <summary>Fetches and activates the device's remote configuration, and answers requests from it.</summary>
public sealed class FirebaseRemoteConfigManager : ServicePlatformModule<FirebaseRemoteConfigManager>
{
    private static readonly TimeSpan CacheExpiry = TimeSpan.FromHours(1);

    /// <summary>
    /// Null until FetchAndActivate has begun, and until then requests get no answer. It stays set
    /// after a failed fetch, so later requests still reach it.
    /// </summary>
    private IRemoteConfig? firebaseConfig;

    protected override string Id => "FirebaseRemoteConfig";
    protected override IOrvelModule Parent => RemoteConfigManager.Instance;

    protected override void InitializeCallbacks()
    {
        SetMaxInitTime(5);
        var callbacks = RemoteConfigManager.Instance.Callbacks;
        callbacks.OnInitialization += Initialize;
        callbacks.OnBoolConfigRequested += GetBoolConfig;
        callbacks.OnDoubleConfigRequested += GetDoubleConfig;
        callbacks.OnLongConfigRequested += GetLongConfig;
        callbacks.OnStringConfigRequested += GetStringConfig;
    }

    protected override async void OnPlatformChecked(bool available)
    {
        if (!available)
            LogInfo(PlatformUnavailable);
        // The && skips the fetch when the platform is unavailable, yet initialization still
        // completes, with false.
        InitializationCompleted(available && await FetchAndActivate());
    }

    private async Task<bool> FetchAndActivate()
    {
        // Names the stage for the log: a failure in Activate reads "Exception when activating".
        var step = "fetching";
        try
        {
            LogInfo("Initializing Firebase Remote Config...");
            firebaseConfig = Device.RemoteConfig;
            LogInfo("Fetching Firebase Config remote values.");
            await firebaseConfig.Fetch(CacheExpiry);

            step = "activating";
            LogInfo("Activating Firebase Config values.");
            await firebaseConfig.Activate();
            LogInfo("Firebase Remote Config initialized.");
            return true;
        }
        catch (Exception error)
        {
            // Caught here because the caller is async void: an escaping exception would have no
            // task to carry it, and InitializationCompleted would not be reached.
            LogInfo($"Exception when {step}: {error}");
            return false;
        }
    }

    private void GetBoolConfig(string key) => Answer(GetConfigValue(key)?.AsBool);

    private void GetDoubleConfig(string key) => Answer(GetConfigValue(key)?.AsDouble);

    private void GetLongConfig(string key) => Answer(GetConfigValue(key)?.AsLong);

    private void GetStringConfig(string key) => Answer(GetConfigValue(key)?.Text);

    /// <summary>
    /// A null reading adds nothing, which leaves the manager to use another answer or its default.
    /// A value is boxed with its own type, which GetRemote then tests.
    /// </summary>
    private static void Answer(object? reading)
    {
        if (reading is not null)
            RemoteConfigManager.Instance.AddRequestResult(reading);
    }

    private RemoteValue? GetConfigValue(string key)
    {
        try
        {
            return firebaseConfig?.GetValue(key);
        }
        catch (Exception error)
        {
            DebugUtils.LogWarning($"Failed to get remote config. Error: {DebugUtils.Describe(error)}", Id);
            return null;
        }
    }
}
