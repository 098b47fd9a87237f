namespace Tallowfen.Chrono;

/// <summary>A clock that runs on from a trusted time. Both readings are the minimum date until it is started.</summary>
public sealed class ChronoManager : Component
{
    public const string Stamp = "[Chrono]";

    private DateTime localTimeStamp;
    private DateTime serverTimeStamp;
    private bool startServerTime;
    private TimeZoneInfo userTimeZone = TimeZoneInfo.Utc;

    /// <summary>The manager that was created last.</summary>
    public static ChronoManager? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>In UTC.</summary>
    public DateTime ServerTime { get; private set; }

    /// <summary>In the device's time zone.</summary>
    public DateTime LocalizedServerTime { get; private set; }

    public void StartServerClock(DateTime serverTime)
    {
        if (serverTime == DateTime.MinValue)
        {
            DebugUtils.Log(
                "Attempt to start server time failed. Error: Initial server time is equal to MinValue.",
                Stamp
            );
            return;
        }
        localTimeStamp = Clock.UtcNow;
        ServerTime = serverTimeStamp = serverTime;
        DebugUtils.Log($"{Stamp} Server Time started: {serverTime}");
        startServerTime = true;
    }

    /// <summary>The zone is the one the device had when the manager was made.</summary>
    protected override void Awake() => (Instance, userTimeZone) = (this, Runtime.Current.Options.Clock.LocalTimeZone);

    protected override void Update()
    {
        if (!startServerTime)
            return;
        ServerTime = serverTimeStamp + (Clock.UtcNow - localTimeStamp);
        LocalizedServerTime = TimeZoneInfo.ConvertTimeFromUtc(
            DateTime.SpecifyKind(ServerTime, DateTimeKind.Utc),
            userTimeZone
        );
    }
}
