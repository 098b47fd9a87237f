/*
 * Launches the game on a simulated device and checks what start-up reports, which managers it
 * readies and how it ends when the version, a configuration or a picture is wrong. Tests of a good
 * start use HeadlessGame.Start, while those that expect trouble build the game, prepare its device
 * or content, and only then call Launch and wait three seconds. Failures are judged by the texts
 * on screen, the log lines and whether GameManager became initialized. The last test needs no game
 * and checks the camera on a bare engine host.
 */
using Tallowfen.Tests.Content;

namespace Tallowfen.Tests.Shell;

public sealed class StartUpTests
{
    /// <summary>
    /// The expected order of the start-up events. The test drops other events before it compares,
    /// so extra ones do no harm, but a step that is missing, repeated or out of place fails it.
    /// </summary>
    private static readonly string[] Steps =
    [
        "orvelSdkInitialized",
        "loadingStart",
        "gameUpdateCheck",
        "notificationsSetup",
        "managersInitialized",
        "loadingEnd",
    ];

    [Fact]
    public void Start_up_reports_its_steps_in_order_and_grants_the_first_resources_once()
    {
        using var game = HeadlessGame.Start();
        Assert.Equal(Steps, game.Device.Events.Select(sent => sent.Name).Where(Steps.Contains));
        var coins = EconomyManager.Instance.GetBalance("hc");
        Assert.True(coins > 0);
        // Changed before the restart so that the volumes below prove the setting was stored: music
        // comes back at 0 while the sound effects stay at 1.
        GameManager.Instance.SaveDataHandler.SetMusicState(false);

        game.Restart();
        Assert.Equal(coins, EconomyManager.Instance.GetBalance("hc"));
        Assert.Equal((0, 1), (Audio.GetVolume(AudioCategory.Music), Audio.GetVolume(AudioCategory.Sfx)));
    }

    [Fact]
    public void Every_manager_is_ready_from_the_shipped_content()
    {
        // The stages are cleared and the tutorials skipped because the checks below also ask
        // whether the blessings and the shop are unlocked, not just whether their data was loaded.
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.StagesUpTo(6));

