namespace OrvelSDK.Analytics;

/// <summary>Something that happened in the game. Given parameters, even none, it also says whether the device was online.</summary>
public sealed class AnalyticsEvent : ServiceEvent
{
    /// <exception cref="ArgumentException">A parameter has no value.</exception>
    public AnalyticsEvent(string name, EventParameter[]? parameters = null)
        : base(name)
    {
        if (parameters is not null)
            EventParameters = [.. parameters, new("isOnline", Device.Network.IsReachable)];
        SetServiceEventParameters();
    }

    public EventParameter[]? EventParameters { get; }

    private void SetServiceEventParameters()
    {
        foreach (var parameter in EventParameters ?? [])
            SetParameter(parameter.Id, parameter.Value);
    }
}
