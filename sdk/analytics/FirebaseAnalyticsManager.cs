namespace OrvelSDK.Analytics;

/// <summary>The back end that takes only texts and wide numbers, and knows the player by the other back end's user id.</summary>
public sealed class FirebaseAnalyticsManager : ServicePlatformModule<FirebaseAnalyticsManager>
{
    protected override string Id => "FirebaseAnalytics";
    protected override IOrvelModule Parent => AnalyticsManager.Instance;

    private static IEventAnalytics Service => Device.EventAnalytics;

    public void LogEvent(AnalyticsEvent analyticsEvent)
    {
        if (!IsInitialized)
            return;
        try
        {
            var converted = new ServiceEvent(analyticsEvent.Name);
            foreach (var parameter in analyticsEvent.EventParameters ?? [])
                converted.SetParameter(parameter.Id, Widen(parameter.Value));
            Service.LogEvent(converted);
            if (converted.Parameters.Count > 0)
                LogInfo($"Log event succeeded! Event: {analyticsEvent.Name}");
        }
        catch (Exception error)
        {
            DebugUtils.LogError($"Unable to submit event. Error: {DebugUtils.Describe(error)}", Id);
        }
    }

    protected override void InitializeCallbacks()
    {
        SetMaxInitTime(5);
        AnalyticsManager.Instance.Callbacks.OnInitialization += Initialize;
        AnalyticsManager.Instance.Callbacks.OnLogEvent += LogEvent;
        ServicesAnalyticsManager.Instance.Callbacks.OnInitialized += OnServicesAnalyticsInitialized;
    }

    protected override void OnPlatformChecked(bool available)
    {
        if (available)
            Service.CollectsEvents = Service.CollectsCrashReports = true;
        else
            DebugUtils.LogWarning(PlatformUnavailable, Id);
        InitializationCompleted(available);
    }

    private static object? Widen(object? value) =>
        value switch
        {
            int number => (long)number,
            float number => (double)number,
            bool flag => flag.ToString(),
            _ => value,
        };

    private void OnServicesAnalyticsInitialized(bool success)
    {
        if (success)
            StartRoutine(HandOverUserId());
    }

    private IEnumerator HandOverUserId()
    {
        while (!IsInitialized)
            yield return null;
        Service.UserId = ServicesAnalyticsManager.Instance.UserId;
    }
}
