namespace Tallowfen.Tools;

/// <summary>The start-up panel, what can stop it, and the shared covers.</summary>
internal sealed class StartUpTour : Tour
{
    protected override void Play()
    {
        using var game = new HeadlessGame(Options);
        game.Device.SetRemoteConfig("force_update_config", Versions(suggested: "99", forced: "0"));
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

        // A forced update leaves nothing else to do.
        game.Quit();
        game.Device.SetRemoteConfig("force_update_config", Versions(suggested: "0", forced: "99"));
        game.Launch();
        game.WaitFor<GameUpdatePopup>();
        Shoot(game, "update-forced");

        game.Quit();
        game.Device.SetRemoteConfig("force_update_config", "{}");
        game.AllowErrors("Failed to deserialize");
        game.Device.SetRemoteConfig("GameConfig", "{ broken");
        game.Launch();
        Shoot(game, "start-up-failed", settle: 2);
    }

    private static string Versions(string suggested, string forced) =>
        $$$"""{"android":{"suggestedUpdateVersion":"{{{suggested}}}","forceUpdateVersion":"{{{forced}}}"}}""";
}
