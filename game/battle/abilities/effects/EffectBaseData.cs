namespace Tallowfen.AbilitySystem.Effects;

/// <summary>One entry of the "Effects" configuration.</summary>
public record EffectBaseData
{
    /// <summary>As a number of uses, no limit; as a trigger's combatant, anyone.</summary>
    public const int Any = -1;

    public int id;
    public EffectUsagesType effectUsageType;
    public int effectUsages;
    public ActionTarget effectTarget;
    public EffectType effectType;
    public EffectParameterType effectParameter;
    public ParameterActionType effectParameterAction;

    /// <summary>With none, the effect starts as it lands.</summary>
    public TriggerEventType[] triggerEvents = [];
    public int triggerEntityType;
    public int triggerEntityId;
    public EffectConditionType conditionType;
    public EffectConditionCheck conditionCheck;
    public float conditionValue;

    /// <summary>For health, negative harms and positive heals.</summary>
    public float effectValue;
    public float effectDuration;
    public float effectInterval;
    public float effectChance;
    public string fxName = "";
    public string highlightColor = "";
    public bool inheritsElements;

    /// <summary>The first is the attacking element.</summary>
    public int[] elements = [];
}
