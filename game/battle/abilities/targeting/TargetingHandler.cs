namespace Tallowfen.AbilitySystem.Targeting.Core;

/// <summary>Chooses a combatant's targets among the battle's live combatants.</summary>
public sealed class TargetingHandler(Entity owner) : Component
{
    private static readonly Dictionary<string, Func<Entity, TargetingLogic>> TargetingTypes = new()
    {
        ["farthest"] = invoker => new TargetFarthestTargets(invoker),
        ["closest"] = invoker => new TargetClosestTargets(invoker),
        ["random"] = invoker => new TargetRandomTargets(invoker),
        ["all"] = invoker => new TargetAllTargets(invoker),
        ["self"] = invoker => new TargetSelf(invoker),
    };

    private readonly Dictionary<string, TargetingLogic> targetingLogics = [];
    private readonly List<Entity> potentialTargets = [];
    private Dictionary<string, List<Entity>>? targets;

    public bool IsInitialized => targets is not null;

    /// <summary>Takes the battle's registry of combatants by class name, which goes on changing.</summary>
    public void Initialize(Dictionary<string, List<Entity>> targets) => this.targets = targets;

    public List<Entity>? GetPotentialTargets(string targetTypeName) => targets?.GetValueOrDefault(targetTypeName);

    /// <summary>The next request refills the list, and a hit can make one: copy it before hitting anything.</summary>
    public List<TargetingData>? GetTargetList(
        string targetingType,
        string targetTypeName,
        int targetCount,
        float range,
        Vector2 rangeOriginPoint,
        bool rangeUsesTargetX,
        MovementType targetMovementType,
        ReadOnlySpan<Entity> ignoreList = default
    )
    {
        if (
            GetPotentialTargets(targetTypeName) is not { Count: > 0 } filed
            || Selector(targetingType) is not { } selector
        )
            return null;

        potentialTargets.Clear();
        foreach (var entity in filed)
        {
            if (
                entity != owner
                && entity.IsSelectable
                && targetMovementType.Admits(entity)
                && !IsAmong(entity, ignoreList)
            )
                potentialTargets.Add(entity);
        }
        return selector.SelectTargets(potentialTargets, rangeOriginPoint, rangeUsesTargetX, targetCount, range);
    }

    private TargetingLogic? Selector(string targetingType)
    {
        if (
            !targetingLogics.TryGetValue(targetingType, out var selector)
            && TargetingTypes.TryGetValue(targetingType, out var create)
        )
            targetingLogics[targetingType] = selector = create(owner);
        return selector;
    }

    // A plain loop: the span's own search compares through a virtual call, once for every foe in the crowd.
    private static bool IsAmong(Entity entity, ReadOnlySpan<Entity> entities)
    {
        foreach (var other in entities)
        {
            if (other == entity)
                return true;
        }
        return false;
    }
}
