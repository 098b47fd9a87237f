namespace Tallowfen.Tools;

/// <summary>The start-up panel, what can stop it, and the shared covers.</summary>
internal sealed class StartUpTour : Tour
{
    protected override void Play()
    {
        using var game = new HeadlessGame(Options);
        game.Device.SetRemoteConfig(
            "force_update_config",
            """{"android":{"suggestedUpdateVersion":"99","forceUpdateVersion":"0"}}"""
        );
        game.Launch();
        game.WaitFor<GameUpdatePopup>();
        Shoot(game, "update-suggested");
        game.Tap("close");
        game.WaitForStartUp();
        game.Quit();

        game.Device.SetRemoteConfig("force_update_config", "{}");
        game.Launch();
        game.WaitUntil(() => GameManager.Instance.IsInitialized);
        Shoot(game, "start-up", settle: 0);
        game.WaitForStartUp();

        GameManager.Instance.LoadingPanel.Open();
        Shoot(game, "busy");
        GameManager.Instance.LoadingPanel.Close();
        GameManager.Instance.TransitionScreen.RequestTransitionIn();
        Shoot(game, "transition");

        game.Quit();
        game.AllowErrors("Failed to deserialize");
        game.Device.SetRemoteConfig("GameConfig", "{ broken");
        game.Launch();
        Shoot(game, "start-up-failed", settle: 2);
    }
}
