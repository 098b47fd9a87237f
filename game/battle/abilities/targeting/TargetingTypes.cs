/*
 * Supplies the rules that TargetingHandler picks by name. Three only give a rank, and
 * RankedTargets keeps the lowest; the other two choose directly.
 */
namespace Tallowfen.AbilitySystem.Targeting.TargetingTypes;

/// <summary>The nearest ones.</summary>
public sealed class TargetClosestTargets(Entity invoker) : RankedTargets(invoker)
{
    protected override float Rank(float distance) => distance;
}

/// <summary>The most distant ones.</summary>
public sealed class TargetFarthestTargets(Entity invoker) : RankedTargets(invoker)
{
    /// <summary>
    /// Negated because low ranks win: distances 2 and 5 become -2 and -5, so 5 comes first.
    /// </summary>
    protected override float Rank(float distance) => -distance;
}

/// <summary>Any, by lot.</summary>
public sealed class TargetRandomTargets(Entity invoker) : RankedTargets(invoker)
{
    /// <summary>
    /// Draws 0 to 99 whatever the distance, though the first target must still be in range.
    /// </summary>
    protected override float Rank(float distance) => Rng.Shared.Next(100);
}

/// <summary>Every candidate, whatever the range and count.</summary>
public sealed class TargetAllTargets(Entity invoker) : TargetingLogic(invoker)
{
    protected override void Select(List<Entity> candidates, in Request request)
    {
        foreach (var candidate in candidates)
            Choose(candidate);
    }
}

/// <summary>The one who asks.</summary>
public sealed class TargetSelf(Entity invoker) : TargetingLogic(invoker)
{
    /// <summary>
    /// Ignores the candidates, from which the handler leaves out the owner.
    /// </summary>
    protected override void Select(List<Entity> candidates, in Request request) =>
        Choose(Invoker, Invoker.GetPosition());
}
