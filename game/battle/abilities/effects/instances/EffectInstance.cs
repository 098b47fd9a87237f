namespace Tallowfen.AbilitySystem.Effects;

/// <summary>The life of one effect on one combatant: when it starts, how often, and for how long.</summary>
public abstract class EffectInstance(EffectResolver resolver, EffectHit hit)
{
    private int usages =
        hit.Effect.effectUsages - resolver.Entity.BattleData.GetEffectUsages(hit.Effect.effectUsageType, hit.Effect.id);

    private Action<TriggerEventData>? listener;

    public bool IsCompleted { get; private set; }

    protected Effect Effect => hit.Effect;
    protected bool HasUsesLeft => usages > 0 || Effect.effectUsages == EffectBaseData.Any;
    protected virtual bool IsSpentOnArrival => usages == 0;

    /// <summary>While it runs, the effect shows on its target and keeps its attacker from being destroyed.</summary>
    protected bool IsRunning
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (this is PriorityEffect)
                resolver.RankingsChanged();
            if (value)
            {
                hit.Attacker.AddDependent();
                resolver.Entity.ShowEffectVfx(Effect.fxName);
            }
            else
            {
                hit.Attacker.RemoveDependent();
                resolver.Entity.HideEffectVfx(Effect.fxName);
            }
        }
    }

    /// <summary>Starts at once, or begins to wait for its triggers.</summary>
    public void Land()
    {
        if (IsSpentOnArrival)
            IsCompleted = true;
        else if (Effect.triggerEvents.Length == 0)
            Start();
        else
            TriggerEvents.RegisterCallbacks(Effect.triggerEvents, listener = CheckCondition);
    }

    public virtual void Update() { }

    public void ForceDestroy()
    {
        IsCompleted = true;
        if (this is PriorityEffect)
            resolver.RankingsChanged();
        IsRunning = false;
        if (listener is not null)
            TriggerEvents.DeregisterCallbacks(Effect.triggerEvents, listener);
        listener = null;
    }

    protected abstract void Start();

    // A running effect on its last use is not started again, or the hits that it attracts would keep it up for ever.
    protected virtual void OnCondition(bool isMet)
    {
        if (isMet && (HasUsesLeft || !IsRunning))
            Start();
    }

    protected void Apply() => resolver.ApplyEffect(hit);

    protected bool ChancePasses() => EffectResolver.Roll(Effect.effectChance);

    protected void CountUse()
    {
        usages--;
        resolver.Entity.BattleData.AddEffectUsage(Effect.effectUsageType, Effect.id, 1);
    }

    /// <summary>Ends a run, to wait for the next trigger if there can be one.</summary>
    protected void Finish()
    {
        IsRunning = false;
        if (listener is null || !HasUsesLeft)
            ForceDestroy();
    }

    private void CheckCondition(TriggerEventData eventData)
    {
        if (!IsCompleted && Effect.CheckCondition(eventData) is { isCorrectTarget: true } result)
            OnCondition(result.isConditionMet);
    }
}
