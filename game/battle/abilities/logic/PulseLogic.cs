namespace Tallowfen.AbilitySystem.Logic;

/// <summary>Holds a beam on each target. The activation lasts until its last beam ends; stopping it ends them all.</summary>
public sealed class PulseLogic : BeamLogic
{
    public Entity? RequestNewTarget() => Select() is [var next, ..] ? next.targetEntity : null;

    public void PulseCompleted()
    {
        BeamEnded();
        if (ActiveBeams % Math.Max(1, Ability.targetsCount) == 0)
            FinishVolley();
        FinishIfNoBeams();
    }

    protected override bool TryLaunch(Entity target)
    {
        var pulse = Spawn<Pulse>(Vector2.Zero);
        pulse?.Run(this, Shot, target, isTargeted: Ability.targetingModifier == "targeted");
        return pulse is not null;
    }

    protected override void OnNoTarget()
    {
        CancelVolleys();
        FinishIfNoBeams();
    }
}
