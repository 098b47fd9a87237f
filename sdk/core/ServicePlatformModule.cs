namespace OrvelSDK;

/// <summary>A back end on the shared service platform, which is checked once for all of them, by the first to start.</summary>
public abstract class ServicePlatformModule<T> : OrvelModule<T, OrvelModuleCallbacks>
    where T : ServicePlatformModule<T>, new()
{
    public const string InitId = "firebase_init";

    protected const string PlatformUnavailable = "Firebase was not initialized correctly.";

    protected sealed override void InitializeModule()
    {
        LogInfo("Initializing Firebase...");
        var root = OrvelManager.Instance;
        if (root.RequestAlreadyRunning(InitId))
            root.Callbacks.OnRunningRequestCompleted += OnRunningRequestCompleted;
        else
            CheckPlatform(root);
    }

    /// <summary>Starts the back end's service, or fails the module.</summary>
    protected abstract void OnPlatformChecked(bool available);

    private async void CheckPlatform(OrvelManager root)
    {
        root.AddRequest(InitId);
        var available = false;
        try
        {
            available = await Device.ServicePlatform.CheckDependencies();
        }
        catch (Exception error)
        {
            LogInfo($"The dependency check failed: {error.Message}");
        }
        OnPlatformChecked(available);
        root.CompleteRequest(InitId, available);
    }

    private void OnRunningRequestCompleted(string requestId, bool successful)
    {
        if (requestId != InitId)
            return;
        OrvelManager.Instance.Callbacks.OnRunningRequestCompleted -= OnRunningRequestCompleted;
        OnPlatformChecked(successful);
    }
}
