namespace Tallowfen.Harness;

public sealed partial class ContentCheck
{
    private const int ChestsPerStage = 3;

    // The battle tutorial slows time once the first enemy falls below this.
    private const int TutorialSlowdownHealth = 300;
    private const int FirstFoeHealth = 450;

    private void CheckStages()
    {
        foreach (var (reward, place) in battleRewards.Placed)
            CheckBox(place, "reward", reward.reward.bundles);
        foreach (var (index, (stage, place)) in stages.Placed.Index())
        {
            place.Require(stage.id == index, "id", "stages must be numbered in order from 0");
            place.Text("nameKey", stage.nameKey);
            place.Text("descriptionKey", stage.descriptionKey);
            place.Positive("energyCost", stage.energyCost);
            place.Require(
                stage.stagePerformanceRewards.Count == ChestsPerStage,
                "stagePerformanceRewards",
                $"must name {ChestsPerStage} chests"
            );
            place.Refers("stagePerformanceRewards", battleRewards, stage.stagePerformanceRewards);
            place.Sprite("id", "Backdrops", $"battle_{stage.Region.Id}", $"map_{stage.Region.Id}");
            place.Sprite("id", "StageCards", stage.Region.Id);
            foreach (var modifier in stage.stageModifiers.enemyModifiers)
                place.OneOf(
                    "stageModifiers.parameterName",
                    modifier.parameterName,
                    ["health", .. CombatantParameters[1..]]
                );
            CheckResources(place, "shop.cardCost", stage.shop.cards.Select(slot => slot.cardCost));
            foreach (var treasure in stage.treasures)
                CheckBox(place.In($"floor {treasure.floorId}"), "treasures", treasure.possibleRewards);
            foreach (var battle in stage.battles.Concat(stage.eliteBattles).Append(stage.bossBattle))
                CheckBattle(place.In(battle == stage.bossBattle ? "boss" : $"floor {battle.floorId}"), battle);
            foreach (var (floor, data) in stage.floors.Index())
                CheckFloor(place.In($"floor {floor}"), stage, floor, data.possibleNodes);
        }
        foreach (var kind in Enum.GetNames<MapNodeType>())
            File("Stages").Sprite("floors", "StageMapAtlas", kind);
        if (stages.Of(0).FirstOrDefault() is { } first)
            CheckFirstStage(File("Stages").In("id 0"), first);
    }

    private static void CheckFloor(Place place, StageData stage, int floor, List<WeightedNodeType> nodes)
    {
        place.Require(nodes.Exists(node => node.weight > 0), "possibleNodes", "no node has any weight");
        foreach (var kind in nodes.Select(node => node.nodeType))
        {
            var hasRecord = kind switch
            {
                MapNodeType.Battle or MapNodeType.Elite => stage.GetBattle(kind, floor) is not null,
                MapNodeType.Rest => stage.rests.OnFloor(floor) is not null,
                MapNodeType.Treasure => stage.treasures.OnFloor(floor) is not null,
                MapNodeType.Shop => stage.shop.cards.Count > 0,
                MapNodeType.Random => stage
                    .randoms.OnFloor(floor)
                    ?.possibleNodes.TrueForAll(node => node.nodeType != kind) == true,
                _ => false,
            };
            if (
                place.Require(hasRecord, "possibleNodes", $"the stage has nothing for a {kind} node to open here")
                && kind == MapNodeType.Random
            )
                CheckFloor(place.In("random"), stage, floor, stage.randoms.OnFloor(floor)!.possibleNodes);
        }
    }

    private void CheckBattle(Place place, BattleData battle)
    {
        foreach (var (index, wave) in battle.waves.Index())
        {
            var wavePlace = place.In($"wave {index}");
            wavePlace.Refers("enemies", enemies, wave.enemies.Keys);
            wavePlace.Refers("rewards", battleRewards, wave.rewards);
        }
    }

    // What the tutorials count on.
    private void CheckFirstStage(Place place, StageData stage)
    {
        place.Require(
            stage.floors is [{ possibleNodes: [{ nodeType: MapNodeType.Battle }] }, ..],
            "floors",
            "must open on a Battle"
        );
        var firstWave = stage.battles.OnFloor(0)?.waves.FirstOrDefault();
        place.Require(firstWave?.enemies.Values.Sum() == 1, "battles", "the first wave must be a single enemy");
        var healthFactor =
            stage.stageModifiers.enemyModifiers.FindLast(each => each.parameterName == "health")?.percent ?? 1;
        var firstHealth = enemies.Of(firstWave?.enemies.Keys.ToList() ?? []).Sum(enemy => enemy.health * healthFactor);
        place.Require(
            firstHealth >= FirstFoeHealth,
            "battles",
            $"the first enemy has {firstHealth} health, and the tutorial needs it to start well above {TutorialSlowdownHealth}"
        );

        var firstChest = battleRewards
            .Of(stage.stagePerformanceRewards.Take(1))
            .SelectMany(chest => chest.reward.bundles);
        var firstPrices = heroes
            .All.Where(hero => hero.unlockStage == 0)
            .SelectMany(hero => hero.costPerLevel.Take(1))
            .ToList();
        place.Require(
            firstChest.All(drawn =>
                firstPrices.Exists(price =>
                    price.TrueForAll(cost =>
                        drawn.bundle.Where(got => got.id == cost.id).Sum(got => got.amount) >= cost.amount
                    )
                )
            ),
            "stagePerformanceRewards",
            "the first chest must always pay for a starting hero's first level"
        );
    }
}
