namespace Tallowfen.Platform;

/// <summary>The second analytics service. Its parameters are texts, 64-bit integers and doubles only.</summary>
public interface IEventAnalytics
{
    bool CollectsEvents { get; set; }
    bool CollectsCrashReports { get; set; }
    string? UserId { get; set; }

    void LogEvent(ServiceEvent serviceEvent);
}
