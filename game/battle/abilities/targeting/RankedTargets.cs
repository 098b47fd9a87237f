namespace Tallowfen.AbilitySystem.Targeting.TargetingTypes;

/// <summary>Takes the lowest ranks, and the earlier of equals. Only the first target has to be in range.</summary>
public abstract class RankedTargets(Entity invoker) : TargetingLogic(invoker)
{
    private readonly List<(float Rank, Entity Entity)> best = [];

    protected abstract float Rank(float distance);

    protected override void Select(List<Entity> candidates, in Request request)
    {
        FindBest(candidates, request with { TargetCount = 1 }, except: null);
        if (best is not [var (_, first)])
            return;
        Choose(first);
        if (request.TargetCount <= 1)
            return;

        FindBest(candidates, request with { TargetCount = request.TargetCount - 1, Range = float.MaxValue }, first);
        foreach (var (_, other) in best)
            Choose(other);
    }

    // Keeps only the few that are wanted, so that a crowd is never sorted.
    private void FindBest(List<Entity> candidates, in Request request, Entity? except)
    {
        best.Clear();
        foreach (var candidate in candidates)
        {
            var distance = GetDistanceToTarget(candidate, request.Origin, request.OriginUsesTargetX);
            if (candidate == except || distance > request.Range)
                continue;
            var (rank, place) = (Rank(distance), best.Count);
            while (place > 0 && rank < best[place - 1].Rank)
                place--;
            if (place == request.TargetCount)
                continue;
            if (best.Count == request.TargetCount)
                best.RemoveAt(best.Count - 1);
            best.Insert(place, (rank, candidate));
        }
    }
}
