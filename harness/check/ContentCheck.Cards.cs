namespace Tallowfen.Harness;

public sealed partial class ContentCheck
{
    private const int NoParent = -1;
    private const int CardsOnOffer = 3;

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

    private void CheckCards()
    {
        foreach (var (card, place) in cards.Placed)
        {
            if (card.entityType == (int)EntityType.Unit)
            {
                place.Text("nameKey", card.nameKey);
                place.Text("descriptionKey", card.descriptionKey);
                place.Refers("entityIds", heroes, card.entityIds);
            }
            else if (card.entityType == (int)EntityType.Enemy)
                place.Refers("entityIds", enemies, card.entityIds);
            place.Refers("upgradeIds", upgrades, card.upgradeIds);
            place.Refers("unlockedByIds", cards, card.unlockedByIds);
            place.Refers("excludedByIds", cards, card.excludedByIds);
            place.Require(
                card.unlockLogicalOperation is 0 or 1 && card.excludeLogicalOperation is 0 or 1,
                "unlockLogicalOperation",
                "the logical operations must be 0 (all) or 1 (any)"
            );
            place.Refers("targetAbilities", abilities, card.targetAbilities);
            if (card.parentAbilityId != NoParent)
                place.Refers("parentAbilityId", abilities, card.parentAbilityId);
            else
                place.Require(
                    AbilitiesAddedBy(card).All(ability => ability.cooldown > 0),
                    "upgradeIds",
                    "a first-generation ability needs a cooldown above 0"
                );

            var changesAbilities = upgrades
                .Of(card.upgradeIds)
                .Any(upgrade => upgrade.upgradeType >= UpgradeType.AbilityParameterUpgrade);
            place.Require(
                !changesAbilities || card.targetAbilities.Length > 0,
                "targetAbilities",
                "must name the abilities that its upgrades change"
            );
        }
    }

    private void CheckUpgrades()
    {
        foreach (var (upgrade, place) in upgrades.Placed)
        {
            place.Refers("targetEffects", effects, upgrade.targetEffects);
            place.Refers("abilitiesToAdd", abilities, upgrade.abilitiesToAdd);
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
            if (upgrade.upgradeType == UpgradeType.AddAbilityUpgrade)
                place.Require(upgrade.abilitiesToAdd.Length > 0, "abilitiesToAdd", "names no ability to add");
            if (upgrade.upgradeType is UpgradeType.AddEffectUpgrade or UpgradeType.EffectParameterUpgrade)
                place.Require(upgrade.targetEffects.Length > 0, "targetEffects", "names no effect");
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
        foreach (var (ability, place) in abilities.Placed)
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
            place.Refers("effects", effects, ability.effects);
            place.Refers("elements", elements, ability.elements);
            place.Chance("hitChance", ability.hitChance);
            if (ability.abilityLogicName.EndsWith("Projectile"))
                place.Positive("spawnableSpeed", ability.spawnableSpeed);
            if (ability.abilityLogicName is "AoE" or "Chain" or "Pulse")
                place.Positive("hits", ability.hits);

            var suitsLogic = SpawnableTemplates.Create(ability.spawnableAssetName) switch
            {
                null => ability is { abilityLogicName: "Instant", spawnableAssetName: "" },
                BouncyProjectile => ability.abilityLogicName == "BouncyProjectile",
                Projectile => ability.abilityLogicName == "Projectile",
                AreaOfEffect => ability.abilityLogicName == "AoE",
                Chain => ability.abilityLogicName == "Chain",
                Pulse => ability.abilityLogicName == "Pulse",
                _ => ability.abilityLogicName == "Instant",
            };
            place.Require(
                suitsLogic,
                "spawnableAssetName",
                $"there is no template '{ability.spawnableAssetName}' for the logic {ability.abilityLogicName}"
            );
        }
    }

    private void CheckEffects()
    {
        var visuals = new VfxPool();
        foreach (var (effect, place) in effects.Placed)
        {
            if (!effect.inheritsElements)
                CheckElementsOf(place, effect.elements);
            place.Chance("effectChance", effect.effectChance);
            if (effect.effectType == EffectType.OverTime)
                place.Positive("effectInterval", effect.effectInterval);
            var isWallVisual = effect.fxName is "BarrierVfx" or "RessurectVfx" || effect.fxName.StartsWith("ShieldVfx");
            place.Require(
                effect.fxName == "" || isWallVisual || visuals.VfxExist(effect.fxName),
                "fxName",
                $"there is no visual '{effect.fxName}'"
            );
        }
    }

    private IEnumerable<AbilityBaseData> AbilitiesAddedBy(UpgradeCard card) =>
        abilities.Of(upgrades.Of(card.upgradeIds).SelectMany(upgrade => upgrade.abilitiesToAdd));

    /// <summary>The cards of the richest path through a stage: each wave but a battle's last, a rest and every shop slot.</summary>
    private static int PicksIn(StageData stage)
    {
        int PicksAt(MapNodeType kind, int floor) =>
            kind switch
            {
                MapNodeType.Battle or MapNodeType.Elite => Math.Max(
                    0,
                    (stage.GetBattle(kind, floor)?.waves.Count ?? 0) - 1
                ),
                MapNodeType.Rest => 1,
                MapNodeType.Shop => stage.shop.cards.Count,
                MapNodeType.Random => stage
                    .randoms.OnFloor(floor)
                    ?.possibleNodes.Where(node => node.nodeType != MapNodeType.Random)
                    .Select(node => PicksAt(node.nodeType, floor))
                    .DefaultIfEmpty()
                    .Max()
                    ?? 0,
                _ => 0,
            };

        return stage
                .floors.Index()
                .Sum(floor =>
                    floor.Item.possibleNodes.Select(node => PicksAt(node.nodeType, floor.Index)).DefaultIfEmpty().Max()
                ) + Math.Max(0, stage.bossBattle.waves.Count - 1);
    }
}
