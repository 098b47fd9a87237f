/*
 * Checks the chain that runs from cards to upgrades, and from those to abilities and effects, so
 * that ids name records and names are ones that the code accepts. CheckCards, CheckUpgrades,
 * CheckAbilities and CheckEffects each walk one catalogue and report through the Link that comes
 * with the record. They look records up across catalogues, but none needs another to have run
 * first. The lists of parameter names at the top decide what an upgrade may change.
 */
namespace Tallowfen.Velmora.Shell;

public sealed partial class ContentReferences
{
    /// <summary>
    /// Rune parameters and upgrades of type EntityParameterUpgrade are both held to this list, so a
    /// name added here is accepted in both.
    /// </summary>
    private static readonly string[] CombatantParameters =
    [
        "maxHealth",
        "movementSpeed",
        "attackPower",
        "cooldownMultiplier",
        "critChance",
        "critMultiplier",
    ];
    private static readonly string[] EffectParameters =
    [
        "effectValue",
        "effectDuration",
        "effectInterval",
        "effectChance",
    ];
    private static readonly string[] AbilityParameters =
    [
        "shots",
        "hits",
        "targetsCount",
        "shotsInterval",
        "cooldown",
        "hitInterval",
        "scale",
        "spawnableSpeed",
        "mainTargetDamageMultiplier",
        "subTargetDamageMultiplier",
        "hitChance",
        "range",
    ];

    /// <summary>The parameters of a combatant that a card, a rune or a stage can change.</summary>
    public static IReadOnlyList<string> CombatantParameterNames => CombatantParameters;

    private void CheckCards()
    {
        foreach (var (card, place) in Linked(Cards))
        {
            // The entity type decides which catalogue the ids belong to; for any other type they
            // aren't looked up.
            if (card.entityType == (int)EntityType.Unit)
                place.Refers("entityIds", Heroes, card.entityIds);
            else if (card.entityType == (int)EntityType.Enemy)
                place.Refers("entityIds", Enemies, card.entityIds);
            place.Refers("upgradeIds", Upgrades, card.upgradeIds);
            place.Refers("unlockedByIds", Cards, card.unlockedByIds);
            place.Refers("excludedByIds", Cards, card.excludedByIds);
            place.Require(
                card.unlockLogicalOperation is 0 or 1 && card.excludeLogicalOperation is 0 or 1,
                "unlockLogicalOperation",
                "the logical operations must be 0 (all) or 1 (any)"
            );
            place.Refers("targetAbilities", Abilities, card.targetAbilities);
            // A card without a parent ability starts a line of its own, so an ability that it adds
            // needs a cooldown. A card that adds none passes, as All is true of an empty set.
            if (card.parentAbilityId != NoParent)
                place.Refers("parentAbilityId", Abilities, card.parentAbilityId);
            else
                place.Require(
                    AbilitiesAddedBy(card).All(ability => ability.cooldown > 0),
                    "upgradeIds",
                    "a first-generation ability needs a cooldown above 0",
                    Upgrades.File,
                    Abilities.File
                );

            // Compares by the order of UpgradeType: types from AbilityParameterUpgrade onwards
            // count as changing abilities, so a new member's position decides whether its cards
            // must name targets.
            var changesAbilities = Upgrades
                .Of(card.upgradeIds)
                .Any(upgrade => upgrade.upgradeType >= UpgradeType.AbilityParameterUpgrade);
            place.Require(
                !changesAbilities || card.targetAbilities.Length > 0,
                "targetAbilities",
                "must name the abilities that its upgrades change",
                Upgrades.File
            );
        }
    }

