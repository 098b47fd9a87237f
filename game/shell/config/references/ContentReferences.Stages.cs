/*
 * Follows what stages and battle rewards refer to: reward records, enemies, resources, stat names
 * and the content behind each map node. CheckStages walks every stage, handing its battles to
 * CheckBattle and its floors to CheckFloor, which calls itself for random nodes. A broken id or
 * stat name stops the game, while an unknown resource or a node with nothing to open is only
 * advice.
 */
namespace Tallowfen.Velmora.Shell;

public sealed partial class ContentReferences
{
    private void CheckStages()
    {
        // The bundles of each reward are checked once here, so stages and waves below need only
        // prove that the reward ids they give exist.
        foreach (var (reward, place) in Linked(BattleRewards))
            Box(place, "reward", reward.reward.bundles);
        foreach (var (stage, place) in Linked(Stages))
        {
            place.Refers("stagePerformanceRewards", BattleRewards, stage.stagePerformanceRewards);
            foreach (var modifier in stage.stageModifiers.enemyModifiers)
                place.OneOf(
                    "stageModifiers.parameterName",
                    modifier.parameterName,
                    ["health", .. CombatantParameters[1..]]
                );
            Resources(place, "shop.cardCost", stage.shop.cards.Select(slot => slot.cardCost));
            foreach (var treasure in stage.treasures)
                Box(place.In($"floor {treasure.floorId}"), "treasures", treasure.possibleRewards);
            foreach (var battle in stage.battles.Concat(stage.eliteBattles).Append(stage.bossBattle))
                CheckBattle(place.In(battle == stage.bossBattle ? "boss" : $"floor {battle.floorId}"), battle);
            // The position in the list, from 0, is the floor number that the battles, rests,
            // treasures and randoms are looked up by.
            foreach (var (floor, data) in stage.floors.Index())
                CheckFloor(place.In($"floor {floor}"), stage, floor, data.possibleNodes);
        }
    }

    // A node with nothing to open is logged and passed.
    private static void CheckFloor(Link place, StageData stage, int floor, List<WeightedNodeType> nodes)
    {
        place.Advise(nodes.Exists(node => node.weight > 0), "possibleNodes", "no node has any weight");
        foreach (var kind in nodes.Select(node => node.nodeType))
        {
            // A Random node counts only if its floor has a random record whose own nodes include
            // no Random. That keeps the recursion below to one level.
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
            // Advise stands first so that every kind is reported. The recursion runs only when it
            // holds, which is why the random record can be taken as not null.
            if (
                place.Advise(hasRecord, "possibleNodes", $"the stage has nothing for a {kind} node to open here")
                && kind == MapNodeType.Random
            )
                CheckFloor(place.In("random"), stage, floor, stage.randoms.OnFloor(floor)!.possibleNodes);
        }
    }

    private void CheckBattle(Link place, BattleData battle)
    {
        foreach (var (index, wave) in battle.waves.Index())
        {
            var wavePlace = place.In($"wave {index}");
            // The keys of wave.enemies are the enemy ids.
            wavePlace.Refers("enemies", Enemies, wave.enemies.Keys);
            wavePlace.Refers("rewards", BattleRewards, wave.rewards);
        }
    }
}
