/*
 * Wraps two analytics services so that a failing fault makes sending an event throw, while
 * settings and state pass straight through.
 */
namespace Tallowfen.Harness;

internal sealed class FaultyServicesAnalytics(IServicesAnalytics real, Fault fault, List<ServiceEvent> recorded)
    : IServicesAnalytics
{
    public ServicesState State => real.State;
    public string UserId => real.UserId;

    /// <summary>
    /// Starting can also be delayed or left unanswered, whereas the calls that send events heed
    /// nothing but Fails.
    /// </summary>
    public Task Initialize(string environment) => fault.Ask(() => real.Initialize(environment));

    public void StartDataCollection() => real.StartDataCollection();

    public void Record(ServiceEvent serviceEvent)
    {
        fault.ThrowIfFailing();
        real.Record(serviceEvent);
        // Added last, so an event is not listed if the fault or the real service threw.
        recorded.Add(serviceEvent);
    }
}

internal sealed class FaultyEventAnalytics(IEventAnalytics real, Fault fault) : IEventAnalytics
{
    public bool CollectsEvents
    {
        get => real.CollectsEvents;
        set => real.CollectsEvents = value;
    }

    public bool CollectsCrashReports
    {
        get => real.CollectsCrashReports;
        set => real.CollectsCrashReports = value;
    }

    public string? UserId
    {
        get => real.UserId;
        set => real.UserId = value;
    }

    public void LogEvent(ServiceEvent serviceEvent)
    {
        fault.ThrowIfFailing();
        real.LogEvent(serviceEvent);
    }
}
