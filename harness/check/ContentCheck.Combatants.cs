namespace Tallowfen.Harness;

public sealed partial class ContentCheck
{
    private const int DeckSize = 5;

    private void CheckGameConfig()
    {
        var (config, place) = (gameConfig, File("GameConfig"));
        place.Refers("initialDeck", heroes, config.initialDeck);
        place.Require(
            config.initialDeck.Distinct().Count() == DeckSize,
            "initialDeck",
            $"must hold {DeckSize} different heroes"
        );
        place.Require(
            heroes.Of(config.initialDeck).All(hero => hero.unlockStage == 0),
            "initialDeck",
            "holds a hero who starts locked"
        );
        place.Refers("battleTutorialData.firstUpgradeCards", cards, config.battleTutorialData.firstUpgradeCards);
        place.Require(
            cards
                .Of(config.battleTutorialData.firstUpgradeCards)
                .All(card => card.entityIds.Length > 0 && card.entityIds.All(config.initialDeck.Contains)),
            "battleTutorialData.firstUpgradeCards",
            "the first battle's cards must be for heroes of the first deck"
        );
        CheckResources(place, "initialResources", config.initialResources);
        CheckCardsLastTheLongestRun(config);

        CheckElementsOf(File("Wall"), wall.elements);
    }

    private void CheckHeroes()
    {
        foreach (var (hero, place) in heroes.Placed)
        {
            place.Text("nameKey", hero.nameKey);
            place.Text("descriptionKey", hero.descriptionKey);
            place.Require(hero.spriteName.Count('0') == 1, "spriteName", "must hold one 0, its frame number");
            place.Sprite("spriteName", UnitBaseData.Atlas, hero.spriteName, hero.spriteName.Replace('0', '1'));
            var template = UnitTemplate.All.FirstOrDefault(template => template.UnitId == hero.id);
            CheckFigure(place, UnitTemplate.Atlas, template?.Key, template?.AttackSfxId);
            CheckElementsOf(place, hero.elements);
            if (CheckStartCards(place, hero.startUpgradeCardIds) is { } first)
                place.Sprite("startUpgradeCardIds", "Abilities", first.abilityId.ToString());
            foreach (var stat in hero.statsToShow)
            {
                if (place.Require(HeroStat.Of(stat, hero, 0) is not null, "statsToShow", $"there is no stat '{stat}'"))
                    place.Sprite("statsToShow", "StatAtlas", stat);
            }
            CheckLevels(hero, place);
        }
    }

    private void CheckLevels(UnitBaseData hero, Place place)
    {
        foreach (
            var (field, values) in new[]
            {
                ("attackPower", hero.attackPower),
                ("cooldownMultiplier", hero.cooldownMultiplier),
                ("critChance", hero.critChance),
                ("critMultiplier", hero.critMultiplier),
            }
        )
            place.Require(values.Count >= Math.Max(1, hero.costPerLevel.Count), field, "needs a value for every level");
        foreach (var (level, price) in hero.costPerLevel.Index())
        {
            var field = $"costPerLevel[{level}]";
            place.Require(
                price is [{ id: "hc" }, var shards] && shards.id == $"shard_unit_{hero.id}",
                field,
                "must be coins, then the hero's own shards"
            );
            CheckResources(place, field, price);
        }
    }

    private void CheckEnemies()
    {
        foreach (var (enemy, place) in enemies.Placed)
        {
            place.Text("nameKey", enemy.nameKey);
            place.Text("descriptionKey", enemy.descriptionKey);
            place.Sprite("spriteName", EnemyTemplate.Atlas, enemy.spriteName);
            var template = EnemyTemplate.All.FirstOrDefault(template => template.EnemyId == enemy.id);
            CheckFigure(place, EnemyTemplate.Atlas, template?.Key, template?.AttackSfxId);
            if (enemy.movementModifier == MovementModifier.Wander && template is not null)
            {
                if (place.Require(template.MorphKey is not null, "movementModifier", "a wanderer needs a second form"))
                    place.Sprite("template", EnemyTemplate.Atlas, $"{template.MorphKey}_0", $"{template.MorphKey}_1");
            }
            CheckElementsOf(place, enemy.elements);
            if (CheckStartCards(place, enemy.startUpgradeCardIds) is { } first)
                place.Require(
                    enemy.preferredRangeToTarget < first.range,
                    "preferredRangeToTarget",
                    "stops it outside its attack range"
                );
        }
    }

    private void CheckElements()
    {
        foreach (var (id, place) in elements.Placed)
        {
            place.Text("elements", $"element_{id}");
            place.Sprite("elements", "Elements", $"element_{id}");
            var row = elementsConfig.elementRelationships.GetValueOrDefault(id) ?? [];
            foreach (var other in elements.All)
            {
                if (
                    place.Require(
                        row.ContainsKey(other),
                        "elementRelationships",
                        $"nothing is said against element {other}"
                    )
                )
                    place.Require(
                        elementsConfig.elementRelationshipMultipliers.ContainsKey((int)row[other]),
                        "elementRelationships",
                        $"{row[other]} has no multiplier"
                    );
            }
        }
    }

    private static void CheckFigure(Place place, string atlas, string? key, string? attackSound)
    {
        if (!place.Require(key is not null, "id", "has no template in the game"))
            return;
        place.Sprite("template", atlas, $"{key}_0", $"{key}_1", $"{key}_attack");
        place.Sound("template", attackSound!);
    }

    private void CheckElementsOf(Place place, int[] ids)
    {
        place.Require(ids.Length > 0, "elements", "needs at least one");
        place.Refers("elements", elements, ids);
    }

    /// <summary>Gives the first ability that the cards grant.</summary>
    private AbilityBaseData? CheckStartCards(Place place, int[] cardIds)
    {
        place.Refers("startUpgradeCardIds", cards, cardIds);
        var first = cards
            .Of(cardIds)
            .Where(card => card.parentAbilityId == NoParent)
            .SelectMany(AbilitiesAddedBy)
            .FirstOrDefault();
        place.Require(first is not null, "startUpgradeCardIds", "must give a first-generation ability");
        return first;
    }
}
