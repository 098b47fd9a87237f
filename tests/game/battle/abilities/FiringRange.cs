/*
 * Sets up what the ability tests share: a host, the upgrade and element tables, a pool of
 * spawnables and the hero. A test places dummies with Foe, then either gives the hero an ability
 * with Arm and calls Fire, or uses Land to apply effects without a shot. It moves time on through
 * Host, and calls AssertNothingIsLeft where the field has to be empty again.
 */
namespace Tallowfen.Tests.Battles;

/// <summary>A bare field with one shooter at the origin, for trying out abilities on dummies that stand still.</summary>
public abstract class FiringRange : IDisposable
{
    /// <summary>
    /// Shared by the targeting handlers of all the dummies, so one placed later can be found by
    /// those already there.
    /// </summary>
    private readonly Dictionary<string, List<Entity>> registry = [];

    protected FiringRange()
    {
        Host.Start();
        UpgradesManager.Initialize();
        ElementsManager.Initialize();
        Pool = Host.Add(new SpawnablesPool());
        Hero = Place("Unit", 0, 0);
    }

    protected SdkHost Host { get; } = new();
    protected SpawnablesPool Pool { get; }
    protected Dummy Hero { get; }
    protected List<Spawnable> InFlight => Pool.FindAll<Spawnable>();

    /// <summary>Deals the attack power once, unless changed.</summary>
    protected static EffectBaseData Hit =>
        new()
        {
            id = 1,
            effectParameterAction = ParameterActionType.AttackPower,
            effectValue = -1,
            effectChance = 1,
            effectUsages = -1,
            triggerEntityType = -1,
            triggerEntityId = -1,
        };

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The kind is also the registry key, so it has to match the targetEntityType that Arm sets.
    /// </summary>
    protected Dummy Foe(float x, float y) => Place("Enemy", x, y);

    /// <summary>
    /// ParameterActionType.Value takes the number as it is, whereas Hit scales it by attack power,
    /// so that -1 there deals 10.
    /// </summary>
    protected static EffectBaseData Lasting(EffectParameterType parameter, float value, float seconds) =>
        Hit with
        {
            effectType = EffectType.Temporary,
            effectParameter = parameter,
            effectParameterAction = ParameterActionType.Value,
            effectValue = value,
            effectDuration = seconds,
        };

    /// <summary>
    /// Each call wraps the data in new Effect objects, so a count that lasts across two landings
    /// must be kept elsewhere.
    /// </summary>
    protected void Land(Entity target, params EffectBaseData[] effects) =>
        target.EffectResolver.ResolveEffects(
            Hero.AbilityHandler,
            null,
            [.. effects.Select(data => new Effect(data, null))],
            true
        );

    /// <summary>Gives the hero an ability that is ready to fire.</summary>
    protected Ability Arm(
        string logic,
        string asset,
        Action<AbilityBaseData>? change = null,
        int id = 1,
        int parent = -1
    )
    {
        // Unless changed, one shot goes to the closest enemy and deals 10 to a main target and 5
        // to others. No cooldown is set, so it can fire at once.
        var data = new AbilityBaseData
        {
            abilityId = id,
            abilityLogicName = logic,
            spawnableAssetName = asset,
            targetEntityType = "Enemy",
            targetingType = "closest",
            nextGenTrigger = ActionTarget.Main,
            targetsCount = 1,
            shots = 1,
            shotsInterval = 0.5f,
            hits = 1,
            hitInterval = 0.5f,
            hitChance = 1,
            range = 5,
            scale = 1,
            spawnableSpeed = 10,
            mainTargetDamageMultiplier = 1,
            subTargetDamageMultiplier = 0.5f,
        };
        // Changes must go in before the ability is built from the data.
        change?.Invoke(data);
        var ability = new Ability(Hero.AbilityHandler, data, [Hit]);
        // With -1 as parent the ability is one that Fire starts; with another ability's id it
        // follows from that one's main target.
        Hero.AbilityHandler.AddAbility(id, parent, (_, _) => ability);
        return ability;
    }

    protected void Fire() => Hero.AbilityHandler.RunAbilities();

    protected void AssertNothingIsLeft()
    {
        // No spawnable may be in play, and the hero's handler may not be waiting for a volley or
        // an effect to end.
        Assert.Empty(InFlight);
        Assert.True(Hero.AbilityHandler.IsDestroyable);
    }

    private Dummy Place(string kind, float x, float y)
    {
        var dummy = Host.Add(new Dummy(kind).At(x, y));
        registry.GetOrAdd(kind).Add(dummy);
        dummy.TargetingHandler.Initialize(registry);
        return dummy;
    }
}
