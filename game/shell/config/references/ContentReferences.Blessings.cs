/*
 * Checks that the blessings' content fits the rest: the goddesses' prices, the parameters that
 * runes change, and the runes themselves. CheckBlessings walks the three catalogues and hands each
 * rune to CheckRuneTarget and CheckRuneAction, where targetType and actionType decide which
 * catalogue the rune's ids belong to. Mistakes are reported through the Link that comes with each
 * record.
 */
namespace Tallowfen.Velmora.Shell;

public sealed partial class ContentReferences
{
    private void CheckBlessings()
    {
        // Flattens the price of each level and the unlock price into one list, so two levels of
        // two resources and an unlock of one give five entries to check.
        foreach (var (goddess, place) in Linked(Goddesses))
            Resources(
                place,
                "slots",
                goddess.slots.SelectMany(slot => slot.costPerLevel.Append(slot.unlockCost)).SelectMany(price => price)
            );
        foreach (var (parameter, place) in Linked(RuneParameters))
            place.OneOf("parameterName", parameter.parameterName, CombatantParameters);
        foreach (var (rune, place) in Linked(Runes))
        {
            // With the blessings switched off, a rune of a goddess who isn't there is never shown.
            place.Advise(Goddesses.Has(rune.goddessId), "goddessId", $"{Goddesses.File} has no {rune.goddessId}");
            place.Require(
                rune.tier >= 0 && rune.tier < BlessingsManager.TiersColor.Count,
                "tier",
                $"there is no tier {rune.tier}"
            );
            // Runes.Of skips an id that doesn't exist, so a dangling id fails here just as a wrong
            // tier does: a rune of tier 1 may lead only to one of tier 2.
            var leadsUp =
                rune.upgradesToId == RuneConfig.None
                || Runes.Of(rune.upgradesToId).Any(next => next.tier == rune.tier + 1);
            place.Require(leadsUp, "upgradesToId", "must be a rune of the next tier, or -1");
            CheckRuneTarget(place, rune);
            CheckRuneAction(place, rune);
        }
    }

    /// <summary>
    /// A target type outside these branches, such as Wall, leaves targetId unchecked.
    /// </summary>
    private void CheckRuneTarget(Link place, RuneConfig rune)
    {
        if (rune.targetType == TargetType.Unit)
            place.Refers("targetId", Heroes, rune.targetId);
        else if (rune.targetType == TargetType.Enemy)
            place.Refers("targetId", Enemies, rune.targetId);
        else if (rune.targetType is TargetType.UnitElementType or TargetType.EnemyElementType)
            place.Refers("targetId", Elements, rune.targetId);
    }

    private void CheckRuneAction(Link place, RuneConfig rune)
    {
        const string field = "actionIds";
        if (rune.actionType == ActionType.UpgradeParameter)
            place.Refers(field, RuneParameters, rune.actionIds);
        else if (rune.actionType == ActionType.AddEffect)
        {
            place.Refers(field, Effects, rune.actionIds);
            place.Require(
                Effects.Of(rune.actionIds).All(effect => !effect.inheritsElements),
                field,
                "a rune's effect has no elements to inherit",
                Effects.File
            );
        }
        else
        {
            // Any remaining action type has its ids read as upgrades.
            place.Refers(field, Upgrades, rune.actionIds);
            foreach (var upgrade in Upgrades.Of(rune.actionIds))
            {
                // Leans on the order of UpgradeType: a member placed before AddAbilityUpgrade is
                // let through here.
                place.Require(
                    upgrade.upgradeType <= UpgradeType.AddAbilityUpgrade,
                    field,
                    "a rune's card can only add an ability or change a combatant",
                    Upgrades.File
                );
                place.Require(
                    upgrade.parameterName != "maxHealth" || rune.targetType != TargetType.Wall,
                    field,
                    "would raise the wall again in every battle",
                    Upgrades.File
                );
            }
        }
    }
}
