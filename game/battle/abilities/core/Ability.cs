/*
 * Keeps one combatant's running copy of a configured ability and decides when it may fire. The
 * constructor copies the numbers out of the configuration entry, so changing them here leaves that
 * entry as it was. The handler's update runs the timer down through Update, and Run borrows a
 * logic from the handler and passes it the work. LogicCompleted has to follow, since it releases
 * the logic and, after a shot, restarts the timer.
 */
namespace Tallowfen.AbilitySystem.Core;

/// <summary>One combatant's own copy of an ability, with its cooldown and the numbers that cards have changed.</summary>
public sealed class Ability
{
    /// <summary>The parent of an ability that its owner fires itself.</summary>
    public const int NoParent = -1;

    public readonly int abilityId;
    public readonly ActionTarget nextGenTrigger;
    public readonly string targetingType;
    public readonly string targetingModifier;
    public readonly string targetEntityType;
    public readonly MovementType targetMovementType;
    public readonly string abilityLogicName;
    public readonly string spawnableAssetName;
    public readonly int[] elements;
    public readonly List<Effect> effects = [];

    public int shots;
    public float shotsInterval;
    public float cooldown;
    public int hits;
    public float hitChance;
    public float hitInterval;
    public float range;
    public float scale;
    public int targetsCount;
    public float mainTargetDamageMultiplier;
    public float subTargetDamageMultiplier;
    public float spawnableSpeed;

    /// <summary>Raised for each volley; every start is followed by exactly one finish.</summary>
    public Action? onShotStart;
    public Action? onShotFinished;

    private readonly AbilityHandler abilityHandler;
    private AbilityLogic? activeLogic;

    public Ability(AbilityHandler abilityHandler, AbilityBaseData abilityBaseData, EffectBaseData?[] effectsBaseData)
    {
        this.abilityHandler = abilityHandler;
        abilityId = abilityBaseData.abilityId;
        nextGenTrigger = abilityBaseData.nextGenTrigger;
        targetingType = abilityBaseData.targetingType;
        targetingModifier = abilityBaseData.targetingModifier;
        targetEntityType = abilityBaseData.targetEntityType;
        targetMovementType = abilityBaseData.targetMovementType;
        abilityLogicName = abilityBaseData.abilityLogicName;
        spawnableAssetName = abilityBaseData.spawnableAssetName;
        shots = abilityBaseData.shots;
        shotsInterval = abilityBaseData.shotsInterval;
        cooldown = abilityBaseData.cooldown;
        hits = abilityBaseData.hits;
        hitChance = abilityBaseData.hitChance;
        hitInterval = abilityBaseData.hitInterval;
        range = abilityBaseData.range;
        scale = abilityBaseData.scale;
        targetsCount = abilityBaseData.targetsCount;
        mainTargetDamageMultiplier = abilityBaseData.mainTargetDamageMultiplier;
        subTargetDamageMultiplier = abilityBaseData.subTargetDamageMultiplier;
        spawnableSpeed = abilityBaseData.spawnableSpeed;

        // Starts on a full cooldown, so a new ability with a cooldown waits once before its first
        // shot.
        CooldownTimer = CurrentCooldown;
        // Settled before the effects are built, because effects that inherit elements receive this
        // same array.
        elements = abilityBaseData.inheritsElements
            ? abilityHandler.OriginEntity.GetElements()
            : abilityBaseData.elements;
        foreach (var effect in effectsBaseData)
        {
            if (effect is not null)
                effects.Add(new(effect, elements));
        }
    }

    /// <summary>The ability whose hits fire this one.</summary>
    public int ParentAbilityId { get; private set; } = NoParent;

    /// <summary>Seconds until it may fire again.</summary>
    public float CooldownTimer { get; private set; }

    /// <summary>
    /// Worked out afresh at each read: a cooldown of 4 with a multiplier of 0.5 gives 2 seconds. A
    /// change to either shows at the next restart, not in a timer already running.
    /// </summary>
    public float CurrentCooldown => cooldown * abilityHandler.OriginEntity.GetCooldownMultiplier();

    public void SetParentAbilityId(int id) => ParentAbilityId = id;

    public int[] GetElements() => elements;

    public void Update()
    {
        // The timer stands still while the owner's movement value is 0, so a combatant brought to
        // a halt does not recharge either.
        if (CooldownTimer > 0 && abilityHandler.OriginEntity.BattleData.MovementValue != 0)
            CooldownTimer -= Time.Delta;
    }

    public void Run(Vector2 origin, int generationId, Entity originEntity, Vector2 rangeOriginPoint)
    {
        // A call that comes too early is dropped, not queued, and this holds for hits that fire a
        // child too. The logic is checked as well because the timer restarts only on completion
        // and stays at or below 0 during the run.
        if (cooldown != 0 && (CooldownTimer > 0 || activeLogic is not null))
            return;
        // Stored before it runs, so that a completion reported from inside Run is not overwritten.
        // With no logic to lend, the field stays null, no cooldown is spent and the next call
        // tries again.
        activeLogic = abilityHandler.GetAbilityLogic(abilityLogicName);
        activeLogic?.Run(abilityHandler, generationId, this, origin, originEntity, rangeOriginPoint);
    }

    public void Stop() => activeLogic?.Stop();

    /// <summary>An activation that found no target costs no cooldown.</summary>
    public void LogicCompleted(bool shotFired)
    {
        if (shotFired)
            CooldownTimer = CurrentCooldown;
        activeLogic = null;
    }
}
