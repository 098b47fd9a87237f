/*
 * Pictures the ways a launch can go: with an update suggested or forced, as normal, and failed.
 * PlayStartUp takes a single game through repeated launches with a different remote configuration,
 * while PlayDamagedContent launches a second game on a spoilt copy of the content folder. Both
 * build HeadlessGame directly and call Launch themselves, so pictures can be taken before start-up
 * is over.
 */
namespace Tallowfen.Tools;

/// <summary>The start-up panel, what can stop it, and the shared covers.</summary>
internal sealed class StartUpTour : Tour
{
    protected override void Play()
    {
        PlayStartUp();
        PlayDamagedContent();
    }

    private void PlayStartUp()
    {
        using var game = new HeadlessGame(Options);
        game.Device.SetRemoteConfig("force_update_config", Versions(suggested: "99", forced: "0"));
        game.Launch();
        game.WaitFor<GameUpdatePopup>();
        Shoot(game, "update-suggested");
        game.Tap("close");
        game.WaitForStartUp();
        game.Quit();

        // Replaces the suggested version 99, which would otherwise bring the update popup up
        // again.
        game.Device.SetRemoteConfig("force_update_config", "{}");
        game.Launch();
        game.WaitUntil(() => GameManager.Instance.IsInitialized);
        // A settle of 0 takes the picture as soon as the game is initialized; the default 0.8
        // seconds could let the panel go first.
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

    // A failure that no configuration causes: the menu's picture is damaged.
    private void PlayDamagedContent()
    {
        // The damage goes into a temporary copy, so the content folder that other tours use stays
        // as it is.
        var content = Directory.CreateTempSubdirectory("velmora-tour-").FullName;
        try
        {
            CopyFolder(Options.ContentFolder, content);
            File.WriteAllText(
                Path.Combine(content, "art", "Backdrops", "menu.svg"),
                "<svg xmlns=\"http://www.w3.org/2000/svg\"/>"
            );
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it runs on.
            using var damaged = new HeadlessGame(Options with { ContentFolder = content });
            damaged.AllowErrors("");
            Saves.NoTutorials(damaged.Device);
            damaged.Launch();
            Shoot(damaged, "start-up-failed-otherwise", settle: 2);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var source in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            // File.Copy doesn't create folders, so the target's folder is made first; Create does
            // nothing when it already exists.
            var target = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, source)));
            target.Directory!.Create();
            File.Copy(source, target.FullName);
        }
    }

    /// <summary>
    /// With three dollar signs a value goes in triple braces, and shorter runs of braces, like the
    /// closing pair, are plain text.
    /// </summary>
    private static string Versions(string suggested, string forced) =>
        $$$"""{"android":{"suggestedUpdateVersion":"{{{suggested}}}","forceUpdateVersion":"{{{forced}}}"}}""";
}
