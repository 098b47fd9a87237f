using Tallowfen.Chrono;
using Tallowfen.ClientCloudStorage;

namespace Tallowfen.Velmora;

/// <summary>The game's scenes, and the way in for a host.</summary>
public static class GameScenes
{
    public const string Boot = "Boot";

    /// <summary>Screens for checking content, which a host may open in place of the game.</summary>
    public static IReadOnlyDictionary<string, Func<Node>> CheckScreens { get; } =
        new Dictionary<string, Func<Node>>
        {
            [nameof(StageMapTester)] = () => new StageMapTester(),
            [nameof(UpgradeCardsLocQAController)] = () => new UpgradeCardsLocQAController(),
        };

    /// <summary>
    /// The keys of the remote and the app configuration that the game asks for, which a device that keeps them in
    /// files reads, and no other.
    /// </summary>
    public static IReadOnlyCollection<string> RemoteKeys { get; } =
    [.. Configurations.All.Select(config => config.Id), GameManager.UpdateConfigKey];

    /// <summary>In a window, starts on what the first frames would otherwise wait for, beside them.</summary>
    public static void ReadAhead()
    {
        MainLoadingPanel.Prepare();
        RequiredConfigs.ReadAhead();
    }

    /// <summary>Starts the game in the current runtime, on the installed device.</summary>
    public static void Start(string? checkScreen = null)
    {
        Scenes.Register(Boot, () => BootScene(checkScreen));
        Scenes.Register(StageController.SceneId, () => new StageController());
        Scenes.Register(GameManager.SceneMainMenuId, () => new MainMenuController());
        Scenes.Register(StageController.RestSceneId, () => new RestController());
        Scenes.Register(StageController.ShopSceneId, () => new ShopController());
        Scenes.Register(StageController.TreasureSceneId, () => new TreasureController());
        Scenes.Register(StageController.BattleSceneId, () => new BattleController());
        foreach (var (name, template) in CheckScreens)
            Scenes.Register(name, template);
        Scenes.Load(Boot);
    }

    private static Node BootScene(string? checkScreen) =>
        new Node().With(
            SdkModules.Create().WithGameScreens(),
            new OrthographicCamera(),
            new CurrencyTooltipController(),
            new RewardsManager(),
            new NotificationManager(),
            new AdsManager(),
            new StagesManager(),
            new UnitsManager(),
            new EnemiesManager(),
            new EnergyManager(),
            new RatingManager(),
            new QuestsManager(),
            new RaidsManager(),
            new Node().With(new ClientCloudStorageManager(ShippedText.Configurations("Upgrades", "UpgradeCards"))),
            new ChronoManager(),
            new GameManager { FirstScene = checkScreen }
        );
}
