/*
 * Checks each stage's texts, art, cost and chests, then holds the stage with id 0 to the stricter
 * terms that the tutorials need. Those cover its opening floor, its first wave and what its first
 * chest can pay for.
 */
namespace Tallowfen.Harness;

public sealed partial class ContentCheck
{
    private const int ChestsPerStage = 3;

    // The battle tutorial slows time once the first enemy falls below this.
    private const int TutorialSlowdownHealth = 300;
    /// <summary>
    /// This is the limit that is tested; the slowdown health above only appears in the message.
    /// </summary>
    private const int FirstFoeHealth = 450;

    private void CheckStages()
    {
        foreach (var (stage, place) in stages.Placed(File("Stages")))
        {
            place.Text("nameKey", stage.nameKey);
            place.Text("descriptionKey", stage.descriptionKey);
            place.Positive("energyCost", stage.energyCost);
            place.Require(
                stage.stagePerformanceRewards.Count == ChestsPerStage,
                "stagePerformanceRewards",
                $"must name {ChestsPerStage} chests"
            );
            // The art belongs to the region, so stages of one region share it.
            place.Sprite("id", "Backdrops", $"battle_{stage.Region.Id}", $"map_{stage.Region.Id}");
            place.Sprite("id", "StageCards", stage.Region.Id);
        }
        // Map icons are named exactly after the enum's members, so renaming a member means
        // renaming its sprite.
        foreach (var kind in Enum.GetNames<MapNodeType>())
            File("Stages").Sprite("floors", "StageMapAtlas", kind);
        if (stages.Of(0).FirstOrDefault() is { } first)
            CheckFirstStage(File("Stages").In("id 0"), first);
    }

    // What the tutorials count on.
    private void CheckFirstStage(Place place, StageData stage)
    {
        place.Require(
            stage.floors is [{ possibleNodes: [{ nodeType: MapNodeType.Battle }] }, ..],
            "floors",
            "must open on a Battle"
        );
        // A missing battle or wave gives null here, which fails the count below instead of
        // throwing.
        var firstWave = stage.battles.OnFloor(0)?.waves.FirstOrDefault();
        place.Require(firstWave?.enemies.Values.Sum() == 1, "battles", "the first wave must be a single enemy");
        // The last health modifier counts, and it multiplies as it stands: 2 on 225 health gives
        // 450, which just passes.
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
        // Whichever bundle is drawn must cover one hero's whole price, though different bundles
        // may pay for different heroes. Amounts of the same id are added up, so 30 and 20 pay a
        // cost of 50.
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
