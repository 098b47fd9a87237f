namespace Tallowfen.AbilitySystem.Logic;

/// <summary>Sends a chain at each target. A volley is over as soon as one of its chains is done with its first link.</summary>
public sealed class ChainLogic : BeamLogic
{
    public override void Stop()
    {
        CancelVolleys();
        if (!HasUnfinishedVolley)
            LogicCompleted();
    }

    /// <summary>Where a chain jumps next: never back to either end of its last link.</summary>
    public Entity? RequestNewTarget(Entity originTarget, Entity currentTarget, Vector2 targetPosition)
    {
        FinishAllVolleys();
        return Select(1, targetPosition, rangeUsesTargetX: false, originTarget, currentTarget) is [var next, ..]
            ? next.targetEntity
            : null;
    }

    public void ChainEnded(bool hasJumped)
    {
        BeamEnded();
        if (!hasJumped)
            FinishAllVolleys();
    }

    protected override bool TryLaunch(Entity target)
    {
        var chain = Spawn<Chain>(Vector2.Zero);
        chain?.Run(this, Shot, target);
        return chain is not null;
    }
}
