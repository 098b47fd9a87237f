namespace Tallowfen.Velmora.Shell;

/// <summary>
/// The limits within which the game's sums, loops, lists and dates stay sound, for every configuration: the content
/// check holds the shipped files to them, and the start-up a file from outside.
/// </summary>
public static partial class ConfigRules
{
    // Generous beside the shipped content, and far enough inside the int range that no sum or product of them leaves it.
    private const int MostAmount = 1_000_000_000;
    private const int MostHealth = 10_000_000;
    private const int MostEnemyHealth = 100_000;

    /// <summary>
    /// The longest wait that a configuration may set, such as a cooldown or a reminder's interval. How far ahead a
    /// moment read from the save may lie is reckoned from it (<see cref="SavedRecord.MostAhead"/>).
    /// </summary>
    public const int MostSeconds = 365 * Dates.SecondsADay;

    public static readonly TimeSpan MostWait = TimeSpan.FromSeconds(MostSeconds);

    // A stage's modifier multiplies an enemy's health in the int range, and a wave's kill points are summed.
    private const int MostWaves = 100;
    private const int MostPointsFromKill = 1_000;
    private const int MostModifier = 10_000;
    private const int MostInLoop = 100;

    // World units a second: the view is ten high, so a shot this fast already crosses it twenty times a second.
    private const int MostSpeed = 200;

    /// <summary>Each rule that the record read for this id breaks, naming file, record and field.</summary>
    public static List<string> Check(string id, object record)
    {
        var mistakes = new List<string>();
        Check(record, new Place(id + ".json", mistakes));
        return mistakes;
    }

    public static void Check(object record, Place place)
    {
        // A list's records are read one by one, and a null among them would stop whoever reads it.
        if (!CheckLists(record, place, place.Name))
            return;
        CheckFractions(record, place);
        switch (record)
        {
            case GameConfig game:
                CheckGameConfig(game, place);
                break;
            case List<StageData> stages:
                CheckStages(stages, place);
                break;
            case List<BattleRewardsData> rewards:
                foreach (var reward in rewards)
                    Box(place.In($"id {reward.id}"), "reward", reward.reward.bundles);
                break;
            case List<EnemyBaseData> enemies:
                CheckEnemies(enemies, place);
                break;
            case WallBaseData wall:
                place.Within("baseHealth", wall.baseHealth, 1, MostHealth);
                break;
            case List<UnitBaseData> heroes:
                foreach (var hero in heroes)
                {
                    foreach (var (level, price) in hero.costPerLevel.Index())
                        Amounts(place.In($"id {hero.id}"), $"costPerLevel[{level}]", price);
                }
                break;
            case List<UpgradeCard> cards:
                Weights(place, "weight", cards.ConvertAll(card => card.weight));
                break;
            case List<AbilityBaseData> abilities:
                CheckAbilities(abilities, place);
                break;
            case List<EffectBaseData> effects:
                CheckPlainHit(effects, place);
                break;
            // A rune's family is searched tier by tier.
            case List<RuneConfig> runes:
                foreach (var rune in runes)
                    place.In($"id {rune.id}").Within("tier", rune.tier, 0, MostInLoop);
                break;
            default:
                CheckLiveOps(record, place);
                break;
        }
    }

    /// <summary>A weighted draw sums its weights, so each is 0 or more and their total stays in the int range.</summary>
    private static void Weights(Place place, string field, List<int> weights)
    {
        if (place.Require(weights.TrueForAll(weight => weight >= 0), field, "a weight is below 0"))
            place.Within($"{field}, the total weight", weights.Sum(weight => (long)weight), 0, int.MaxValue);
    }

    /// <summary>A box to draw from: bundles of resources, each with a weight.</summary>
    private static void Box(Place place, string field, List<GachaBundle> bundles)
    {
        Weights(place, field, bundles.ConvertAll(bundle => bundle.weight));
        Amounts(place, field, bundles.SelectMany(bundle => bundle.bundle));
    }

    // The economy gives and takes amounts above 0 only, so a reward or a price of 0 could never be had or paid.
    private static void Amounts(Place place, string field, IEnumerable<OrvelResource> resources)
    {
        foreach (var resource in resources)
            place.Require(
                resource.amount is >= 1 and <= MostAmount,
                field,
                $"the amount of {resource.id} must be from 1 to {MostAmount}, not {resource.amount}"
            );
    }

    private static void Seconds(Place place, string field, double seconds, double least = 0) =>
        place.Within(field, seconds, least, MostSeconds);
}
