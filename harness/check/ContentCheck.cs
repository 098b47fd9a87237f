using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowfen.Velmora.Shop;

namespace Tallowfen.Harness;

/// <summary>Follows every reference in the content and tests the limits that the game relies on.</summary>
public sealed partial class ContentCheck
{
    private readonly List<string> mistakes = [];
    private readonly Dictionary<string, object> records = [];
    private readonly ContentReferences references;
    private readonly Catalogue<UnitBaseData> heroes;
    private readonly Catalogue<EnemyBaseData> enemies;
    private readonly Catalogue<StageData> stages;
    private readonly Catalogue<BattleRewardsData> battleRewards;
    private readonly Catalogue<UpgradeCard> cards;
    private readonly Catalogue<RuneConfig> runes;
    private readonly Catalogue<GoddessConfig> goddesses;
    private readonly Catalogue<int> elements;
    private readonly Catalogue<EffectBaseData> effects;
    private readonly Catalogue<AbilityBaseData> abilities;
    private readonly AdsConfig ads;
    private readonly EnergyData energy;
    private readonly QuestsConfig quests;
    private readonly ShopConfig shop;

    private ContentCheck()
    {
        ReadList<UnitBaseData>("Units", hero => hero.id);
        ReadList<EnemyBaseData>("Enemies", enemy => enemy.id);
        ReadList<StageData>("Stages", stage => stage.id);
        ReadList<BattleRewardsData>("BattleRewards", reward => reward.id);
        ReadList<UpgradeCard>("UpgradeCards", card => card.id);
        ReadList<Upgrade>("Upgrades", upgrade => upgrade.id);
        ReadList<AbilityBaseData>("Abilities", ability => ability.abilityId);
        ReadList<EffectBaseData>("Effects", effect => effect.id);
        ReadList<RuneConfig>("BlessingsRunes", rune => rune.id);
        ReadList<ParameterUpgrade>("BlessingsParameters", parameter => parameter.id);
        Unique("Blessings", Read<BlessingsConfig>("Blessings").goddesses, goddess => goddess.id);
        Read<ElementsConfig>("Elements");
        Read<GameConfig>("GameConfig");
        Read<WallBaseData>("Wall");
        Read<RuneCraftingConfig>("RuneCrafting");
        ads = Read<AdsConfig>("Ads");
        Read<RaidsConfig>("Raids");
        energy = Read<EnergyData>("Energy");
        quests = Read<QuestsConfig>("Quests");
        shop = Read<ShopConfig>("Shop");

        references = new(records.GetValueOrDefault) { KnownResource = ResourceArt };
        (heroes, enemies, stages, battleRewards) = (
            references.Heroes,
            references.Enemies,
            references.Stages,
            references.BattleRewards
        );
        (cards, runes, goddesses, elements, effects, abilities) = (
            references.Cards,
            references.Runes,
            references.Goddesses,
            references.Elements,
            references.Effects,
            references.Abilities
        );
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
        references.Check();
        mistakes.AddRange(references.Mistakes);
        CheckGameConfig();
        CheckHeroes();
        CheckEnemies();
        CheckElements();
        CheckCards();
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
            FindUnreadFields(File(config), "$", written, JsonNode.Parse(Json.Serialize(record)));
            ConfigRules.Check(record, File(config));
            records[config] = record;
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

    // A null record is reported by the game's limits.
    private void ReadList<T>(string config, Func<T, int> idOf) =>
        Unique(config, Read<List<T>>(config).Where(record => record is not null), idOf);

    private void Unique<T>(string config, IEnumerable<T> records, Func<T, int> idOf)
    {
        var ids = new HashSet<int>();
        foreach (var record in records)
            File(config).In($"id {idOf(record)}").Require(ids.Add(idOf(record)), "id", "is used twice");
    }

    /// <summary>
    /// The game ignores a misspelt field, so whatever doesn't survive reading and writing is one; and it keeps its own
    /// value for a null where it needs one, so such a null is named too.
    /// </summary>
    private static void FindUnreadFields(Place place, string path, JsonNode? written, JsonNode? read)
    {
        if (written is JsonArray list && read is JsonArray readList)
        {
            foreach (var (index, (item, readItem)) in list.Zip(readList).Index())
            {
                if (place.Require(item is not null, $"{path}[{index}]", NeedsAValue))
                    FindUnreadFields(place, $"{path}[{index}]", item, readItem);
            }
        }
        else if (written is JsonObject record && read is JsonObject readRecord)
        {
            foreach (var (field, value) in record)
            {
                if (!place.Require(readRecord.ContainsKey(field), $"{path}.{field}", "the game knows no such field"))
                    continue;
                if (place.Require(value is not null || readRecord[field] is null, $"{path}.{field}", NeedsAValue))
                    FindUnreadFields(place, $"{path}.{field}", value, readRecord[field]);
            }
        }
    }

    private const string NeedsAValue = "is null, where the game needs a value";

    // A rune is drawn in its goddess's shape, which the blessings check looks for.
    private static void ResourceArt(Place place, string field, string id)
    {
        if (!id.StartsWith("rune_"))
            place.Sprite(field, ResourceLook.Atlas, id.StartsWith("shard_") ? "shard" : id);
    }
}
