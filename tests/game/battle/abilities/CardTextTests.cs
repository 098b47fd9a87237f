/*
 * Compares the numbers in each unit card's translated text with the measured effect of activating
 * the card. For each hero that the card applies to, a fresh dummy gets the cards that come first,
 * and Numbers takes a snapshot before and after the card itself. Readings turns each difference
 * into the forms that a text might use, and the text passes if each number in it is close to one
 * of them. Faults are gathered, so that a single run names each card that fails.
 */
using System.Text.RegularExpressions;

namespace Tallowfen.Tests.Battles;

/// <summary>Plays every hero's card on top of the cards that it needs, and holds what changed against what it says.</summary>
public sealed partial class CardTextTests : FiringRange
{
    [Fact]
    public void Every_card_changes_its_heroes_by_the_numbers_it_states()
    {
        var heroes = ConfigsManager.GetConfigData<List<UnitBaseData>>("Units")!;
        List<string> faults = [];
        foreach (var card in UpgradesManager.UpgradeCards.Where(card => card.entityType == (int)EntityType.Unit))
        {
            List<float> truths = [];
            foreach (var hero in heroes.Where(hero => card.entityIds.Contains(hero.id)))
            {
                var dummy = Foe(0, 0);
                // TakeWhile stops at the card itself, so a starting card is measured on top of
                // just the starting cards listed before it.
                foreach (var id in hero.startUpgradeCardIds.TakeWhile(id => id != card.id).Concat(card.unlockedByIds))
                    dummy.UpgradeResolver.ActivateUpgrade(UpgradesManager.GetUpgradeCardWithId(id));
                var before = Numbers(dummy);
                dummy.UpgradeResolver.ActivateUpgrade(card);
                truths.AddRange(Numbers(dummy).SelectMany(after => Readings(before, after)));
            }

            var text = Markup().Replace(LocalizationManager.GetTranslation(card.descriptionKey), "");
            var stated = Number().Matches(text).Select(match => float.Parse(match.Value));
            // No change at all is a fault too. Signs are dropped because the number pattern reads
            // none, and 0.11 leaves room for rounding in the text.
            if (
                truths is []
                || stated.Any(number => !truths.Exists(truth => Math.Abs(Math.Abs(truth) - number) < 0.11f))
            )
                faults.Add($"{card.id}: {text}");
        }
        Assert.Empty(faults);
    }

    // The ways in which a text may put a new value, or the change of an old one.
    private static float[] Readings(Dictionary<string, float> before, KeyValuePair<string, float> after)
    {
        var now = after.Value;
        // A new key has no old value to compare with, so it is read plain, as a percentage and as
        // a percentage above 1: 1.2 gives 1.2, 120 and 20.
        if (!before.TryGetValue(after.Key, out var was))
            return [now, 100 * now, 100 * (now - 1)];
        // From 10 to 13 the readings are 13, 3, 300 and 30. An old value of 0 makes the last one
        // infinite, which matches no number.
        return now == was ? [] : [now, now - was, 100 * (now - was), 100 * (now / was - 1)];
    }

    private static Dictionary<string, float> Numbers(Entity hero)
    {
        Dictionary<string, float> numbers = new()
        {
            ["power"] = hero.GetAttackPower(),
            ["cooldown"] = hero.GetCooldownMultiplier(),
            ["critChance"] = hero.GetCritChance(),
            ["critMultiplier"] = hero.GetCritMultiplier(),
        };
        foreach (var ability in hero.AbilityHandler.Abilities.SelectMany(generation => generation))
        {
            // Enums are not primitive, so they are left out, and a bool becomes 0 or 1.
            foreach (var field in typeof(Ability).GetFields().Where(field => field.FieldType.IsPrimitive))
                numbers[$"{ability.abilityId} {field.Name}"] = Convert.ToSingle(field.GetValue(ability));
            foreach (var effect in ability.effects)
            {
                var key = $"{ability.abilityId} {effect.id}";
                // An effect over time counts once for each interval begun: 2.9 seconds with an
                // interval of 1 make 3 ticks.
                var ticks =
                    effect.effectType == EffectType.OverTime
                        ? MathF.Ceiling(effect.effectDuration / effect.effectInterval)
                        : 1;
                numbers[key + " total"] = effect.effectValue * ticks;
                numbers[key + " duration"] = effect.effectDuration;
                numbers[key + " chance"] = effect.effectChance;
            }
        }
        return numbers;
    }

    /// <summary>
    /// The lazy match ends at the first closing bracket, so digits inside markup are not read as
    /// numbers.
    /// </summary>
    [GeneratedRegex("<.*?>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\d+(\.\d+)?")]
    private static partial Regex Number();
}
