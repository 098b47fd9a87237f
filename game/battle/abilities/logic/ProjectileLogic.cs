namespace Tallowfen.AbilitySystem.Logic;

/// <summary>Throws projectiles: at each target, in a fan, in a ring, or straight ahead from below the target.</summary>
public sealed class ProjectileLogic : AbilityLogic
{
    private const float FanStep = 15;

    // One a degree already makes a solid ring; a count from a file far beyond it filled the frame with shots.
    public const int MostShots = 360;

    private int ShotsAtOnce => Math.Min(Ability.targetsCount, MostShots);

    protected override List<TargetingData> Aim() =>
        Ability.targetingModifier switch
        {
            "circular" => Spread(Vector2.UnitY.Rotated(Rng.Shared.Next(360)), step: 360f / ShotsAtOnce),
            "cone" => Select(OriginEntity) is [var first, ..] ? Fan(first.targetEntity.Position) : NewSelection(),
            _ => SelectAimPoints(),
        };

    protected override void Fire(List<TargetingData> targets)
    {
        foreach (var (_, point) in targets)
        {
            var start = Ability.targetingModifier == "targeted_forward" ? Origin.WithX(point.X) : Origin;
            Spawn<Projectile>(start)?.Run(Shot, point);
        }
    }

    // One shot always flies straight at the target; the odd one out goes towards the middle of the lane.
    private List<TargetingData> Fan(Vector2 target)
    {
        var step = target.X > 0 ? FanStep : -FanStep;
        return Spread((target - Origin).Normalized().Rotated(-step * ((ShotsAtOnce - 1) / 2)), step);
    }

    private List<TargetingData> Spread(Vector2 firstDirection, float step)
    {
        var points = NewSelection();
        for (var i = 0; i < ShotsAtOnce; i++)
            points.Add(new(OriginEntity, Origin + firstDirection.Rotated(step * i)));
        return points;
    }
}
