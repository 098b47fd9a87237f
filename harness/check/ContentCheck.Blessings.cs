namespace Tallowfen.Harness;

public sealed partial class ContentCheck
{
    private void CheckBlessings()
    {
        foreach (var (goddess, place) in goddesses.Placed)
        {
            var id = goddess.id;
            place.Text("id", $"goddess_name_{id}");
            place.Text("id", $"goddess_description_{id}");
            place.Sprite(
                "id",
                BlessingsManager.Atlas,
                $"goddess_{id}",
                $"goddess_empty_{id}",
                $"rune_slot_{id}",
                $"rune_shape_{id}"
            );
            place.Sprite("id", ResourceLook.Atlas, BlessingsManager.GetGoddessTokenId(id));
            CheckResources(
                place,
                "slots",
                goddess.slots.SelectMany(slot => slot.costPerLevel.Append(slot.unlockCost)).SelectMany(price => price)
            );
        }
        foreach (var (parameter, place) in runeParameters.Placed)
            place.OneOf("parameterName", parameter.parameterName, CombatantParameters);
        foreach (var (rune, place) in runes.Placed)
        {
            place.Text("nameId", rune.nameId);
            place.Text("descriptionId", rune.descriptionId);
            place.Refers("goddessId", goddesses, rune.goddessId);
            place.Require(
                rune.tier >= 0 && rune.tier < BlessingsManager.TiersColor.Count,
                "tier",
                $"there is no tier {rune.tier}"
            );
            var leadsUp =
                rune.upgradesToId == RuneConfig.None
                || runes.Of(rune.upgradesToId).Any(next => next.tier == rune.tier + 1);
            place.Require(leadsUp, "upgradesToId", "must be a rune of the next tier, or -1");
            CheckRuneTarget(place, rune);
            CheckRuneAction(place, rune);
        }
    }

    private void CheckRuneTarget(Place place, RuneConfig rune)
    {
        if (rune.targetType == TargetType.Unit)
            place.Refers("targetId", heroes, rune.targetId);
        else if (rune.targetType == TargetType.Enemy)
            place.Refers("targetId", enemies, rune.targetId);
        else if (rune.targetType is TargetType.UnitElementType or TargetType.EnemyElementType)
            place.Refers("targetId", elements, rune.targetId);
    }

    private void CheckRuneAction(Place place, RuneConfig rune)
    {
        const string field = "actionIds";
        if (rune.actionType == ActionType.UpgradeParameter)
            place.Refers(field, runeParameters, rune.actionIds);
        else if (rune.actionType == ActionType.AddEffect)
        {
            place.Refers(field, effects, rune.actionIds);
            place.Require(
                effects.Of(rune.actionIds).All(effect => !effect.inheritsElements),
                field,
                "a rune's effect has no elements to inherit"
            );
        }
        else
        {
            place.Refers(field, upgrades, rune.actionIds);
            foreach (var upgrade in upgrades.Of(rune.actionIds))
            {
                place.Require(
                    upgrade.upgradeType <= UpgradeType.AddAbilityUpgrade,
                    field,
                    "a rune's card can only add an ability or change a combatant"
                );
                place.Require(
                    upgrade.parameterName != "maxHealth" || rune.targetType != TargetType.Wall,
                    field,
                    "would raise the wall again in every battle"
                );
            }
        }
    }
}
