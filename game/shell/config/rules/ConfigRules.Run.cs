namespace Tallowfen.Velmora.Shell;

public static partial class ConfigRules
{
    private static void CheckGameConfig(GameConfig config, Place place)
    {
        Amounts(place, "initialResources", config.initialResources);
        Seconds(place, "notificationIntervalSeconds", config.notificationIntervalSeconds, least: 1);
        var starter = config.starterUpgradesConfig;
        place.Within("starterUpgradesConfig.upgradesAmount", starter.upgradesAmount, 0, MostInLoop);
        Seconds(place, "starterUpgradesConfig.cooldownInSeconds", starter.cooldownInSeconds);
        Seconds(place, "starterUpgradesConfig.hideTimeInSeconds", starter.hideTimeInSeconds);
    }

    // Five minutes, where the longest battle that ships takes a minute and a half.
    private const int MostWaveSeconds = 300;

    private static void CheckStages(List<StageData> stages, Place file)
    {
        file.Require(stages.Count > 0, "stages", "needs at least one");
        foreach (var (index, stage) in stages.Index())
        {
            var place = file.In($"id {stage.id}");
            // A stage is found by its place in the list, which its id must give: the save counts the stages won by it.
            place.Require(stage.id == index, "id", "stages must be numbered in order from 0");
            // A map is laid in one frame, one attempt at a time.
            place.Within("mapPathAttemptsCount", stage.mapPathAttemptsCount, 1, StageMapController.MaxPathAttempts);
            place.Require(stage.floors.Count > 0, "floors", "needs at least one");
            foreach (var (floor, data) in stage.floors.Index())
                Nodes(place.In($"floor {floor}"), "possibleNodes", data.possibleNodes);
            foreach (var random in stage.randoms)
                Nodes(place.In($"floor {random.floorId}"), "randoms.possibleNodes", random.possibleNodes);
            foreach (var treasure in stage.treasures)
                Box(place.In($"floor {treasure.floorId}"), "treasures", treasure.possibleRewards);
            foreach (var rest in stage.rests)
            {
                place.In($"floor {rest.floorId}").Within("rests.healthRegenAmount", rest.healthRegenAmount, 0, 1);
                place
                    .In($"floor {rest.floorId}")
                    .Within("rests.superHealthRegenAmount", rest.superHealthRegenAmount, 0, 1);
            }
            foreach (var modifier in stage.stageModifiers.enemyModifiers)
                place.Within("stageModifiers.percent", modifier.percent, 0, MostModifier);
            Amounts(place, "shop.cardCost", stage.shop.cards.Select(slot => slot.cardCost));
            foreach (var battle in stage.battles.Concat(stage.eliteBattles).Append(stage.bossBattle))
                CheckBattle(place.In(battle == stage.bossBattle ? "boss" : $"floor {battle.floorId}"), battle);
        }
        // A new player's first run opens on the battle that the tutorial walks through, and without it has nothing to
        // go on with.
        if (stages is [{ floors: [var opening, ..] } first, ..])
            file.In($"id {first.id}")
                .Require(
                    !opening.possibleNodes.Exists(node => node.nodeType == MapNodeType.Battle)
                        || first.battles.OnFloor(0) is not null,
                    "floors",
                    "opens on a Battle, and its battles hold none for floor 0"
                );
    }

    // A map place falls back on the first kind when the draw gives none.
    private static void Nodes(Place place, string field, List<WeightedNodeType> nodes)
    {
        place.Require(nodes.Count > 0, field, "needs at least one");
        Weights(place, field, nodes.ConvertAll(node => node.weight));
    }

    private static void CheckBattle(Place place, BattleData battle)
    {
        place.Require(battle.waves.Count is > 0 and <= MostWaves, "waves", $"needs from 1 to {MostWaves}");
        // The waves come on their timers, whoever has fallen, so these add up to the time that a battle takes at least.
        var seconds = battle.waves.Sum(wave => (double)wave.duration + wave.cooldown);
        place.Require(
            seconds <= MostWaveSeconds,
            "waves",
            $"their durations and cooldowns add up to {seconds} seconds, and may add up to {MostWaveSeconds} at most"
        );
        foreach (var (index, wave) in battle.waves.Index())
        {
            var counts = wave.enemies.Values;
            place
                .In($"wave {index}")
                .Require(
                    counts.Count > 0
                        && counts.All(count => count > 0)
                        && counts.Sum(count => (long)count) <= WaveData.MostEnemies,
                    "enemies",
                    $"needs counts above 0, and {WaveData.MostEnemies} enemies at most"
                );
        }
    }

    private static void CheckEnemies(List<EnemyBaseData> enemies, Place file)
    {
        foreach (var enemy in enemies)
        {
            var place = file.In($"id {enemy.id}");
            place.Within("health", enemy.health, 1, MostEnemyHealth);
            place.Within("pointsFromKill", enemy.pointsFromKill, 0, MostPointsFromKill);
            // An enemy that never moves never reaches the wall, and a battle against one out of reach never ends.
            place.Require(
                enemy.movementSpeed != 0,
                "movementSpeed",
                "must be above 0, or the enemy never reaches the wall"
            );
        }
    }

    /// <summary>The hit that the basic attacks of heroes, enemies and the wall share.</summary>
    public const int PlainHit = 1;

    // Were it to harm nobody, or only now and then, neither side could win a battle and it would never end.
    private static void CheckPlainHit(List<EffectBaseData> effects, Place file)
    {
        if (effects.Find(effect => effect.id == PlainHit) is not { } hit)
            return;
        const string why = "as the plain hit that the attacks share must harm at every hit";
        var place = file.In($"id {PlainHit}");
        place.Require(hit.effectType == EffectType.Instant, "effectType", $"must be 0 (instant), {why}");
        place.Require(
            hit.effectParameter == EffectParameterType.Health,
            "effectParameter",
            $"must be 0 (health), {why}"
        );
        place.Require(
            hit.effectParameterAction is ParameterActionType.AttackPower or ParameterActionType.HealthPercent,
            "effectParameterAction",
            $"must be 1 or 2 (a share of attack power or of maximum health), {why}"
        );
        place.Require(hit.effectValue < 0, "effectValue", $"must be below 0, {why}");
        place.Require(hit.effectChance == 1, "effectChance", $"must be 1, {why}");
        place.Require(hit.effectUsages == EffectBaseData.Any, "effectUsages", $"must be {EffectBaseData.Any}, {why}");
        place.Require(hit.triggerEvents.Length == 0, "triggerEvents", $"must be empty, {why}");
    }

    // Each shot, hit and target is a loop of its own, a spread divides a turn among the targets, and a shot's trail
    // is laid piece by piece along the way it goes in a frame.
    private static void CheckAbilities(List<AbilityBaseData> abilities, Place file)
    {
        foreach (var ability in abilities)
        {
            var place = file.In($"id {ability.abilityId}");
            place.Within("shots", ability.shots, 1, MostInLoop);
            place.Within("hits", ability.hits, -1, MostInLoop);
            place.Within("targetsCount", ability.targetsCount, 1, ProjectileLogic.MostShots);
            place.Within("spawnableSpeed", ability.spawnableSpeed, 0, MostSpeed);
        }
    }
}
