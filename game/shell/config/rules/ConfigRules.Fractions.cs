/*
 * Holds the fractional numbers of a configuration record to a range and reports those outside it
 * against the record's place. CheckFractions picks the rules by the record's type and names each
 * place by id, floor or wave. Heroes, the wall and enemies share Combatant, which passes each stat
 * to Each, and enemies go through CheckEnemyFractions first for their movement and range. The
 * entries are read without null checks, so nulls, which CheckLists looks for, must be ruled out
 * beforehand.
 */
namespace Tallowfen.Velmora.Shell;

public static partial class ConfigRules
{
    // A fraction that is not a number never compares as past a limit, so a timer set to one never runs out; each is held
    // to a range, which also keeps the products of several of them, such as a damage, within the float range.
    private const int MostBattleSeconds = 600;
    /// <summary>
    /// Even three multipliers at this limit give 1,000 × 1,000 × 1,000 = 1,000,000,000, far below
    /// the largest float of about 3.4 × 10^38. Raising a limit means looking again at the products
    /// it enters.
    /// </summary>
    private const int MostMultiplier = 1_000;
    /// <summary>
    /// Used on both sides of zero, from -10,000 to 10,000, for values that may lower a stat as well
    /// as raise it.
    /// </summary>
    private const int MostEffectValue = 10_000;
    private const int MostDistance = 100;
    private const int MostScale = 10;

    /// <summary>The fractions that the other rules leave alone, by record.</summary>
    private static void CheckFractions(object record, Place file)
    {
        // The type of the whole record decides, so a list matches by its element type. A record of
        // a type not listed here passes with nothing checked, and a new configuration with
        // fractions needs its own case.
        switch (record)
        {
            case List<StageData> stages:
                foreach (var stage in stages)
                {
                    // Normal, elite and boss battles are joined so that one loop holds the waves
                    // of all three to the same limits.
                    var battles = stage.battles.Concat(stage.eliteBattles).Append(stage.bossBattle);
                    foreach (var battle in battles)
                    {
                        // The boss battle is named "boss" and the others by their floor, so a
                        // report reads, for example, as id 2, floor 4, wave 0. Waves count from 0.
                        var place = file.In($"id {stage.id}")
                            .In(battle == stage.bossBattle ? "boss" : $"floor {battle.floorId}");
                        foreach (var (index, wave) in battle.waves.Index())
                        {
                            place.In($"wave {index}").Within("duration", wave.duration, 0, MostBattleSeconds);
                            place.In($"wave {index}").Within("cooldown", wave.cooldown, 0, MostBattleSeconds);
                        }
                    }
                }
                break;
            case List<AbilityBaseData> abilities:
                foreach (var ability in abilities)
                {
                    // Abilities carry their id in abilityId, not in id as the other lists here do.
                    var place = file.In($"id {ability.abilityId}");
                    place.Within("shotsInterval", ability.shotsInterval, 0, MostBattleSeconds);
                    place.Within("cooldown", ability.cooldown, 0, MostBattleSeconds);
                    place.Chance("hitChance", ability.hitChance);
                    place.Within("hitInterval", ability.hitInterval, 0, MostBattleSeconds);
                    place.Within("range", ability.range, 0, MostDistance);
                    place.Within("scale", ability.scale, 0, MostScale);
                    place.Within("mainTargetDamageMultiplier", ability.mainTargetDamageMultiplier, 0, MostMultiplier);
                    place.Within("subTargetDamageMultiplier", ability.subTargetDamageMultiplier, 0, MostMultiplier);
                }
                break;
            case List<EffectBaseData> effects:
                foreach (var effect in effects)
                {
                    var place = file.In($"id {effect.id}");
                    // The condition and the effect value may be negative, but the duration and the
                    // interval below may not, being times.
                    place.Within("conditionValue", effect.conditionValue, -MostEffectValue, MostEffectValue);
                    place.Within("effectValue", effect.effectValue, -MostEffectValue, MostEffectValue);
                    place.Within("effectDuration", effect.effectDuration, 0, MostBattleSeconds);
                    place.Within("effectInterval", effect.effectInterval, 0, MostBattleSeconds);
                    place.Chance("effectChance", effect.effectChance);
                }
                break;
            case List<Upgrade> upgrades:
                foreach (var upgrade in upgrades)
                    file.In($"id {upgrade.id}")
                        .Within("upgradeValue", upgrade.upgradeValue, -MostEffectValue, MostEffectValue);
                break;
            case List<UnitBaseData> heroes:
                foreach (var hero in heroes)
                {
                    var place = file.In($"id {hero.id}");
                    // A hero gives a collection for each stat, and every value in it is held to
                    // the same range.
                    Combatant(place, hero.attackPower, hero.cooldownMultiplier, hero.critChance, hero.critMultiplier);
                    // Only the modifiers are checked; the keys of the dictionary are not looked
                    // at.
                    Each(place, "rankAttackPowerModifiers", hero.rankAttackPowerModifiers.Values, 0, MostModifier);
                }
                break;
            case WallBaseData wall:
                // The wall is a single record with no id to name, so it reports against the file
                // itself. Each of its stats is wrapped as a collection of one to fit Combatant.
                Combatant(
                    file,
                    [wall.attackPower],
                    [wall.cooldownMultiplier],
                    [wall.critChance],
                    [wall.critMultiplier]
                );
                break;
            case List<EnemyBaseData> enemies:
                foreach (var enemy in enemies)
                    CheckEnemyFractions(enemy, file.In($"id {enemy.id}"));
                break;
            case ElementsConfig elements:
                // The report names the field but not the key whose multipliers are out of range.
                foreach (var multipliers in elements.elementRelationshipMultipliers.Values)
                    file.Within("elementRelationshipMultipliers", multipliers, 0, MostMultiplier);
                break;
            case List<ParameterUpgrade> parameters:
                foreach (var parameter in parameters)
                    file.In($"id {parameter.id}").Within("value", parameter.value, -MostEffectValue, MostEffectValue);
                break;
            case RuneCraftingConfig crafting:
                file.Chance("randomRuneChance", crafting.randomRuneChance);
                file.Chance("randomTierChance", crafting.randomTierChance);
                file.Chance("randomGoddessChance", crafting.randomGoddessChance);
                break;
        }
    }

