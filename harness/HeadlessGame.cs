namespace Tallowfen.Harness;

/// <summary>The whole game with no window, on a device of its own that lasts across restarts.</summary>
public sealed class HeadlessGame(RuntimeOptions? options = null, TestDevice? device = null) : EngineHost(options)
{
    public TestDevice Device { get; } = device ?? new();

    // Another computer that the game runs on for now, in place of its own device.
    private TestDevice? elsewhere;

    /// <summary>Starts a game from a save, a fresh one by default, and plays until the start-up panel has gone.</summary>
    public static HeadlessGame Start(
        Save? save = null,
        RuntimeOptions? options = null,
        Action<HeadlessGame>? prepare = null
    )
    {
        var game = new HeadlessGame(options);
        try
        {
            save?.Invoke(game.Device);
            prepare?.Invoke(game);
            game.Launch();
            game.WaitForStartUp();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Starts the game without waiting, for watching the start-up itself.</summary>
    public void Launch(string? checkScreen = null)
    {
        (elsewhere ?? Device).SwitchOn(new DeviceOverlay());
        GameScenes.Start(checkScreen);
        Step();
    }

    public void WaitForStartUp()
    {
        WaitUntil(() => GameManager.Instance.IsInitialized, 60);

        // With no first scene to open, the panel stays.
        TryWaitUntil(() => Scenes.Find<MainLoadingPanel>() is null, 2);
    }

    /// <summary>Closes the game wherever it is. Change the clock or the device, then <see cref="Launch"/> it again.</summary>
    public void Quit()
    {
        RestartEngine();
        (elsewhere ?? Device).SwitchOff();
    }

    /// <summary>Closes the game wherever it is and starts it again after a pause.</summary>
    public void Restart(TimeSpan pause = default)
    {
        Quit();
        Clock.Advance(pause);
        Launch();
        WaitForStartUp();
    }

    /// <summary>
    /// Closes the game and starts it on another device, as a second computer that shares the cloud folder would; none
    /// goes back to the game's own. <see cref="Device"/> stays the game's own. Dispose of the game before the other
    /// device.
    /// </summary>
    public void RestartOn(TestDevice? other)
    {
        Quit();
        elsewhere = other;
        Launch();
        WaitForStartUp();
    }

    public override void Dispose()
    {
        using (Device)
            base.Dispose();
    }
}