        // Collected by name and asserted once at the end, so a failure lists all the managers that
        // aren't ready and not just the first.
        var ready = new Dictionary<string, bool>
        {
            ["ads"] = AdsManager.Instance is { IsInitialized: true, RewardedAdUnitId: [_, ..] },
            ["stages"] = StagesManager.Instance is { AllStages: [_, ..], BattleRewards: [_, ..] },
            ["upgrades"] = UpgradesManager.UpgradeCards is [_, ..] && UpgradesManager.Upgrades is [_, ..],
            ["units"] =
                UnitsManager.Instance is { AllUnitsBaseData: [_, ..], WallBaseData.maxHealth: > 0, Deck: [_, ..] },
            ["enemies"] = EnemiesManager.Instance.AllEnemies is [_, ..],
            ["energy"] = EnergyManager.Instance.Data is { tokenId: "energy", softCap: > 0, secondsToRecharge: > 0 },
            ["rating"] = RatingManager.Instance.SaveDataHandler is not null,
            ["quests"] = QuestsManager.Instance.SaveDataHandler.GetQuests(QuestGroup.Weekly) is [_, ..],
            ["raids"] = RaidsManager.Instance.GetRaidState() == RaidState.Energy,
            ["blessings"] = BlessingsManager.IsUnlocked() && BlessingsManager.GetAllRunes() is [_, ..],
            ["elements"] = ElementsManager.GetAllElements() is { Count: > 0 },
            ["shop"] = ShopManager.IsUnlocked() && ShopManager.GetActiveSections() is [_, ..],
        };
        Assert.Empty(ready.Where(manager => !manager.Value).Select(manager => manager.Key));
    }

    [Theory]
    [InlineData("1.1.9", "1.2", "1.4", true, false)]
    [InlineData("1.3.0", "1.2", "1.4", true, true)]
    [InlineData("1.9", "", "1.10", true, true)]
    [InlineData("1.4", "1.2", "1.4.0", false, true)]
    [InlineData("beta", "1.2", "1.4", false, true)]
    public void An_update_is_forced_or_suggested_by_version(
        string app,
        string forced,
        string suggested,
        bool asks,
        bool goesOn
    )
    {
        using var game = new HeadlessGame();
        game.Device.AppVersion = app;
        game.Device.SetRemoteConfig(
            "force_update_config",
            $$$"""{"android":{"forceUpdateVersion":"{{{forced}}}","suggestedUpdateVersion":"{{{suggested}}}"}}"""
        );
        game.Launch();
        game.Wait(3);
        Assert.Equal(asks, Scenes.Find<GameUpdatePopup>() is not null);
        Assert.Equal(!asks, GameManager.Instance.IsInitialized);

        // A popup without a close button is the forced kind. It is left open, and the last
        // assertion then expects the game to be still waiting.
        if (asks && game.CanTap("close"))
            game.Tap("close");
        game.Wait(1);
        Assert.Equal(goesOn, GameManager.Instance.IsInitialized);
    }

    [Fact]
    public void A_broken_configuration_is_named_and_leaves_the_save_alone()
    {
        using var game = LaunchWith("Ads", "{ broken");

        Assert.Contains(game.Texts, text => text.Contains("<b>Ads</b>"));
        // Nothing may be written under the save's key when start-up stops on a bad configuration,
        // or a player's progress could be replaced by an empty save.
        Assert.Null(game.Device.Stored(GameSaveDataHandler.DataKey));
    }

    [Fact]
    public void A_broken_remote_configuration_is_logged_with_its_file_and_its_line_and_the_shipped_one_is_not_used()
    {
        using var game = LaunchWith(
            "Energy",
            "// Edited by hand.\n{\n  \"tokenId\": \"energy\",\n  \"softCap\": \"sixty\"\n}\n"
        );

        var failure = Assert.Single(game.LogLines, line => line.Contains("Failed to deserialize"));
        Assert.Contains("EnergyData", failure);
        Assert.Contains(Path.Combine("remote-config", "Energy.json"), failure);
        Assert.Contains("softCap", failure);
        Assert.Contains("line 4 ($.softCap)", failure);
        Assert.Contains(game.Texts, text => text.Contains("<b>Energy</b>"));
        Assert.False(GameManager.Instance.IsInitialized);
    }

    // The shipped files are held to the game's limits only by the content check, so a broken one reaches the managers.
    [Theory]
    [InlineData("Units", "[null]")]
    [InlineData("Stages", "[]")]
    public void A_start_up_that_fails_shows_the_panel_naming_the_configuration_and_logs_why(string config, string text)
    {
        // Works on a copy of the content folder with one file's text replaced, so the shipped
        // files stay as they are for the other tests.
        using var content = new ContentCopy($"config/{config}.json", _ => text);
        using var game = new HeadlessGame(new() { ContentFolder = content.Folder });
        game.AllowErrors("");
        game.Launch();
        game.Wait(3);

        Assert.Contains(game.Texts, shown => shown.Contains($"<b>{config}</b>"));
        Assert.Contains(game.LogLines, line => line.Contains("Exception"));
    }

    // A failure that no configuration causes, such as a damaged picture, names none, and the log says where it came
    // from.
    [Fact]
    public void A_start_up_that_fails_for_another_reason_names_no_configuration()
    {
        using var content = new ContentCopy(
            "art/Backdrops/menu.svg",
            _ => """<svg xmlns="http://www.w3.org/2000/svg"/>"""
        );
        using var game = new HeadlessGame(new() { ContentFolder = content.Folder });
        game.AllowErrors("");
        // A save is a function that prepares a device. Start would apply it, but this game is
        // launched by hand, so it is called directly before Launch.
        Saves.NoTutorials(game.Device);
        game.Launch();
        game.Wait(3);

        Assert.DoesNotContain(game.Texts, shown => shown.Contains("configuration"));
        Assert.Contains(game.Texts, shown => shown.Contains("something went wrong"));
        Assert.Contains(game.LogLines, line => line.Contains("menu") && line.Contains("view box"));
        Assert.Contains(game.LogLines, line => line.Contains("The start-up stopped"));
    }

    [Fact]
    public void An_unreadable_remote_shop_is_named_in_the_log_and_the_game_starts_without_its_shop()
    {
        using var game = LaunchWith("Shop", "{ broken");

        Assert.Contains(game.LogLines, line => line.Contains(Path.Combine("remote-config", "Shop.json")));
        Assert.True(GameManager.Instance.IsInitialized);
        // Unlike a broken Ads or Energy, a broken Shop doesn't stop the start; the shop then
        // reports -1 as its unlock stage.
        Assert.Equal(-1, ShopManager.GetUnlockStage());
    }

    [Fact]
    public void The_fingerprint_follows_the_remote_text()
    {
        using var game = HeadlessGame.Start(prepare: game =>
        {
            // The device's list of remote keys is extended with the sample and given its text
            // before the game starts. A key without a remote text, such as Absent, has a null
            // hash.
            game.Device.RemoteKeys = [.. GameScenes.RemoteKeys, "Sample"];
            game.Device.SetRemoteConfig("Sample", "abc");
        });
        Assert.Equal("440920331", ConfigsManager.GetConfigHash("Sample"));
        Assert.Null(ConfigsManager.GetConfigHash("Absent"));
    }

    [Fact]
    public void The_camera_keeps_the_design_width_and_bottom_edge_on_a_tall_screen()
    {
        using var host = new EngineHost(new() { ScreenHeight = 2400 });
        var view = host.Add(new OrthographicCamera()).View;
        // A height of 2400 may change neither the width nor the bottom edge, so the additional
        // room can only appear at the top.
        Assert.Equal(5.625f, view.Width, 0.001f);
        Assert.Equal(-5, view.Min.Y, 0.001f);
    }

    /// <summary>A game a few seconds into a start with one remote configuration that it can't read.</summary>
    private static HeadlessGame LaunchWith(string config, string text)
    {
        // The expected error is allowed and the bad text set before Launch, because start-up reads
        // the configuration. The caller owns the returned game and has to dispose it.
        var game = new HeadlessGame();
        game.AllowErrors("Failed to deserialize");
        game.Device.SetRemoteConfig(config, text);
        game.Launch();
        game.Wait(3);
        return game;
    }
}
