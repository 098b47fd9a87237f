using Tallowfen.Velmora.Shop;

namespace Tallowfen.Velmora.Shell;

/// <summary>
/// Follows every id that one configuration gives of another's records, or of what the game's code holds, such as a
/// logic, a template or a stat by its name. The content check holds the shipped files to it, and the start-up a file
/// from outside against the rest. Art, sound and texts ship with the game, and only the content check follows them.
/// </summary>
public sealed partial class ContentReferences
{
    private const int NoParent = -1;

    private readonly List<string> mistakes = [];
    private readonly List<BrokenReference> faults = [];

    /// <param name="recordOf">The record of each configuration by its id, as <see cref="Configurations"/> names them.</param>
    public ContentReferences(Func<string, object?> recordOf)
    {
        Heroes = Index(recordOf, (UnitBaseData hero) => hero.id);
        Enemies = Index(recordOf, (EnemyBaseData enemy) => enemy.id);
        Stages = Index(recordOf, (StageData stage) => stage.id);
        BattleRewards = Index(recordOf, (BattleRewardsData reward) => reward.id);
        Cards = Index(recordOf, (UpgradeCard card) => card.id);
        Upgrades = Index(recordOf, (Upgrade upgrade) => upgrade.id);
        Abilities = Index(recordOf, (AbilityBaseData ability) => ability.abilityId);
        Effects = Index(recordOf, (EffectBaseData effect) => effect.id);
        Runes = Index(recordOf, (RuneConfig rune) => rune.id);
        RuneParameters = Index(recordOf, (ParameterUpgrade parameter) => parameter.id);
        var blessings = Configurations.Of(typeof(BlessingsConfig)).Id;
        Goddesses = Catalogue(blessings, Record<BlessingsConfig>(recordOf).goddesses, goddess => goddess.id);
        ElementsConfig = Record<ElementsConfig>(recordOf);
        Elements = Catalogue(Configurations.Of(typeof(ElementsConfig)).Id, ElementsConfig.elements.Keys, id => id);
        GameConfig = Record<GameConfig>(recordOf);
        Wall = Record<WallBaseData>(recordOf);
        Energy = Record<EnergyData>(recordOf);
        Quests = Record<QuestsConfig>(recordOf);
        Shop = recordOf(Configurations.Of(typeof(ShopConfig)).Id) as ShopConfig;
    }

    public Catalogue<UnitBaseData> Heroes { get; }
    public Catalogue<EnemyBaseData> Enemies { get; }
    public Catalogue<StageData> Stages { get; }
    public Catalogue<BattleRewardsData> BattleRewards { get; }
    public Catalogue<UpgradeCard> Cards { get; }
    public Catalogue<Upgrade> Upgrades { get; }
    public Catalogue<AbilityBaseData> Abilities { get; }
    public Catalogue<EffectBaseData> Effects { get; }
    public Catalogue<RuneConfig> Runes { get; }
    public Catalogue<ParameterUpgrade> RuneParameters { get; }
    public Catalogue<GoddessConfig> Goddesses { get; }
    public Catalogue<int> Elements { get; }
    public ElementsConfig ElementsConfig { get; }
    public GameConfig GameConfig { get; }
    public WallBaseData Wall { get; }
    public EnergyData Energy { get; }
    public QuestsConfig Quests { get; }

    /// <summary>Every mistake reported against these files, in the words of the content check.</summary>
    public IReadOnlyList<string> Mistakes => mistakes;

    /// <summary>None where the shop is left out.</summary>
    public ShopConfig? Shop { get; }

    /// <summary>Each id that names nothing, or names what the game can't act on, with the files it involves.</summary>
    public List<BrokenReference> Check()
    {
        CheckGameConfig();
        CheckHeroes();
        CheckEnemies();
        CheckElements();
        CheckCards();
        CheckUpgrades();
        CheckAbilities();
        CheckEffects();
        CheckStages();
        CheckBlessings();
        CheckLiveOps();
        CheckShop();
        return faults;
    }

    /// <summary>
    /// The configuration to refuse for each mistake: the one it is in when that came from outside, else the first file
    /// from outside that it names. One that only shipped files are in is left to the content check.
    /// </summary>
    public static Dictionary<string, List<string>> Blame(List<BrokenReference> faults, Func<string, bool> isRemote)
    {
        var blamed = new Dictionary<string, List<string>>();
        foreach (var fault in faults.Where(fault => fault.StopsTheGame))
        {
            if (fault.Files.Select(file => file[..^".json".Length]).FirstOrDefault(isRemote) is { } config)
                (blamed.TryGetValue(config, out var list) ? list : blamed[config] = []).Add(fault.Mistake);
        }
        return blamed;
    }

    /// <summary>The first ability that these cards grant to a combatant who starts with them.</summary>
    public AbilityBaseData? FirstAbilityOf(int[] cardIds) =>
        Cards.Of(cardIds).Where(card => card.parentAbilityId == NoParent).SelectMany(AbilitiesAddedBy).FirstOrDefault();

    private IEnumerable<AbilityBaseData> AbilitiesAddedBy(UpgradeCard card) =>
        Abilities.Of(Upgrades.Of(card.upgradeIds).SelectMany(upgrade => upgrade.abilitiesToAdd));

    private Link File(string config) => new(config + ".json", new(config + ".json", mistakes), mistakes, faults);

    private static T Record<T>(Func<string, object?> recordOf)
        where T : class, new() => recordOf(Configurations.Of(typeof(T)).Id) as T ?? new();

    private Catalogue<T> Index<T>(Func<string, object?> recordOf, Func<T, int> idOf)
    {
        var config = Configurations.Of(typeof(List<T>)).Id;
        return Catalogue(config, (recordOf(config) as List<T> ?? []).Where(record => record is not null), idOf);
    }

    // Where an id is used twice, the first record is the one followed; the content check names the second.
    private Catalogue<T> Catalogue<T>(string config, IEnumerable<T> records, Func<T, int> idOf)
    {
        var byId = new Dictionary<int, T>();
        foreach (var record in records)
            byId.TryAdd(idOf(record), record);
        return new(config + ".json", byId);
    }

    /// <summary>Each record with the link that its mistakes are reported against.</summary>
    private IEnumerable<(T Record, Link Link)> Linked<T>(Catalogue<T> catalogue) =>
        catalogue.Entries.Select(entry => (entry.Record, File(catalogue.File[..^".json".Length]).In($"id {entry.Id}")));
}
