using Tallowfen.Velmora.Shop;

namespace Tallowfen.Velmora.Shell;

/// <summary>
/// A configuration: its id, which is also its file's name, its record type and how its text reads. The shop may be
/// left out, as the game plays on without one; the game can't start without any of the others.
/// </summary>
/// <param name="Read">The record as the game reads it now, from outside when there is a text there; none when it
/// can't be read or is refused.</param>
public sealed record Configuration(
    string Id,
    Type RecordType,
    bool CanBeLeftOut,
    Func<string, object?> Deserialize,
    Func<object?> Read
)
{
    /// <summary>The file's name, as a mistake gives it.</summary>
    public string File => Id + ".json";
}

/// <summary>Every configuration of the game, which the start, the content check and their tests all go through.</summary>
public static class Configurations
{
    public static readonly IReadOnlyList<Configuration> All =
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
        Config<ShopConfig>("Shop", canBeLeftOut: true),
    ];

    public static Configuration Of(string id) =>
        All.FirstOrDefault(config => config.Id == id)
        ?? throw new ArgumentException($"There is no configuration {id}.", nameof(id));

    /// <summary>The configuration whose record is of this type.</summary>
    public static Configuration Of(Type recordType) =>
        All.FirstOrDefault(config => config.RecordType == recordType)
        ?? throw new ArgumentException($"No configuration holds a {recordType.Name}.", nameof(recordType));

    private static Configuration Config<T>(string id, bool canBeLeftOut = false)
        where T : class =>
        new(
            id,
            typeof(T),
            canBeLeftOut,
            text => Json.DeserializeUniqueKeys<T>(text),
            () => ConfigsManager.GetConfigData<T>(id)
        );
}
