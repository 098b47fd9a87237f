using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowfen.Velmora.Shop;

namespace Tallowfen.Harness;

/// <summary>Follows every reference in the content and tests the limits that the game relies on.</summary>
public sealed partial class ContentCheck
{
    private readonly List<string> mistakes = [];
    private readonly Catalogue<UnitBaseData> heroes;
    private readonly Catalogue<EnemyBaseData> enemies;
    private readonly Catalogue<StageData> stages;
    private readonly Catalogue<BattleRewardsData> battleRewards;
    private readonly Catalogue<UpgradeCard> cards;
    private readonly Catalogue<Upgrade> upgrades;
    private readonly Catalogue<AbilityBaseData> abilities;
    private readonly Catalogue<EffectBaseData> effects;
    private readonly Catalogue<RuneConfig> runes;
    private readonly Catalogue<ParameterUpgrade> runeParameters;
    private readonly Catalogue<GoddessConfig> goddesses;
    private readonly Catalogue<int> elements;
    private readonly ElementsConfig elementsConfig;
    private readonly GameConfig gameConfig;
    private readonly WallBaseData wall;
    private readonly RuneCraftingConfig crafting;
    private readonly AdsConfig ads;
    private readonly RaidsConfig raids;
    private readonly EnergyData energy;
    private readonly QuestsConfig quests;
    private readonly ShopConfig shop;

    private ContentCheck()
    {
        heroes = ReadList<UnitBaseData>("Units", hero => hero.id);
        enemies = ReadList<EnemyBaseData>("Enemies", enemy => enemy.id);
        stages = ReadList<StageData>("Stages", stage => stage.id);
        battleRewards = ReadList<BattleRewardsData>("BattleRewards", reward => reward.id);
        cards = ReadList<UpgradeCard>("UpgradeCards", card => card.id);
        upgrades = ReadList<Upgrade>("Upgrades", upgrade => upgrade.id);
        abilities = ReadList<AbilityBaseData>("Abilities", ability => ability.abilityId);
        effects = ReadList<EffectBaseData>("Effects", effect => effect.id);
        runes = ReadList<RuneConfig>("BlessingsRunes", rune => rune.id);
        runeParameters = ReadList<ParameterUpgrade>("BlessingsParameters", parameter => parameter.id);
        goddesses = Index("Blessings", Read<BlessingsConfig>("Blessings").goddesses, goddess => goddess.id);
        elementsConfig = Read<ElementsConfig>("Elements");
        elements = Index("Elements", elementsConfig.elements.Keys, id => id);
        gameConfig = Read<GameConfig>("GameConfig");
        wall = Read<WallBaseData>("Wall");
        crafting = Read<RuneCraftingConfig>("RuneCrafting");
        ads = Read<AdsConfig>("Ads");
        raids = Read<RaidsConfig>("Raids");
        energy = Read<EnergyData>("Energy");
        quests = Read<QuestsConfig>("Quests");
        shop = Read<ShopConfig>("Shop");
    }

    /// <summary>One line for each mistake, naming its file, record and field.</summary>
    public static List<string> Run(string contentFolder)
    {
        using var runtime = new Runtime(new() { ContentFolder = contentFolder });
        var check = new ContentCheck();

        // With a file unread, every reference into it would be reported too; and only within the game's limits are the
        // check's own loops bounded.
        if (check.mistakes.Count == 0)
            check.CheckAll();
        return [.. check.mistakes.Distinct()];
    }

    private void CheckAll()
    {
        // Building a template logs whatever art it lacks.
        Log.Written += NoteError;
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
        Log.Written -= NoteError;

        void NoteError(LogLevel level, string line)
        {
            if (level == LogLevel.Error)
                mistakes.Add(line);
        }
    }

    private Place File(string config) => new(config + ".json", mistakes);

    private T Read<T>(string config)
        where T : new()
    {
        try
        {
            var text =
                ContentFiles.ReadText($"config/{config}.json") ?? throw new JsonException("The file is missing.");
            var record = Json.Deserialize<T>(text) ?? throw new JsonException("The file holds no record.");
            var written = JsonNode.Parse(
                text,
                documentOptions: new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }
            );
            FindUnreadFields(File(config), written, JsonNode.Parse(Json.Serialize(record)));
            ConfigRules.Check(record, File(config));
            return record;
        }
        catch (JsonException error)
        {
            File(config).Report($"line {error.LineNumber + 1 ?? 1}", error.Message);
            return new();
        }
        catch (IOException error)
        {
            File(config).Report("file", error.Message);
            return new();
        }
    }

    // A null record is reported by the game's limits, and left out here.
    private Catalogue<T> ReadList<T>(string config, Func<T, int> idOf) =>
        Index(config, Read<List<T>>(config).Where(record => record is not null), idOf);

    private Catalogue<T> Index<T>(string config, IEnumerable<T> records, Func<T, int> idOf)
    {
        var byId = new Dictionary<int, T>();
        foreach (var record in records)
            File(config).In($"id {idOf(record)}").Require(byId.TryAdd(idOf(record), record), "id", "is used twice");
        return new(config + ".json", File(config), byId);
    }

    /// <summary>The game ignores a misspelt field, so whatever doesn't survive reading and writing is one.</summary>
    private static void FindUnreadFields(Place place, JsonNode? written, JsonNode? read)
    {
        if (written is JsonArray list && read is JsonArray readList)
        {
            foreach (var (item, readItem) in list.Zip(readList))
                FindUnreadFields(place, item, readItem);
        }
        else if (written is JsonObject record && read is JsonObject readRecord)
        {
            foreach (var (field, value) in record)
            {
                if (
                    place.Require(
                        readRecord.ContainsKey(field),
                        $"{record.GetPath()}.{field}",
                        "the game knows no such field"
                    )
                )
                    FindUnreadFields(place, value, readRecord[field]);
            }
        }
    }

    private void CheckResources(Place place, string field, params IEnumerable<OrvelResource> resources)
    {
        // The game's limits hold each amount above 0.
        foreach (var resource in resources)
        {
            var isKnown = resource.id.Split('_') switch
            {
                ["hc" or "energy"] => true,
                ["shard", "unit", var id] => int.TryParse(id, out var hero) && heroes.Has(hero),
                ["rune", var id] => int.TryParse(id, out var rune) && runes.Has(rune),
                ["goddess", "token", var id] => int.TryParse(id, out var goddess) && goddesses.Has(goddess),
                _ => false,
            };
            // A rune is drawn in its goddess's shape, which the blessings check looks for.
            if (
                place.Require(isKnown, field, $"there is no resource '{resource.id}'")
                && !resource.id.StartsWith("rune_")
            )
                place.Sprite(field, ResourceLook.Atlas, resource.id.StartsWith("shard_") ? "shard" : resource.id);
        }
    }

    private void CheckBox(Place place, string field, List<GachaBundle> bundles)
    {
        place.Require(bundles.Exists(bundle => bundle.weight > 0), field, "no bundle has any weight");
        place.Require(bundles.TrueForAll(bundle => bundle.bundle.Count > 0), field, "a bundle is empty");
        CheckResources(place, field, bundles.SelectMany(bundle => bundle.bundle));
    }
}
