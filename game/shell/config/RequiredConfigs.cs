using Tallowfen.Velmora.Shop;

namespace Tallowfen.Velmora.Shell;

/// <summary>Every configuration that the game needs, with its record type.</summary>
public static class RequiredConfigs
{
    private static readonly (string Id, Func<object?> Read, Action ReadAhead, Func<List<string>> Mistakes)[] All =
    [
        Config<GameConfig>("GameConfig"),
        Config<AdsConfig>("Ads"),
        Config<EnergyData>("Energy"),
        Config<QuestsConfig>("Quests"),
        Config<RaidsConfig>("Raids"),
        Config<List<StageData>>(StagesManager.AllStagesFileKey),
        Config<List<BattleRewardsData>>(StagesManager.BattleRewardsFileKey),
        Config<List<UpgradeCard>>(UpgradesManager.UpgradeCardsFileKey),
        Config<List<AbilityBaseData>>(UpgradesManager.AbilitiesFileKey),
        Config<List<EffectBaseData>>(UpgradesManager.EffectsFileKey),
        Config<List<Upgrade>>(UpgradesManager.UpgradesFileKey),
        Config<List<UnitBaseData>>("Units"),
        Config<WallBaseData>("Wall"),
        Config<List<EnemyBaseData>>("Enemies"),
        Config<ElementsConfig>("Elements"),
        Config<BlessingsConfig>("Blessings"),
        Config<List<RuneConfig>>("BlessingsRunes"),
        Config<List<ParameterUpgrade>>("BlessingsParameters"),
        Config<RuneCraftingConfig>("RuneCrafting"),
    ];

    /// <summary>The id of every configuration that the game reads, the shop's among them.</summary>
    public static IReadOnlyList<string> Ids { get; } = [.. All.Select(config => config.Id), "Shop"];

    /// <summary>
    /// Tries them all before anything acts on one, so that a broken text can't harm the save, and holds those from
    /// outside to what the rest of the content holds.
    /// </summary>
    public static string? FindUnreadable()
    {
        var records = new Dictionary<string, object>();
        foreach (var (id, read, _, _) in All)
        {
            if (read() is not { } record)
                return id;
            records[id] = record;
        }
        return FindBrokenReferences(records);
    }

    /// <summary>
    /// Refuses each text from outside whose ids name nothing, and gives the first that the game needs. The shipped
    /// texts are held to the same references by the content check before they ship, so without a remote one this
    /// costs nothing. A shop that is refused is left out, as one that breaks a limit is.
    /// </summary>
    private static string? FindBrokenReferences(Dictionary<string, object> records)
    {
        if (!ContentReferences.Configs.Any(ConfigsManager.IsRemote))
            return null;
        if (ConfigsManager.GetConfigData<ShopConfig>("Shop") is { } shop)
            records["Shop"] = shop;
        var broken = new ContentReferences(records.GetValueOrDefault).Check();
        var blamed = ContentReferences.Blame(broken, ConfigsManager.IsRemote);
        foreach (var (config, mistakes) in blamed)
            ConfigsManager.Refuse(config, mistakes);
        return All.Select(config => config.Id).FirstOrDefault(blamed.ContainsKey);
    }

    /// <summary>Each limit that the configuration as it reads now breaks; none for one that can't be read at all.</summary>
    public static List<string> FindMistakes(string id) =>
        Array.Find(All, config => config.Id == id).Mistakes?.Invoke() ?? [];

    /// <summary>
    /// Reads the shipped texts on another thread and drops what they hold, so that the reader has learnt every record
    /// type by the time that start-up reads them, which it does with the remote values and no sooner.
    /// </summary>
    public static void ReadAhead() =>
        Task.Run(() =>
        {
            foreach (var config in All)
            {
                try
                {
                    config.ReadAhead();
                }
                catch (Exception)
                {
                    // A text that can't be read here fails again where start-up reads it, and is reported there.
                }
            }
        });

    private static (string, Func<object?>, Action, Func<List<string>>) Config<T>(string id)
        where T : class =>
        (
            id,
            () => ConfigsManager.GetConfigData<T>(id),
            () => Json.TryDeserialize<T>(ConfigsManager.GetShippedContent(id), out _),
            () => ConfigsManager.GetConfigData<T>(id) is { } record ? ConfigRules.Check(id, record) : []
        );
}
