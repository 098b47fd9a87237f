namespace Tallowfen.AbilitySystem.Core;

/// <summary>A combatant: something that has abilities, can be aimed at, and takes effects and upgrade cards.</summary>
public abstract class Entity : Node
{
    protected Entity()
    {
        AbilityHandler = Attach(new AbilityHandler());
        EffectResolver = Attach(new EffectResolver(this));
        UpgradeResolver = Attach(new UpgradeResolver(this));
        TargetingHandler = Attach(new TargetingHandler(this));
    }

    public static event Action<Entity>? OnEntitySpawned;
    public static event Action<Entity>? OnEntityDestroyed;

    public AbilityHandler AbilityHandler { get; }
    public EffectResolver EffectResolver { get; }
    public UpgradeResolver UpgradeResolver { get; }
    public TargetingHandler TargetingHandler { get; }

    public abstract EntityBattleData BattleData { get; }
    public bool IsTargetable { get; protected set; } = true;

    /// <summary>Not destroyed, and with health left.</summary>
    public bool IsStanding => IsAlive && BattleData.CurrentHealth > 0;

    public bool IsSelectable => IsTargetable && IsStanding;

    /// <summary>Where the requester aims, given the name of its firing logic. A seed makes a random point repeatable.</summary>
    public abstract Vector2 GetPosition(Entity? requester = null, string? id = null, int? seed = null);

    public abstract Collider? GetCollider();

    public abstract int[] GetElements();

    public abstract void ShowEffectVfx(string vfxName);

    public abstract void HideEffectVfx(string vfxName);

    public virtual float GetAttackPower() => BattleData.AttackPower;

    public virtual float GetCritChance() => BattleData.CritChance;

    public virtual float GetCritMultiplier() => BattleData.CritMultiplier;

    public virtual float GetCooldownMultiplier() => BattleData.CooldownMultiplier;

    public virtual MovementType GetMovementType() => MovementType.Undefined;

    /// <summary>A hit on this combatant missed, or could not reach one that moves as it does.</summary>
    public virtual void OnReceiveEffectsMissed() { }

    /// <summary>One of this combatant's abilities dealt damage.</summary>
    public virtual void OnDamageDealt(int abilityId, int amount) { }

    protected override void Start() => OnEntitySpawned?.Invoke(this);

    protected override void OnDestroy() => OnEntityDestroyed?.Invoke(this);
}
