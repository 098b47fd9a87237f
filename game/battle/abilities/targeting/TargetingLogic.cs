namespace Tallowfen.AbilitySystem.Targeting.Core;

/// <summary>A chosen target and the point to aim at.</summary>
public readonly record struct TargetingData(Entity targetEntity, Vector2 targetPoint);

/// <summary>One way of choosing among candidates that are all alive and targetable.</summary>
public abstract class TargetingLogic(Entity invoker)
{
    private readonly List<TargetingData> targetingDataList = [];

    protected Entity Invoker => invoker;

    public List<TargetingData> SelectTargets(
        List<Entity> potentialTargets,
        Vector2 origin,
        bool originUsesTargetX,
        int targetCount,
        float range
    )
    {
        targetingDataList.Clear();
        Select(potentialTargets, new(origin, originUsesTargetX, targetCount, range));
        return targetingDataList;
    }

    protected abstract void Select(List<Entity> candidates, in Request request);

    protected void Choose(Entity target) => Choose(target, target.GetPosition(invoker));

    protected void Choose(Entity target, Vector2 point) => targetingDataList.Add(new(target, point));

    /// <summary>With <paramref name="originUsesTargetX"/>, only the vertical gap counts.</summary>
    protected float GetDistanceToTarget(Entity target, Vector2 origin, bool originUsesTargetX)
    {
        var gap = target.GetPosition(invoker) - origin;
        return originUsesTargetX ? Math.Abs(gap.Y) : gap.Length();
    }

    protected readonly record struct Request(Vector2 Origin, bool OriginUsesTargetX, int TargetCount, float Range);
}
