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
        foreach (var config in Configurations.All)
            Read(config);
        ads = Record<AdsConfig>("Ads");
        energy = Record<EnergyData>("Energy");
        quests = Record<QuestsConfig>("Quests");
        shop = Record<ShopConfig>("Shop");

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

    private T Record<T>(string config)
        where T : new() => records.GetValueOrDefault(config) is T record ? record : new();

    // A file is read as the game reads one from outside, and held to the same rules; one that breaks them is left out,
    // so that nothing after them stops on what they found.
    private void Read(Configuration config)
    {
        try
        {
            var text =
                ContentFiles.ReadText($"config/{config.File}") ?? throw new JsonException("The file is missing.");
            if (text.Trim() is "")
                throw new IOException(ConfigsManager.EmptyFile);
            var record = config.Deserialize(text) ?? throw new JsonException("The file holds no record.");
            var written = JsonNode.Parse(
                text,
                documentOptions: new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }
            );
            FindUnreadFields(File(config.Id), "$", written, JsonNode.Parse(Json.Serialize(record)));
            var before = mistakes.Count;
            ConfigRules.Check(record, File(config.Id));
            if (mistakes.Count == before)
                records[config.Id] = record;
        }
        catch (JsonException error)
        {
            File(config.Id).Report($"line {error.LineNumber + 1 ?? 1}", error.Message);
        }
        catch (IOException error)
        {
            File(config.Id).Report("file", error.Message);
        }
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
                if (place.Require(item is not null, $"{path}[{index}]", ConfigRules.NeedsAValue))
                    FindUnreadFields(place, $"{path}[{index}]", item, readItem);
            }
        }
        else if (written is JsonObject record && read is JsonObject readRecord)
        {
            foreach (var (field, value) in record)
            {
                if (!place.Require(readRecord.ContainsKey(field), $"{path}.{field}", "the game knows no such field"))
                    continue;
                if (
                    place.Require(
                        value is not null || readRecord[field] is null,
                        $"{path}.{field}",
                        ConfigRules.NeedsAValue
                    )
                )
                    FindUnreadFields(place, $"{path}.{field}", value, readRecord[field]);
            }
        }
    }

    // A rune is drawn in its goddess's shape, which the blessings check looks for.
    private static void ResourceArt(Place place, string field, string id)
    {
        if (!id.StartsWith("rune_"))
            place.Sprite(field, ResourceLook.Atlas, id.StartsWith("shard_") ? "shard" : id);
    }
}
