/*
 * Gives an ability or rune its own effect, and judges whether a combatant's event sets that effect
 * off. CheckCondition first matches the event's combatant, and only then weighs its health or hit
 * counts against the condition.
 */
namespace Tallowfen.AbilitySystem.Effects;

/// <summary>
/// Keeps an event about somebody else, where both are false, apart from one about the right
/// combatant whose condition is not met.
/// </summary>
public readonly record struct EffectConditionResult(bool isCorrectTarget, bool isConditionMet);

/// <summary>An ability's or a rune's own copy of an effect, which cards may change.</summary>
public sealed record Effect : EffectBaseData
{
    public Effect(EffectBaseData effectBaseData, int[]? inheritedElements)
        : base(effectBaseData)
    {
        // The base copy is shallow, so arrays are still shared with the source. Replacing the
        // array, as here, touches only this copy, whereas writing into it would not.
        if (inheritsElements)
            elements = inheritedElements ?? [];
    }

    public int[] GetElements() => elements;

    /// <summary>The event may be anyone's: a hero's effect can watch the wall.</summary>
    public EffectConditionResult CheckCondition(TriggerEventData eventData) =>
        IsCorrectTarget(eventData.entityType, eventData.entityId) ? new(true, IsMetBy(eventData)) : default;

    /// <summary>
    /// The wall matches by type alone, whatever id the effect names; other types need the same id
    /// or Any.
    /// </summary>
    public bool IsCorrectTarget(EntityType entityType, int entityId) =>
        triggerEntityType == Any
        || (
            triggerEntityType == (int)entityType
            && (triggerEntityId == Any || entityType == EntityType.Wall || triggerEntityId == entityId)
        );

    /// <summary>
    /// Percentages are fractions of maximum health, and the bounds are strict: with 0.25 and a
    /// maximum of 200, LessThanPercentage holds at 49 but not at 50. For hit counts a percentage
    /// condition is never met.
    /// </summary>
    private bool IsMetBy(TriggerEventData data) =>
        (conditionCheck, conditionType) switch
        {
            (EffectConditionCheck.EntityHealth, EffectConditionType.GreaterThanPercentage) => data.currentHealth
                > conditionValue * data.maxHealth,
            (EffectConditionCheck.EntityHealth, EffectConditionType.LessThanPercentage) => data.currentHealth
                < conditionValue * data.maxHealth,
            (EffectConditionCheck.EntityHealth, _) => Compare(data.currentHealth),
            (EffectConditionCheck.EntityBattleHits, _) => Compare(data.battleHitCount),
            (EffectConditionCheck.EntityStageHits, _) => Compare(data.stageHitCount),
            _ => false,
        };

    private bool Compare(float quantity) =>
        conditionType switch
        {
            EffectConditionType.Equals => quantity == conditionValue,
            EffectConditionType.GreaterThan => quantity > conditionValue,
            EffectConditionType.LessThan => quantity < conditionValue,
            _ => false,
        };
}
