/*
 * Default Register methods take the source of a health change, then pass only the amount and crit
 * flag to the combatant's own TakeDamage or Heal.
 */
namespace Tallowfen.AbilitySystem.Effects;

/// <summary>A combatant whose health effects can change. Heroes are not.</summary>
public interface IAbilityEffectDamageable
{
    void RegisterDamage(AbilityHandler abilityHandler, Ability? ability, Effect effect, int amount, bool isCritical)
    {
        // Zero damage gives the attacker no credit but still reaches TakeDamage; a hit without an
        // ability is credited under id -1.
        if (amount > 0)
            abilityHandler.OriginEntity.OnDamageDealt(ability?.abilityId ?? -1, amount);
        TakeDamage(amount, isCritical);
    }

    void RegisterHeal(AbilityHandler abilityHandler, Ability? ability, Effect effect, int amount, bool isCritical) =>
        Heal(amount, isCritical);

    void TakeDamage(int amount, bool isCritical);

    void Heal(int amount, bool isCritical);
}
