namespace Tallowfen.AbilitySystem.Effects;

/// <summary>Receives the effects that land on a combatant and keeps them until they are used up.</summary>
public sealed partial class EffectResolver(Entity entity) : Component
{
    private readonly List<EffectInstance> instances = [];
    private readonly List<PriorityList> priorityEffects = [];

    // Rankings only need settling again after an effect joins, starts, stops or ends, or a parameter is changed.
    private bool rankingsChanged;

    public Entity Entity => entity;

    /// <summary>Lands an attacker's effects on this combatant. Runes have no ability, and never miss.</summary>
    public void ResolveEffects(
        AbilityHandler? abilityHandler,
        Ability? ability,
        List<Effect>? effects,
        bool isMainTarget
    )
    {
        if (effects is not { Count: > 0 } || abilityHandler is null)
            return;
        if (ability is not null && !Roll(ability.hitChance))
        {
            entity.OnReceiveEffectsMissed();
            return;
        }

        var attacker = abilityHandler.OriginEntity;
        var share = (isMainTarget ? ability?.mainTargetDamageMultiplier : ability?.subTargetDamageMultiplier) ?? 1;
        var attackPower = attacker.GetAttackPower() * share;
        var (critChance, critMultiplier) = (attacker.GetCritChance(), attacker.GetCritMultiplier());
        foreach (var effect in effects)
        {
            if (effect.effectTarget.Covers(isMainTarget))
                Add(
                    new(
                        effect,
                        abilityHandler,
                        ability,
                        attackPower,
                        ElementMultiplier(effect),
                        critChance,
                        critMultiplier
                    )
                );
        }
    }

    /// <summary>Ends every effect. What they did to movement, debuff and shields stays as it is.</summary>
    public void ClearAllEffects()
    {
        foreach (var instance in instances)
            instance.ForceDestroy();
        instances.Clear();
        priorityEffects.Clear();
    }

    protected override void Update()
    {
        if (instances.Count == 0 && !rankingsChanged)
            return;

        // A tick may kill the combatant, and clear the lists with it.
        for (var i = instances.Count - 1; i >= 0; i = Math.Min(i, instances.Count) - 1)
            instances[i].Update();
        if (rankingsChanged)
        {
            rankingsChanged = false;
            for (var i = 0; i < priorityEffects.Count; i++)
            {
                var list = priorityEffects[i];
                if (!list.Settle())
                    ResetParameter(list.Key);
            }
        }
        instances.RemoveAll(static instance => instance.IsCompleted);
    }

    protected override void OnDisable() => ClearAllEffects();

    internal void RankingsChanged() => rankingsChanged = true;

    internal static bool Roll(float chance) => chance > Rng.Shared.NextDouble();

    private float ElementMultiplier(Effect effect) =>
        effect.elements is [var attacking, ..] && entity.GetElements() is [var defending, ..]
            ? ElementsManager.GetElementRelationshipMultiplier(
                ElementsManager.GetElementRelationship(attacking, defending)
            )
            : 1;

    private void Add(in EffectHit hit)
    {
        // Nearly every hit is this plain kind, which is over at once and needs no instance.
        if (hit.Effect is { effectType: EffectType.Instant, effectUsages: EffectBaseData.Any, triggerEvents: [] })
        {
            entity.BattleData.AddEffectUsage(hit.Effect.effectUsageType, hit.Effect.id, 1);
            if (Roll(hit.Effect.effectChance))
                ApplyEffect(hit);
            return;
        }

        // What comes after a killing blow would only be cleared away again.
        if (!entity.IsStanding)
            return;
        EffectInstance? instance = hit.Effect.effectType switch
        {
            EffectType.Instant => new InstantEffect(this, hit),
            EffectType.OverTime => new OverTimeEffect(this, hit),
            EffectType.Temporary => new TemporaryEffect(this, hit),
            EffectType.Persistent => new PersistentEffect(this, hit),
            _ => null,
        };
        instance?.Land();
        if (instance is not { IsCompleted: false })
            return;

        instances.Add(instance);
        if (instance is not PriorityEffect rival)
            return;
        var parameter = hit.Effect.effectParameter;
        foreach (var id in GetPriorities(hit.Effect))
            AddPriorityEffect(new(id, parameter), rival);
    }

    // An element shield competes separately for each of its elements.
    private static ReadOnlySpan<int> GetPriorities(Effect effect) =>
        effect.effectParameter == EffectParameterType.ElementShieldValue ? effect.elements : (ReadOnlySpan<int>)[0];

    private void AddPriorityEffect(PriorityData key, PriorityEffect instance)
    {
        var index = 0;
        while (index < priorityEffects.Count && priorityEffects[index].Key != key)
            index++;
        if (index == priorityEffects.Count)
            priorityEffects.Add(new(key));
        priorityEffects[index].Add(instance);
        rankingsChanged = true;
    }
}
