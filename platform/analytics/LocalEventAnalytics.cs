namespace Tallowfen.Platform;

/// <summary>The second analytics service, which only writes to a file on this computer. Crashes go to the game's log.</summary>
internal sealed class LocalEventAnalytics(EventFile file) : IEventAnalytics
{
    public bool CollectsEvents { get; set; }
    public bool CollectsCrashReports { get; set; }
    public string? UserId { get; set; }

    public void LogEvent(ServiceEvent serviceEvent)
    {
        if (CollectsEvents)
            file.Append(serviceEvent, UserId);
    }
}
