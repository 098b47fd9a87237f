namespace OrvelSDK.Analytics;

/// <summary>Hands each event to the analytics back ends, which drop it unless they have started.</summary>
public sealed class AnalyticsManager : OrvelModule<AnalyticsManager, AnalyticsCallbacks>
{
    protected override string Id => "Analytics";
    protected override IOrvelModule Parent => OrvelManager.Instance;

    /// <summary>Builds an event and logs it. One that cannot be built is reported and dropped, and the caller goes on.</summary>
    public static void Send(string name, EventParameter[]? parameters = null)
    {
        try
        {
            Instance.LogEvent(new AnalyticsEvent(name, parameters));
        }
        catch (ArgumentException error)
        {
            DebugUtils.LogError(error.Message, Instance.Id);
        }
    }

    public void LogEvent(AnalyticsEvent analyticsEvent)
    {
        LogInfo($"Log event requested! Event: {analyticsEvent.Name}");
        Callbacks.RaiseLogEvent(analyticsEvent);
    }

    protected override void InitializeCallbacks()
    {
        InitWithoutTimeOut();
        PrivacyManager.Instance.Callbacks.OnInitialized += _ => Initialize();
    }
}
