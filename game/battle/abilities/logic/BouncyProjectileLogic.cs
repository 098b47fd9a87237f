/*
 * Each volley launches one projectile from Origin per selected aim point, and a spawn that yields
 * null is skipped.
 */
namespace Tallowfen.AbilitySystem.Logic;

/// <summary>Throws a rebounding projectile at each target.</summary>
public sealed class BouncyProjectileLogic : AbilityLogic
{
    protected override List<TargetingData> Aim() => SelectAimPoints();

    protected override void Fire(List<TargetingData> targets)
    {
        foreach (var (_, point) in targets)
            Spawn<BouncyProjectile>(Origin)?.Run(Shot, point);
    }
}
