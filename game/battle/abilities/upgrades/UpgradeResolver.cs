namespace Tallowfen.AbilitySystem.Upgrades;

/// <summary>Carries out cards on a combatant, and remembers them for the abilities and effects that come later.</summary>
public sealed class UpgradeResolver(Entity originEntity) : Component
{
    private readonly List<(UpgradeCard Card, Upgrade Upgrade)> activeUpgrades = [];

    private AbilityHandler Handler => originEntity.AbilityHandler;

    public void Initialize() => activeUpgrades.Clear();

    public void ActivateUpgrade(UpgradeCard? upgradeCard)
    {
        if (upgradeCard is null)
        {
            Log.Warning("Failed to activate Upgrade card. Reason: Upgrade is null.");
            return;
        }

        // A card counts as active only once all of it is carried out.
        List<(UpgradeCard, Upgrade)> found = [];
        foreach (var id in upgradeCard.upgradeIds)
        {
            if (UpgradesManager.GetUpgradeWithId(id) is not { } upgrade)
                Log.Warning($"Failed to activate Upgrade with Id {id}. Reason: was not found.");
            else if (WhatIsMissing(upgrade, upgradeCard) is { } missing)
                Log.Warning(
                    $"Failed to activate Upgrade with Id {id}.. Reason: {upgrade.upgradeType} must have {missing}."
                );
            else
            {
                Activate(upgrade, upgradeCard);
                found.Add((upgradeCard, upgrade));
            }
        }
        activeUpgrades.AddRange(found);
    }

    private static string? WhatIsMissing(Upgrade upgrade, UpgradeCard card) =>
        upgrade.upgradeType switch
        {
            UpgradeType.AddAbilityUpgrade when upgrade.abilitiesToAdd is [] => "abilities to add",
            UpgradeType.EffectParameterUpgrade when upgrade.targetEffects is [] => "target effects",
            UpgradeType.AbilityParameterUpgrade or UpgradeType.EffectParameterUpgrade when card.targetAbilities is [] =>
                "target abilities",
            _ => null,
        };

    private void Activate(Upgrade upgrade, UpgradeCard card)
    {
        switch (upgrade.upgradeType)
        {
            case UpgradeType.EntityParameterUpgrade:
                originEntity.BattleData.ResolveParameterUpgrade(
                    upgrade.parameterName,
                    upgrade.operationType,
                    upgrade.upgradeValue
                );
                break;
            case UpgradeType.AddAbilityUpgrade:
                foreach (var abilityId in upgrade.abilitiesToAdd)
                    Handler.AddAbility(abilityId, card.parentAbilityId, id => CreateAbility(id, card.parentAbilityId));
                break;
            case UpgradeType.AddEffectUpgrade:
                foreach (var effectId in upgrade.targetEffects)
                    Handler.AddEffect(effectId, card.targetAbilities, ability => CreateEffect(effectId, card, ability));
                break;
            default:
                foreach (var ability in Handler.AbilitiesAmong(card.targetAbilities))
                    ChangeParameter(ability, upgrade, card);
                break;
        }
    }

    private static void ChangeParameter(Ability ability, Upgrade upgrade, UpgradeCard card)
    {
        if (upgrade.upgradeType == UpgradeType.EffectParameterUpgrade)
            ability.effects.ForEach(upgrade.ChangeEffectParameter);
        else if (
            upgrade.upgradeType == UpgradeType.AbilityParameterUpgrade
            && card.parentAbilityId == ability.ParentAbilityId
        )
            upgrade.ChangeAbilityParameter(ability);
    }

    private Ability? CreateAbility(int abilityId, int parentAbilityId)
    {
        if (UpgradesManager.GetAbilityWithId(abilityId) is not { } data)
        {
            Log.Warning($"Ability {abilityId} was not found.");
            return null;
        }

        var ability = new Ability(Handler, data, data.effects.Select(FindEffect).OfType<EffectBaseData>());
        ability.SetParentAbilityId(parentAbilityId);
        foreach (var (card, upgrade) in activeUpgrades)
        {
            if (card.targetAbilities.Contains(abilityId))
                ChangeParameter(ability, upgrade, card);
        }
        return ability;
    }

    private Effect? CreateEffect(int effectId, UpgradeCard addingCard, Ability ability)
    {
        if (FindEffect(effectId) is not { } data)
            return null;
        var effect = new Effect(data, ability.elements);
        foreach (var (card, upgrade) in activeUpgrades)
        {
            if (
                upgrade.upgradeType == UpgradeType.EffectParameterUpgrade
                && card.targetAbilities.ContainsAny(addingCard.targetAbilities)
            )
                upgrade.ChangeEffectParameter(effect);
        }
        return effect;
    }

    private static EffectBaseData? FindEffect(int effectId)
    {
        var effect = UpgradesManager.GetEffectWithId(effectId);
        if (effect is null)
            Log.Warning($"Effect {effectId} was not found.");
        return effect;
    }
}
