/*
 * Turns the parameter name of an upgrade into the field of an ability or effect that it changes.
 * Each public method picks the field with a switch and hands it by reference to a Change overload,
 * which writes back what OperationType.Apply returns. Names must match a case label exactly,
 * letter case included, so the labels and the configured names have to agree. A name without a
 * label logs a warning and changes nothing.
 */
namespace Tallowfen.AbilitySystem.Upgrades;

/// <summary>The parameters of abilities and effects that an upgrade can name.</summary>
internal static class ParameterChanges
{
    /// <summary>
    /// Changes pile up on the current value, so their order counts: 1 shot with an additive 1 and
    /// then a multiplicative 2 ends at 4, but in the reverse order at 3.
    /// </summary>
    public static void ChangeAbilityParameter(this Upgrade upgrade, Ability ability)
    {
        switch (upgrade.parameterName)
        {
            case "shots":
                upgrade.Change(ref ability.shots);
                break;
            case "hits":
                upgrade.Change(ref ability.hits);
                break;
            case "targetsCount":
                upgrade.Change(ref ability.targetsCount);
                break;
            case "shotsInterval":
                upgrade.Change(ref ability.shotsInterval);
                break;
            case "cooldown":
                upgrade.Change(ref ability.cooldown);
                break;
            case "hitInterval":
                upgrade.Change(ref ability.hitInterval);
                break;
            case "scale":
                upgrade.Change(ref ability.scale);
                break;
            case "spawnableSpeed":
                upgrade.Change(ref ability.spawnableSpeed);
                break;
            case "mainTargetDamageMultiplier":
                upgrade.Change(ref ability.mainTargetDamageMultiplier);
                break;
            case "subTargetDamageMultiplier":
                upgrade.Change(ref ability.subTargetDamageMultiplier);
                break;
            case "hitChance":
                upgrade.Change(ref ability.hitChance);
                break;
            case "range":
                upgrade.Change(ref ability.range);
                break;
            default:
                Log.Warning($"Ability parameter {upgrade.parameterName} does not exist!");
                break;
        }
    }

    public static void ChangeEffectParameter(this Upgrade upgrade, Effect effect)
    {
        // The resolver offers every effect of an ability, so one that the upgrade doesn't list has
        // to leave before the switch can change it or warn.
        if (!upgrade.targetEffects.Contains(effect.id))
            return;
        switch (upgrade.parameterName)
        {
            case "effectValue":
                upgrade.Change(ref effect.effectValue);
                break;
            case "effectDuration":
                upgrade.Change(ref effect.effectDuration);
                break;
            case "effectInterval":
                upgrade.Change(ref effect.effectInterval);
                break;
            case "effectChance":
                upgrade.Change(ref effect.effectChance);
                break;
            default:
                Log.Warning($"Effect parameter {upgrade.parameterName} does not exist!");
                break;
        }
    }

    private static void Change(this Upgrade upgrade, ref float value) =>
        value = upgrade.operationType.Apply(value, upgrade.upgradeValue);

    /// <summary>
    /// The int overload of Apply rounds the result: 5 hits times 1.5 is 7.5 and becomes 8, while an
    /// additive 0.4 leaves the count as it was.
    /// </summary>
    private static void Change(this Upgrade upgrade, ref int count) =>
        count = upgrade.operationType.Apply(count, upgrade.upgradeValue);
}
