namespace OrvelSDK.Analytics;

/// <summary>The back end that records events just as they were built.</summary>
public sealed class ServicesAnalyticsManager : OrvelModule<ServicesAnalyticsManager, OrvelModuleCallbacks>
{
    private const string EnvironmentName = "production";

    public string UserId => Service.UserId;

    protected override string Id => "ServicesAnalytics";
    protected override IOrvelModule Parent => AnalyticsManager.Instance;

    private static IServicesAnalytics Service => Device.ServicesAnalytics;

    public void LogEvent(AnalyticsEvent analyticsEvent)
    {
        if (!IsInitialized)
        {
            LogInfo($"Cannot log custom event {analyticsEvent.Name}: {Id} is not initialized.");
            return;
        }
        try
        {
            Service.Record(analyticsEvent);
            LogInfo($"Log custom event succeeded! Event: {analyticsEvent.Name}");
        }
        catch (Exception error)
        {
            DebugUtils.LogError($"Unable to submit custom event. Error: {DebugUtils.Describe(error)}", Id);
        }
    }

    protected override void InitializeCallbacks()
    {
        AnalyticsManager.Instance.Callbacks.OnInitialization += Initialize;
        AnalyticsManager.Instance.Callbacks.OnLogEvent += LogEvent;
    }

    protected override void InitializeModule() => StartRoutine(StartUp());

    private IEnumerator StartUp()
    {
        if (Service.State == ServicesState.Uninitialized)
            yield return StartServices();
        while (Service.State == ServicesState.Initializing)
            yield return null;

        var started = Service.State == ServicesState.Initialized;
        if (started)
            Service.StartDataCollection();
        InitializationCompleted(started);
    }

    private async Task StartServices()
    {
        LogInfo($"Starting the game services with the environment {EnvironmentName}...");
        try
        {
            await Service.Initialize(EnvironmentName);
        }
        catch (Exception error)
        {
            DebugUtils.LogError($"The game services failed to start: {DebugUtils.Describe(error)}", Id);
        }
    }
}