    /// <summary>
    /// Times share the battle's limit in seconds, and movementModValue shares the limit of
    /// movementSpeed. No value here may be negative.
    /// </summary>
    private static void CheckEnemyFractions(EnemyBaseData enemy, Place place)
    {
        place.Within("movementSpeed", enemy.movementSpeed, 0, MostSpeed);
        place.Within("movementModTime", enemy.movementModTime, 0, MostBattleSeconds);
        place.Within("movementModValue", enemy.movementModValue, 0, MostSpeed);
        place.Within("movementModCooldown", enemy.movementModCooldown, 0, MostBattleSeconds);
        Combatant(place, [enemy.attackPower], [enemy.cooldownMultiplier], [enemy.critChance], [enemy.critMultiplier]);
        place.Within("preferredRangeToTarget", enemy.preferredRangeToTarget, 0, MostDistance);
        place.Within("inRangeAttackDelay", enemy.inRangeAttackDelay, 0, MostBattleSeconds);
    }

    /// <summary>What every combatant has, a hero a value for each level and the others one.</summary>
    private static void Combatant(
        Place place,
        IEnumerable<float> attackPower,
        IEnumerable<float> cooldownMultiplier,
        IEnumerable<float> critChance,
        IEnumerable<float> critMultiplier
    )
    {
        Each(place, "attackPower", attackPower, 0, MostHealth);
        Each(place, "cooldownMultiplier", cooldownMultiplier, 0, MostMultiplier);
        // A chance is a share from 0 to 1, so 25 percent is written 0.25, and 25 would be
        // reported.
        Each(place, "critChance", critChance, 0, 1);
        Each(place, "critMultiplier", critMultiplier, 0, MostMultiplier);
    }

    /// <summary>
    /// All stops at the first value for which Within gives false. With a least of 0, the values 5,
    /// -1, -2 give one report, for -1, and -2 is never tested. An empty sequence gives no report.
    /// </summary>
    private static void Each(Place place, string field, IEnumerable<float> values, double least, double most)
    {
        // One report for the field is enough, however many of its values are out.
        _ = values.All(value => place.Within(field, value, least, most));
    }
}
