namespace Tallowfen.AbilitySystem.Effects;

public enum EffectType
{
    Instant,
    OverTime,
    Temporary,
    Persistent,
}

public enum EffectParameterType
{
    Health,
    MovementSpeed,
    DamageDebuffValue,
    DamageShieldValue,
    ElementShieldValue,
}

/// <summary>What an effect's value is a share of. Health needs one of the last two, everything else the first.</summary>
public enum ParameterActionType
{
    Value,
    AttackPower,
    HealthPercent,
}

public enum EffectConditionType
{
    Equals,
    GreaterThan,
    LessThan,
    GreaterThanPercentage,
    LessThanPercentage,
}

public enum EffectConditionCheck
{
    EntityHealth,
    EntityBattleHits,
    EntityStageHits,
}

/// <summary>Over what span an effect's uses are counted: one instance, one battle or the whole run.</summary>
public enum EffectUsagesType
{
    ActivationUsage,
    BattleUsage,
    StageUsage,
}