    private void CheckUpgrades()
    {
        foreach (var (upgrade, place) in Linked(Upgrades))
        {
            place.Refers("targetEffects", Effects, upgrade.targetEffects);
            place.Refers("abilitiesToAdd", Abilities, upgrade.abilitiesToAdd);
            // A number in the text can become an enum value that has no member, so being read
            // without error doesn't prove that the type exists.
            place.Require(
                Enum.IsDefined(upgrade.upgradeType),
                "upgradeType",
                $"there is no type {upgrade.upgradeType}"
            );
            place.Require(
                Enum.IsDefined(upgrade.operationType),
                "operationType",
                $"there is no operation {upgrade.operationType}"
            );
            // An empty list holds no broken id, so emptiness needs a check of its own.
            if (upgrade.upgradeType == UpgradeType.AddAbilityUpgrade)
                place.Require(upgrade.abilitiesToAdd.Length > 0, "abilitiesToAdd", "names no ability to add");
            if (upgrade.upgradeType is UpgradeType.AddEffectUpgrade or UpgradeType.EffectParameterUpgrade)
                place.Require(upgrade.targetEffects.Length > 0, "targetEffects", "names no effect");
            // Types that change no parameter give null here, and their parameterName goes
            // unchecked.
            var parameters = upgrade.upgradeType switch
            {
                UpgradeType.EntityParameterUpgrade => CombatantParameters,
                UpgradeType.AbilityParameterUpgrade => AbilityParameters,
                UpgradeType.EffectParameterUpgrade => EffectParameters,
                _ => null,
            };
            if (parameters is not null)
                place.OneOf("parameterName", upgrade.parameterName, parameters);
        }
    }

    private void CheckAbilities()
    {
        // A template is made to learn its kind, once for each name.
        var kinds = new Dictionary<string, string?>();
        foreach (var (ability, place) in Linked(Abilities))
        {
            place.OneOf("targetingType", ability.targetingType, "closest", "farthest", "random", "all", "self");
            place.OneOf(
                "targetingModifier",
                ability.targetingModifier,
                "",
                "origin",
                "targeted",
                "targeted_forward",
                "circular",
                "cone"
            );
            place.OneOf("targetEntityType", ability.targetEntityType, Enum.GetNames<EntityType>());
            place.OneOf(
                "abilityLogicName",
                ability.abilityLogicName,
                "Projectile",
                "BouncyProjectile",
                "Instant",
                "AoE",
                "Chain",
                "Pulse"
            );
            place.Refers("effects", Effects, ability.effects);
            place.Refers("elements", Elements, ability.elements);
            place.Chance("hitChance", ability.hitChance);
            // The ending covers both Projectile and BouncyProjectile, either of which must have a
            // speed above 0.
            if (ability.abilityLogicName.EndsWith("Projectile"))
                place.Positive("spawnableSpeed", ability.spawnableSpeed);
            if (ability.abilityLogicName is "AoE" or "Chain" or "Pulse")
                place.Positive("hits", ability.hits);

            // A name with no template is stored too, as null, so it is found on the next look and
            // not tried again.
            if (!kinds.TryGetValue(ability.spawnableAssetName, out var kind))
                kinds[ability.spawnableAssetName] = kind = LogicOf(ability.spawnableAssetName);
            // With no template, only an Instant ability with an empty name passes. With one, the
            // logic must match what the template makes: a template that gives a Chain fails an
            // ability whose logic is AoE.
            place.Require(
                kind is null
                    ? ability is { abilityLogicName: "Instant", spawnableAssetName: "" }
                    : ability.abilityLogicName == kind,
                "spawnableAssetName",
                $"there is no template '{ability.spawnableAssetName}' for the logic {ability.abilityLogicName}"
            );
        }
    }

    /// <summary>The logic that fires what the template makes, or none where there is no such template.</summary>
    private static string? LogicOf(string template) =>
        SpawnableTemplates.Create(template) switch
        {
            null => null,
            BouncyProjectile => "BouncyProjectile",
            Projectile => "Projectile",
            AreaOfEffect => "AoE",
            Chain => "Chain",
            Pulse => "Pulse",
            _ => "Instant",
        };

    private void CheckEffects()
    {
        foreach (var (effect, place) in Linked(Effects))
        {
            // The element list of an effect that inherits its elements isn't checked;
            // CheckRuneAction bars runes from such effects.
            if (!effect.inheritsElements)
                ElementsOf(place, effect.elements);
            place.Chance("effectChance", effect.effectChance);
            // Effects of other types may leave the interval at 0.
            if (effect.effectType == EffectType.OverTime)
                place.Positive("effectInterval", effect.effectInterval);
        }
    }
}
