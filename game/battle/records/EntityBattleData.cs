namespace Tallowfen.Velmora.Entities.Data;

/// <summary>The numbers that a combatant fights with. The wall's and the heroes' last for a whole run.</summary>
public partial class EntityBattleData
{
    private OriginalBattleData originalBattleData;

    public EntityBattleData(
        EntityType entityType,
        int entityId,
        int[]? startUpgradeCardIds,
        OriginalBattleData baseValues
    )
    {
        EntityType = entityType;
        EntityId = entityId;
        originalBattleData = baseValues;
        StartUpgradeCards = startUpgradeCardIds ?? [];
        ResetBattleParameters();
        ApplyRunes();
        CurrentHealth = MaxHealth;
    }

    /// <summary>Raised just before the movement value drops to 0 or below.</summary>
    public event Action? OnKnockbackOrStun;

    public EntityType EntityType { get; }
    public int EntityId { get; }
    public int MaxHealth => originalBattleData.maxHealth;
    public int CurrentHealth { get; protected set; }
    public int BattleHitCount { get; private set; }
    public int StageHitCount { get; protected set; }

    /// <summary>1 as a rule, 0 while stunned, below 0 while pushed back.</summary>
    public float MovementValue { get; private set; }

    public float MovementSpeed { get; private set; }
    public float AttackPower { get; private set; }
    public float CooldownMultiplier { get; private set; }
    public float CritChance { get; private set; }
    public float CritMultiplier { get; private set; }

    /// <summary>How often each limited effect has been used, by scope and effect id.</summary>
    public Dictionary<EffectUsagesType, Dictionary<int, int>> EffectsUsages { get; } = [];

    public void OnEntityInitialized() => ResetBattleParameters();

    /// <summary>Health, its maximum, and whatever is counted for the whole run stay as they are.</summary>
    public void ResetBattleParameters()
    {
        BattleHitCount = 0;
        MovementValue = 1;
        (_, MovementSpeed, AttackPower, CooldownMultiplier, CritChance, CritMultiplier, _) = originalBattleData;
        EffectsUsages.Remove(EffectUsagesType.BattleUsage);
    }

    public void TriggerOnEntityInitializedEvent() => Announce(TriggerEventType.OnEntityInitialized);

    public void TakeDamage(int damageAmount)
    {
        CurrentHealth = Math.Max(0, CurrentHealth - damageAmount);
        BattleHitCount++;
        StageHitCount++;
        Announce(TriggerEventType.OnEntityHit);
    }

    /// <summary>Health stays between 0 and its maximum, whatever the amount: a heal never hurts, nor wraps round.</summary>
    public void Heal(int amount)
    {
        if (CurrentHealth == MaxHealth)
            return;
        CurrentHealth = (int)Math.Max(0, Math.Min((long)CurrentHealth + Math.Max(0, amount), MaxHealth));
        Announce(TriggerEventType.OnEntityHit);
    }

    public void AddEffectUsage(EffectUsagesType usagesType, int effectId, int usages)
    {
        if (usagesType != EffectUsagesType.ActivationUsage)
            EffectsUsages.GetOrAdd(usagesType)[effectId] = GetEffectUsages(usagesType, effectId) + usages;
    }

    public int GetEffectUsages(EffectUsagesType usagesType, int effectId) =>
        EffectsUsages.TryGetValue(usagesType, out var counts) ? counts.GetValueOrDefault(effectId) : 0;

    public void ChangeMovementValue(float value)
    {
        if (value <= 0)
            OnKnockbackOrStun?.Invoke();
        MovementValue = value;
    }

    /// <summary>A change of maximum health is for good; the others last until the next battle starts.</summary>
    public void ResolveParameterUpgrade(string parameterName, OperationType operationType, float value)
    {
        switch (parameterName)
        {
            case "maxHealth":
                var operand = operationType == OperationType.Multiplicative ? value : MathF.Truncate(value);
                originalBattleData = originalBattleData with { maxHealth = operationType.Apply(MaxHealth, operand) };
                break;
            case "movementSpeed":
                MovementSpeed = operationType.Apply(MovementSpeed, value);
                break;
            case "attackPower":
                AttackPower = operationType.Apply(AttackPower, value);
                break;
            case "cooldownMultiplier":
                CooldownMultiplier = operationType.Apply(CooldownMultiplier, value);
                break;
            case "critChance":
                CritChance = operationType.Apply(CritChance, value);
                break;
            case "critMultiplier":
                CritMultiplier = operationType.Apply(CritMultiplier, value);
                break;
        }
    }

    /// <summary>Makes the current values the ones that every battle starts with.</summary>
    protected void KeepCurrentValues() =>
        originalBattleData = new(
            MaxHealth,
            MovementSpeed,
            AttackPower,
            CooldownMultiplier,
            CritChance,
            CritMultiplier,
            originalBattleData.elements
        );

    private void Announce(TriggerEventType eventType) =>
        TriggerEvents.Raise(
            eventType,
            new(EntityType, EntityId, MaxHealth, CurrentHealth, BattleHitCount, StageHitCount)
        );
}
