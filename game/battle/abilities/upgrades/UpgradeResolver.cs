/*
 * Applies the upgrades of a card to what the combatant has now, then stores the card so that it
 * can be replayed on what the combatant gains later. ActivateUpgrade looks up and checks each
 * upgrade, and Activate sends it to the battle data, the ability handler or the existing
 * abilities. The handler receives CreateAbility and CreateEffect as callbacks; these build a new
 * object from its catalogue record and run the stored cards over it in the order of their
 * activation. Initialize empties that store.
 */
namespace Tallowfen.AbilitySystem.Upgrades;

/// <summary>Carries out cards on a combatant, and remembers them for the abilities and effects that come later.</summary>
public sealed class UpgradeResolver(Entity originEntity) : Component
{
    /// <summary>
    /// In order of activation, which is also the order of replay. A card activated twice is listed
    /// twice, and so its changes are replayed twice.
    /// </summary>
    private readonly List<UpgradeCard> activeUpgradeCards = [];

    private AbilityHandler Handler => originEntity.AbilityHandler;

    public void Initialize() => activeUpgradeCards.Clear();

    public void ActivateUpgrade(UpgradeCard? upgradeCard)
    {
        if (upgradeCard is null)
        {
            Log.Warning("Failed to activate Upgrade card. Reason: Upgrade is null.");
            return;
        }

        foreach (var id in upgradeCard.upgradeIds)
        {
            // An unknown or incomplete upgrade costs only itself: the loop goes on with the card's
            // other upgrades, and the card is still remembered.
            if (UpgradesManager.GetUpgradeWithId(id) is not { } upgrade)
                Log.Warning($"Failed to activate Upgrade with Id {id}. Reason: was not found.");
            else if (WhatIsMissing(upgrade, upgradeCard) is { } reason)
                Log.Warning($"Failed to activate Upgrade with Id {id}.{reason}");
            else
                Activate(upgrade, upgradeCard);
        }
        // Stored only after its upgrades have run. Were it stored first, an ability added by this
        // card would get the card's parameter changes during its creation, and again when the loop
        // reached them.
        activeUpgradeCards.Add(upgradeCard);
    }

    /// <summary>
    /// Gives the tail of the warning, or null when the upgrade can be carried out. Target effects
    /// are checked before target abilities, so an effect upgrade that lacks both reports the
    /// effects.
    /// </summary>
    private static string? WhatIsMissing(Upgrade upgrade, UpgradeCard card) =>
        upgrade.upgradeType switch
        {
            UpgradeType.AddAbilityUpgrade when upgrade.abilitiesToAdd is [] =>
                ". Reason: AddAbilityUpgrade must have abilities to add.",
            UpgradeType.EffectParameterUpgrade when upgrade.targetEffects is [] =>
                ". Reason: EffectParameterUpgrade must have target effects.",
            UpgradeType.EffectParameterUpgrade when card.targetAbilities is [] =>
                ". Reason: EffectParameterUpgrade must have target abilities.",
            UpgradeType.AbilityParameterUpgrade when card.targetAbilities is [] =>
                ". Reason: AbilityParameterUpgrade must have target abilities.",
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
                    Handler.AddAbility(abilityId, card.parentAbilityId, CreateAbility);
                break;
            case UpgradeType.AddEffectUpgrade:
                foreach (var effectId in upgrade.targetEffects)
                    AddEffect(effectId, card);
                break;
            // Both kinds of parameter upgrade end here, and ChangeParameter tells them apart.
            default:
                foreach (var ability in Handler.AbilitiesAmong(card.targetAbilities))
                    ChangeParameter(ability, upgrade, card);
                break;
        }
    }

    private void AddEffect(int effectId, UpgradeCard card) =>
        Handler.AddEffect(effectId, card.targetAbilities, ability => CreateEffect(effectId, card, ability));

    /// <summary>
    /// Serves live upgrades and replays alike, so both follow the same rule: an ability's own
    /// parameters change only if its parent is the card's parent, while its effects change whatever
    /// the parent.
    /// </summary>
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

    /// <summary>
    /// Null when the catalogue has no such ability; otherwise a new ability that has caught up with
    /// the stored cards aimed at it.
    /// </summary>
    private Ability? CreateAbility(int abilityId, int parentAbilityId)
    {
        if (UpgradesManager.GetAbilityWithId(abilityId) is not { } data)
        {
            Log.Warning($"Ability {abilityId} was not found.");
            return null;
        }

        var ability = new Ability(Handler, data, Array.ConvertAll(data.effects, FindEffect));
        // Has to come before the replay, because ChangeParameter compares this parent with each
        // card's.
        ability.SetParentAbilityId(parentAbilityId);
        foreach (var card in activeUpgradeCards)
        {
            if (!card.targetAbilities.Contains(abilityId))
                continue;
            foreach (var upgrade in UpgradesOf(card))
                ChangeParameter(ability, upgrade, card);
        }
        return ability;
    }

    private Effect? CreateEffect(int effectId, UpgradeCard addingCard, Ability ability)
    {
        if (FindEffect(effectId) is not { } data)
            return null;
        var effect = new Effect(data, ability.elements);
        // A stored card counts as related when its target abilities share at least one id with
        // those of the adding card: [1, 2] and [2, 3] do, [1] and [3] don't.
        var related = activeUpgradeCards.Where(card => card.targetAbilities.ContainsAny(addingCard.targetAbilities));
        foreach (var upgrade in related.SelectMany(UpgradesOf))
        {
            if (upgrade.upgradeType == UpgradeType.EffectParameterUpgrade)
                upgrade.ChangeEffectParameter(effect);
        }
        return effect;
    }

    /// <summary>
    /// Ids without a record drop out silently here, since ActivateUpgrade has already warned about
    /// them.
    /// </summary>
    private static IEnumerable<Upgrade> UpgradesOf(UpgradeCard card) =>
        card.upgradeIds.Select(UpgradesManager.GetUpgradeWithId).OfType<Upgrade>();

    private static EffectBaseData? FindEffect(int effectId)
    {
        var effect = UpgradesManager.GetEffectWithId(effectId);
        if (effect is null)
            Log.Warning($"Effect {effectId} was not found.");
        return effect;
    }
}
