namespace Tallowfen.Platform;

/// <summary>The first analytics service. It records events once it is started and collecting.</summary>
public interface IServicesAnalytics
{
    ServicesState State { get; }
    string UserId { get; }

    Task Initialize(string environment);

    void StartDataCollection();

    void Record(ServiceEvent serviceEvent);
}

public enum ServicesState
{
    Uninitialized,
    Initializing,
    Initialized,
}
