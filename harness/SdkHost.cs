namespace Tallowfen.Harness;

/// <summary>The SDK with no game on top of it, on a device of its own that lasts across restarts.</summary>
public sealed class SdkHost(TestDevice? device = null) : EngineHost
{
    public TestDevice Device { get; } = device ?? new();

    /// <summary>
    /// Joins the Boot scene beside the SDK's modules at every start, as the game's own parts do, so that it can
    /// register what the start needs in its Awake.
    /// </summary>
    public Func<Behaviour>? InBoot { get; init; }

    /// <summary>Starts afresh, as a new process would, and plays until every module has reported.</summary>
    /// <param name="otherDevice">To start on in place of the host's own.</param>
    public void Start(TestDevice? otherDevice = null)
    {
        Quit();
        LogLines.Clear();
        (otherDevice ?? Device).SwitchOn(new DeviceOverlay());
        Scenes.Register(
            GameScenes.Boot,
            InBoot is { } part ? () => new Node().With(SdkModules.Create(), part()) : SdkModules.Create
        );
        Scenes.Load(GameScenes.Boot);
        WaitUntil(() => OrvelManager.Current is { IsInitialized: true });
    }

    public void Quit()
    {
        RestartEngine();
        Device.SwitchOff();
    }

    /// <summary>How many lines of this start's log contain a text.</summary>
    public int TimesLogged(string text) => LogLines.Count(line => LogOutput.StripColours(line).Contains(text));

    public override void Dispose()
    {
        using (Device)
            base.Dispose();
    }
}
