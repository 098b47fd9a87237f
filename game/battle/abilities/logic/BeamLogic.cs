namespace Tallowfen.AbilitySystem.Logic;

/// <summary>A logic whose beams call back into it, so that its volleys finish some time after they are fired.</summary>
public abstract class BeamLogic : AbilityLogic
{
    private int unfinishedVolleys;

    public override bool IsIdle => !IsRunning && ActiveBeams == 0;

    protected int ActiveBeams { get; private set; }
    protected bool HasUnfinishedVolley => unfinishedVolleys > 0;

    /// <summary>From the entity that the activation starts from to the point where its beams start.</summary>
    public Vector2 OriginOffset { get; private set; }

    public override void Run(
        AbilityHandler handler,
        int generationId,
        Ability ability,
        Vector2 origin,
        Entity originEntity,
        Vector2 rangeOriginPoint
    )
    {
        OriginOffset = origin - originEntity.Position;
        base.Run(handler, generationId, ability, origin, originEntity, rangeOriginPoint);
    }

    protected abstract bool TryLaunch(Entity target);

    protected override void Fire(List<TargetingData> targets)
    {
        unfinishedVolleys++;
        foreach (var (target, _) in targets)
        {
            if (TryLaunch(target))
                ActiveBeams++;
        }
    }

    protected override void OnVolleyFired() => FinishIfNoBeams();

    protected void BeamEnded() => ActiveBeams--;

    protected void FinishVolley()
    {
        if (!HasUnfinishedVolley)
            return;
        unfinishedVolleys--;
        Ability.onShotFinished?.Invoke();
    }

    /// <summary>An owner stands still until each volley that it began has finished, so none may be left open.</summary>
    protected void FinishAllVolleys()
    {
        while (HasUnfinishedVolley)
            FinishVolley();
        if (ShotsCount <= 0)
            LogicCompleted();
    }

    protected void FinishIfNoBeams()
    {
        if (ActiveBeams == 0)
            FinishAllVolleys();
    }
}
