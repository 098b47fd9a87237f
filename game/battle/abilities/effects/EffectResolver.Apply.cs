/*
 * Carries out a landed effect on the resolver's own entity. ApplyEffect picks the action by
 * parameter: health effects go through DealDamageOrHeal at once, while the others set a value that
 * stays until it is replaced or ResetParameter restores its neutral one. The debuff and shield
 * values kept here are read again by each later damage calculation.
 */
namespace Tallowfen.AbilitySystem.Effects;

public sealed partial class EffectResolver
{
    private Dictionary<int, float>? elementShieldValues;
    private float damageDebuffValue = 1;
    /// <summary>
    /// Share of damage held back, from 0 for none; 0.5 halves it.
    /// </summary>
    private float damageShieldValue;

    internal void ApplyEffect(in EffectHit hit)
    {
        var effect = hit.Effect;
        // What the rivals for a parameter compete over holds only while one of them is in charge, so any change to it
        // has them settled again, and a list with none ready puts the parameter back.
        if (effect.effectParameter != EffectParameterType.Health)
            RankingsChanged();
        // Pairs of parameter and action without a case here change nothing.
        switch (effect.effectParameter, effect.effectParameterAction)
        {
            case (EffectParameterType.Health, ParameterActionType.AttackPower):
                DealDamageOrHeal(hit.AttackPower, hit);
                break;
            case (EffectParameterType.Health, ParameterActionType.HealthPercent):
                // The base is the receiver's own maximum health, not the attacker's: a value of
                // -0.25 on 200 starts from 50 damage.
                DealDamageOrHeal(entity.BattleData.MaxHealth, hit);
                break;
            case (EffectParameterType.MovementSpeed, ParameterActionType.Value):
                entity.BattleData.ChangeMovementValue(effect.effectValue);
                break;
            case (EffectParameterType.DamageDebuffValue, ParameterActionType.Value):
                UpdateDamageDebuffValue(effect.effectValue);
                break;
            case (EffectParameterType.DamageShieldValue, ParameterActionType.Value):
                UpdateDamageShieldValue(effect.effectValue);
                break;
            case (EffectParameterType.ElementShieldValue, ParameterActionType.Value):
                foreach (var element in effect.elements)
                    UpdateElementShieldValue(element, effect.effectValue);
                break;
        }
    }

    /// <summary>
    /// Puts back the value that has no influence: 1 for the multipliers, 0 for the shields. Only an
    /// element shield needs the key's id, which names the element.
    /// </summary>
    private void ResetParameter(PriorityData key)
    {
        switch (key.parameterType)
        {
            case EffectParameterType.MovementSpeed:
                entity.BattleData.ChangeMovementValue(1);
                break;
            case EffectParameterType.DamageDebuffValue:
                UpdateDamageDebuffValue(1);
                break;
            case EffectParameterType.DamageShieldValue:
                UpdateDamageShieldValue(0);
                break;
            case EffectParameterType.ElementShieldValue:
                UpdateElementShieldValue(key.id, 0);
                break;
        }
    }

    /// <summary>
    /// Never below 1, so a debuff can raise the damage taken but not lower it.
    /// </summary>
    private void UpdateDamageDebuffValue(float value) => damageDebuffValue = Math.Max(1, value);

    private void UpdateDamageShieldValue(float value) => damageShieldValue = Math.Max(0, value);

    /// <summary>
    /// Replaces the element's earlier value instead of adding to it.
    /// </summary>
    private void UpdateElementShieldValue(int elementId, float value) =>
        (elementShieldValues ??= [])[elementId] = Math.Max(0, value);

    private void DealDamageOrHeal(float value, in EffectHit hit)
    {
        if (entity is not IAbilityEffectDamageable damageable)
            return;
        var effect = hit.Effect;
        // Rolled at each application, so an effect that is applied repeatedly can be critical one
        // time and not the next.
        var isCritical = Roll(hit.CritChance);
        var critFactor = isCritical ? hit.CritMultiplier : 1;
        // The sign of the value chooses between healing and harm, and 0 registers neither.
        if (effect.effectValue > 0)
            damageable.RegisterHeal(
                hit.Attacker,
                hit.Ability,
                effect,
                CalculateHeal(value, effect, critFactor),
                isCritical
            );
        else if (effect.effectValue < 0)
            damageable.RegisterDamage(
                hit.Attacker,
                hit.Ability,
                effect,
                CalculateDamage(value, hit, critFactor),
                isCritical
            );
    }

    /// <summary>
    /// Elements, debuff and shields play no part in healing.
    /// </summary>
    private static int CalculateHeal(float healValue, Effect effect, float critFactor) =>
        Whole(healValue * effect.effectValue * critFactor);

    private int CalculateDamage(float damageValue, in EffectHit hit, float critFactor)
    {
        // Stays negative until Whole drops the sign. Power 100, value -1.5, debuff 1.25, shield
        // 0.5, critical factor 2 and a neutral element give -187.5, which becomes 188.
        var damage =
            critFactor
            * (damageValue * hit.Effect.effectValue * hit.ElementRelationshipMultiplier * damageDebuffValue)
            * (1 - damageShieldValue);
        // Shields multiply across the effect's elements: two of 0.5 let a quarter through.
        foreach (var element in hit.Effect.elements)
            damage *= 1 - (elementShieldValues?.GetValueOrDefault(element) ?? 0);
        return Whole(damage);
    }

    /// <summary>
    /// Rounds up after dropping the sign, so any amount other than 0 counts for at least 1.
    /// </summary>
    private static int Whole(float amount) => (int)MathF.Ceiling(Math.Abs(amount));
}
