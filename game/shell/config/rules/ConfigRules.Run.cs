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

    private static void CheckStages(List<StageData> stages, Place file)
    {
        file.Require(stages.Count > 0, "stages", "needs at least one");
        foreach (var stage in stages)
        {
            var place = file.In($"id {stage.id}");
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
        }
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
