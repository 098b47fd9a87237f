namespace OrvelSDK.Analytics;

/// <summary>Where the analytics back ends listen.</summary>
public sealed class AnalyticsCallbacks : OrvelModuleCallbacks
{
    public event Action<AnalyticsEvent>? OnLogEvent;

    internal void RaiseLogEvent(AnalyticsEvent analyticsEvent) => OnLogEvent?.Invoke(analyticsEvent);
}
