/*
 * Builds an enemy's numbers in two passes, runes inside the base constructor and stage modifiers
 * after it, then stores the result as the values that a reset returns to.
 */
namespace Tallowfen.Velmora.Entities.Data;

/// <summary>An enemy's battle record. Runes act on it first, and the stage's modifiers scale the result.</summary>
public sealed class EnemyBattleData : EntityBattleData
{
    public EnemyBattleData(EnemyBaseData data, List<EnemyParameterModifier>? stageModifiers)
        : base(
            EntityType.Enemy,
            data.id,
            data.startUpgradeCardIds,
            new(
                data.health,
                data.movementSpeed,
                data.attackPower,
                data.cooldownMultiplier,
                data.critChance,
                data.critMultiplier,
                data.elements
            )
        )
    {
        foreach (var modifier in stageModifiers ?? [])
        {
            // Multiplying and rounding up here keeps health whole: 101 at 1.5 is 151.5, stored as
            // 152. A modifier named "maxHealth", or without a name, is skipped.
            if (modifier.parameterName == "health")
                ResolveParameterUpgrade(
                    "maxHealth",
                    OperationType.Override,
                    MathF.Ceiling(MaxHealth * modifier.percent)
                );
            else if (modifier.parameterName is not (null or "maxHealth"))
                ResolveParameterUpgrade(modifier.parameterName, OperationType.Multiplicative, modifier.percent);
        }
        KeepCurrentValues();
        // The base constructor filled health before the modifiers changed its maximum, so it is
        // filled again.
        CurrentHealth = MaxHealth;
    }

    public void OnEntityInitialized(Entity enemy)
    {
        // The reset must come first, or it would wipe what the start cards change.
        OnEntityInitialized();
        ActivateBattleStartData(enemy);
    }
}
