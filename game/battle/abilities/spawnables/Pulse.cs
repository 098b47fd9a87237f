/*
 * Holds a beam from its origin and hits at each interval until its duration is over. Run fixes the
 * length and the aim, then Update checks that origin, logic and target still hold, deals a due hit
 * and places the ends again. It finishes early if one of those checks fails, and either way
 * Complete reports to PulseLogic.
 */
namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>A held beam that hits at every interval. It follows its target, or else points where that first stood.</summary>
public sealed class Pulse : Beam
{
    private const float LineLength = 9;
    private const float Swell = 0.08f;

    private readonly LineRenderer lineRenderer;
    private PulseLogic pulseLogic = null!;
    private Entity? target;
    private float duration;
    private float nextHitTimer;
    private int hitCount;
    private int seed;

    public Pulse(string art, Color color)
        : base(art, color) => lineRenderer = AddLine();

    private Entity Origin => Shot.OriginEntity;

    public void Run(PulseLogic logic, in Shot shot, Entity firstTarget, bool isTargeted)
    {
        Launch(shot);
        (pulseLogic, target, seed) = (logic, isTargeted ? firstTarget : null, Rng.Shared.Next(9999));
        (hitCount, nextHitTimer, Age) = (Ability.hits, 0, 0);
        // An odd count gets one more interval: at 0.5 seconds, 3 hits and 4 hits both last 2
        // seconds. The long keeps that extra one from overflowing at int.MaxValue.
        duration = Ability.hitInterval * ((long)Ability.hits + (int.IsOddInteger(Ability.hits) ? 1 : 0));
        var start = Origin.Position + logic.OriginOffset;
        // Without a target to follow, this far end stays put even if the origin moves.
        To = start + LineLength * (firstTarget.GetPosition(Origin) - start).Normalized();
        PlaceEnds();
    }

    protected override void Update()
    {
        // The end of a battle takes the enemies away with their health still in them.
        if (Origin is { IsStanding: false } or Enemy { IsDead: true } || !pulseLogic.IsRunning || !TryKeepTarget())
        {
            Complete();
            return;
        }

        // The timer starts at 0, so the first Update hits, along the ends as last placed.
        if (hitCount > 0 && (nextHitTimer -= Time.Delta) <= 0)
            Hit();
        Age += Time.Delta;
        PlaceEnds();
        if (Age >= duration)
            Complete();
    }

    /// <summary>
    /// A null target passes, since an untargeted pulse has none to lose. Only a target no longer
    /// selectable prompts a request, and finding no other ends the pulse.
    /// </summary>
    private bool TryKeepTarget() =>
        target is not { IsSelectable: false } || (target = pulseLogic.RequestNewTarget()) is not null;

    private void Hit()
    {
        if (target is not null)
            HitMain(target, target.GetPosition(Origin));
        HitAlongLine(except: target);
        nextHitTimer = Ability.hitInterval;
        hitCount--;
    }

    private void PlaceEnds()
    {
        From = Origin.Position + pulseLogic.OriginOffset;
        To = target?.GetPosition(Origin, Ability.abilityLogicName, seed) ?? To;
        (lineRenderer.From, lineRenderer.To) = (From, To);

        // Swells in and out over 0.08 seconds but never below 0.3: 0.5 at Age 0.04.
        var strength = Math.Clamp(Math.Min(Age, duration - Age) / Swell, 0.3f, 1);
        Animate(lineRenderer, strength);
        PlaceCaps(strength);
    }

    private void Complete()
    {
        End();
        pulseLogic.PulseCompleted();
    }
}
