/*
 * Checks the game-wide settings, the heroes, the enemies and the elements against the other
 * content and against the templates in code. CheckHeroes, CheckEnemies and CheckElements each walk
 * a catalogue and report through the record's Link. ElementsOf and StartCards hold what heroes and
 * enemies have in common; StartCards also returns the first ability, whose range CheckEnemies
 * compares with the distance that an enemy keeps.
 */
namespace Tallowfen.Velmora.Shell;

public sealed partial class ContentReferences
{
    /// <summary>The heroes that a deck holds.</summary>
    public const int DeckSize = 5;

    private void CheckGameConfig()
    {
        var (config, place) = (GameConfig, File("GameConfig"));
        place.Refers("initialDeck", Heroes, config.initialDeck);
        // Counts different ids, so a deck of 1, 1, 2, 3, 4 counts four and is reported, as is one
        // of six different heroes.
        place.Advise(
            config.initialDeck.Distinct().Count() == DeckSize,
            "initialDeck",
            $"must hold {DeckSize} different heroes"
        );
        // Heroes.Of leaves out ids that don't exist, so those are left to the Refers above.
        place.Require(
            Heroes.Of(config.initialDeck).All(hero => hero.unlockStage == 0),
            "initialDeck",
            "holds a hero who starts locked",
            Heroes.File
        );
        place.Refers("battleTutorialData.firstUpgradeCards", Cards, config.battleTutorialData.firstUpgradeCards);
        // A tutorial card for a hero who isn't in the first deck is left out of the first battle.
        place.Advise(
            Cards
                .Of(config.battleTutorialData.firstUpgradeCards)
                .All(card => card.entityIds.Length > 0 && card.entityIds.All(config.initialDeck.Contains)),
            "battleTutorialData.firstUpgradeCards",
            "the first battle's cards must be for heroes of the first deck"
        );
        Resources(place, "initialResources", config.initialResources);
        ElementsOf(File("Wall"), Wall.elements);
    }

    private void CheckHeroes()
    {
        // ToDictionary throws on a repeated key, so DistinctBy first keeps one template for each
        // id.
        var templates = UnitTemplate.All.DistinctBy(template => template.UnitId).ToDictionary(each => each.UnitId);
        foreach (var (hero, place) in Linked(Heroes))
        {
            place.Require(templates.ContainsKey(hero.id), "id", "has no template in the game");
            ElementsOf(place, hero.elements);
            StartCards(place, hero.startUpgradeCardIds);
            // Level 0 serves only to ask whether the stat exists; its value is dropped.
            foreach (var stat in hero.statsToShow)
                place.Require(HeroStat.Of(stat, hero, 0) is not null, "statsToShow", $"there is no stat '{stat}'");
            // The lists may be longer than the prices but not shorter: ten prices need ten values
            // or more. A hero without prices still needs one value, hence the Max.
            foreach (
                var (field, values) in new[]
                {
                    ("attackPower", hero.attackPower),
                    ("cooldownMultiplier", hero.cooldownMultiplier),
                    ("critChance", hero.critChance),
                    ("critMultiplier", hero.critMultiplier),
                }
            )
                place.Require(
                    values.Count >= Math.Max(1, hero.costPerLevel.Count),
                    field,
                    "needs a value for every level"
                );
            foreach (var (level, price) in hero.costPerLevel.Index())
            {
                var field = $"costPerLevel[{level}]";
                // The pattern demands exactly two entries in this order, so hero 7 must be priced
                // in hc and then in shard_unit_7.
                place.Require(
                    price is [{ id: "hc" }, var shards] && shards.id == $"shard_unit_{hero.id}",
                    field,
                    "must be coins, then the hero's own shards"
                );
                Resources(place, field, price);
            }
        }
    }

    private void CheckEnemies()
    {
        var templates = EnemyTemplate.All.DistinctBy(template => template.EnemyId).ToDictionary(each => each.EnemyId);
        foreach (var (enemy, place) in Linked(Enemies))
        {
            var template = templates.GetValueOrDefault(enemy.id);
            place.Require(template is not null, "id", "has no template in the game");
            // A missing template has just been reported, so its second form isn't asked for as
            // well.
            if (enemy.movementModifier == MovementModifier.Wander && template is not null)
                place.Require(template.MorphKey is not null, "movementModifier", "a wanderer needs a second form");
            ElementsOf(place, enemy.elements);
            // The distance must be strictly less: an enemy that stops at 5 with a range of 5 is
            // reported. Without a first ability there is nothing to compare, and StartCards has
            // reported that.
            if (StartCards(place, enemy.startUpgradeCardIds) is { } first)
                place.Require(
                    enemy.preferredRangeToTarget < first.range,
                    "preferredRangeToTarget",
                    "stops it outside its attack range",
                    Cards.File,
                    Upgrades.File,
                    Abilities.File
                );
        }
    }

    private void CheckElements()
    {
        foreach (var (id, place) in Linked(Elements))
        {
            // Only the first gap in a row is named, so that the check costs no more than the rows hold.
            var row = ElementsConfig.elementRelationships.GetValueOrDefault(id) ?? [];
            // Each element needs an entry against every element, itself included, so three
            // elements need nine. An element with no row is given an empty one and fails at the
            // first.
            foreach (var other in Elements.All)
            {
                if (
                    !place.Require(
                        row.ContainsKey(other),
                        "elementRelationships",
                        $"nothing is said against element {other}"
                    )
                )
                    break;
            }
            // Entries against unknown elements are passed over; the others need a multiplier,
            // which is keyed by the relationship's number.
            foreach (var (other, relationship) in row)
            {
                if (Elements.Has(other))
                    place.Require(
                        ElementsConfig.elementRelationshipMultipliers.ContainsKey((int)relationship),
                        "elementRelationships",
                        $"{relationship} has no multiplier"
                    );
            }
        }
    }

    private void ElementsOf(Link place, int[] ids)
    {
        place.Advise(ids.Length > 0, "elements", "needs at least one");
        place.Refers("elements", Elements, ids);
    }

    /// <summary>Gives the first ability that the cards grant.</summary>
    private AbilityBaseData? StartCards(Link place, int[] cardIds)
    {
        place.Refers("startUpgradeCardIds", Cards, cardIds);
        var first = FirstAbilityOf(cardIds);
        place.Require(
            first is not null,
            "startUpgradeCardIds",
            "must give a first-generation ability",
            Cards.File,
            Upgrades.File,
            Abilities.File
        );
        return first;
    }
}
