namespace Tallowfen.Tests.Sdk;

/// <summary>The SDK with the game's screens. Its modules exist at once but start on the first frame, so services can be registered first.</summary>
internal sealed class ThemedSdk : EngineHost
{
    public ThemedSdk()
    {
        Device.SwitchOn(new DeviceOverlay());
        Scenes.Register(GameScenes.Boot, Modules);
        Add(Modules());
    }

    public TestDevice Device { get; } = new();

    public void Start() => WaitUntil(() => OrvelManager.Instance.IsInitialized);

    public override void Dispose()
    {
        using (Device)
            base.Dispose();
    }

    private static Node Modules() => SdkModules.Create().WithGameScreens();
}
