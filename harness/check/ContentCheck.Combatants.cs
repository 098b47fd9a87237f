/*
 * Checks the texts, sprites and sounds of heroes, enemies and elements, and passes the game
 * configuration on to the check of how long the cards last. Heroes and enemies are each matched by
 * id to a template, whose figure CheckFigure then tests in the same way for both.
 */
namespace Tallowfen.Harness;

public sealed partial class ContentCheck
{
    private const int DeckSize = ContentReferences.DeckSize;

    private void CheckGameConfig() => CheckCardsLastTheLongestRun(references.GameConfig);

    private void CheckHeroes()
    {
        foreach (var (hero, place) in heroes.Placed(File("Units")))
        {
            place.Text("nameKey", hero.nameKey);
            place.Text("descriptionKey", hero.descriptionKey);
            // The second frame's name comes from replacing each 0 with 1, so a second 0 would
            // spoil it: hero10_0 would turn into hero11_1.
            place.Require(hero.spriteName.Count('0') == 1, "spriteName", "must hold one 0, its frame number");
            place.Sprite("spriteName", UnitBaseData.Atlas, hero.spriteName, hero.spriteName.Replace('0', '1'));
            var template = UnitTemplate.All.FirstOrDefault(template => template.UnitId == hero.id);
            CheckFigure(place, UnitTemplate.Atlas, template?.Key, template?.AttackSfxId);
            // A hero whose starting cards lead to no ability is passed over here.
            if (references.FirstAbilityOf(hero.startUpgradeCardIds) is { } first)
                place.Sprite("startUpgradeCardIds", "Abilities", first.abilityId.ToString());
            // Only a stat that HeroStat can make for this hero needs an icon.
            foreach (var stat in hero.statsToShow.Where(stat => HeroStat.Of(stat, hero, 0) is not null))
                place.Sprite("statsToShow", "StatAtlas", stat);
        }
    }

    private void CheckEnemies()
    {
        foreach (var (enemy, place) in enemies.Placed(File("Enemies")))
        {
            place.Text("nameKey", enemy.nameKey);
            place.Text("descriptionKey", enemy.descriptionKey);
            place.Sprite("spriteName", EnemyTemplate.Atlas, enemy.spriteName);
            var template = EnemyTemplate.All.FirstOrDefault(template => template.EnemyId == enemy.id);
            CheckFigure(place, EnemyTemplate.Atlas, template?.Key, template?.AttackSfxId);
            // Only a wandering enemy with a morph key needs these two further frames.
            if (enemy.movementModifier == MovementModifier.Wander && template?.MorphKey is { } morph)
                place.Sprite("template", EnemyTemplate.Atlas, $"{morph}_0", $"{morph}_1");
        }
    }

    private void CheckElements()
    {
        foreach (var (id, place) in elements.Placed(File("Elements")))
        {
            place.Text("elements", $"element_{id}");
            place.Sprite("elements", "Elements", $"element_{id}");
        }
    }

    // Whether there is a template at all is the game's to follow.
    private static void CheckFigure(Place place, string atlas, string? key, string? attackSound)
    {
        // Key and sound come from the same template, so a missing template leaves both null and
        // ends the check here.
        if (key is null)
            return;
        place.Sprite("template", atlas, $"{key}_0", $"{key}_1", $"{key}_attack");
        place.Sound("template", attackSound!);
    }
}
