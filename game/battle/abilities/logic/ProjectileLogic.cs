namespace Tallowfen.AbilitySystem.Logic;

/// <summary>Throws projectiles: at each target, in a fan, in a ring, or straight ahead from below the target.</summary>
public sealed class ProjectileLogic : AbilityLogic
{
    private const float FanStep = 15;

    protected override List<TargetingData> Aim() =>
        Ability.targetingModifier switch
        {
            "circular" => Spread(Vector2.UnitY.Rotated(Rng.Shared.Next(360)), step: 360f / Ability.targetsCount),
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
        return Spread((target - Origin).Normalized().Rotated(-step * ((Ability.targetsCount - 1) / 2)), step);
    }

    private List<TargetingData> Spread(Vector2 firstDirection, float step)
    {
        var points = NewSelection();
        for (var i = 0; i < Ability.targetsCount; i++)
            points.Add(new(OriginEntity, Origin + firstDirection.Rotated(step * i)));
        return points;
    }
}
