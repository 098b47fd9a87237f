namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>A circle, as wide as the ability's scale, that hits all inside it at once and then at every interval.</summary>
public abstract class AreaOfEffect : Spawnable
{
    private readonly List<Collider> targetsFound = [];
    private int hits;
    private float timeToHit;

    protected float Age { get; private set; }
    protected float SinceTick => Ability.hitInterval - timeToHit;

    /// <summary>It ends one interval after its last tick.</summary>
    protected float TimeLeft => hits < 0 ? float.MaxValue : hits * Ability.hitInterval + timeToHit;

    protected Vector2 ThrownFrom { get; private set; }

    /// <summary>Only the first tick has a main target, which is hit wherever it stands.</summary>
    public void Run(in Shot shot, Entity mainTarget, Vector2 thrownFrom)
    {
        Launch(shot);
        (hits, Age, ThrownFrom) = (Ability.hits, 0, thrownFrom);
        Tick(mainTarget);
        Pose();
    }

    protected abstract void Pose();

    protected override void Update()
    {
        Age += Time.Delta;
        if (timeToHit > 0)
            timeToHit -= Time.Delta;
        else if (hits == 0)
        {
            End();
            return;
        }
        else
            Tick(mainTarget: null);
        Pose();
    }

    private void Tick(Entity? mainTarget)
    {
        hits--;
        timeToHit = Ability.hitInterval;
        Physics.OverlapCircle(Position, Ability.scale, Ability.targetEntityType, targetsFound);
        foreach (var collider in targetsFound)
        {
            if (collider.Node is Entity { IsTargetable: true } entity && entity != mainTarget && Shot.TryReach(entity))
                Shot.Hit(entity, collider.ClosestPoint(Position), isMainTarget: false);
        }
        if (mainTarget is { IsSelectable: true })
            Shot.Hit(mainTarget, mainTarget.Position, isMainTarget: true);
    }
}
