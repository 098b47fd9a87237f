/*
 * Appends events to a local file once StartDataCollection has been called, and silently drops
 * those recorded before it.
 */
namespace Tallowfen.Platform;

/// <summary>The first analytics service, which only writes to a file on this computer.</summary>
internal sealed class LocalServicesAnalytics(EventFile file, string userId) : IServicesAnalytics
{
    /// <summary>
    /// Null until Initialize is called, and EventFile leaves the property out of the line while it
    /// is null.
    /// </summary>
    private string? environment;
    private bool isCollecting;

    public ServicesState State { get; private set; }
    public string UserId => userId;

    public Task Initialize(string environment)
    {
        this.environment = environment;
        State = ServicesState.Initialized;
        return Task.CompletedTask;
    }

    public void StartDataCollection() => isCollecting = true;

    public void Record(ServiceEvent serviceEvent)
    {
        if (isCollecting)
            file.Append(serviceEvent, userId, environment);
    }
}
