namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>Passes through all that it hits, and spends its hits on rebounding from the edges of the field.</summary>
public sealed class BouncyProjectile(string art, Color color, float radius) : Projectile(art, color, radius)
{
    protected override void OnContact() { }

    protected override void Update()
    {
        if (EdgeAhead() is { } normal)
        {
            ShowImpact(Position - normal * Radius);
            if (HitPoints-- <= 0)
            {
                End();
                return;
            }
            Head(Vector2.Reflect(Heading, normal));
        }
        base.Update();
    }

    /// <summary>The inward normal of the edge that it is running into.</summary>
    private Vector2? EdgeAhead()
    {
        var (heading, reach, lane) = (Heading, Rect.Around(Position, new(2 * Radius)), EnemySpawner.Instance);
        return heading switch
        {
            { X: < 0 } when reach.Min.X <= lane.LeftLimit => Vector2.UnitX,
            { X: > 0 } when reach.Max.X >= lane.RightLimit => -Vector2.UnitX,
            { Y: > 0 } when reach.Max.Y >= lane.UpperLimit => -Vector2.UnitY,
            { Y: < 0 } when reach.Min.Y <= BattleController.Instance.Wall.Top => Vector2.UnitY,
            _ => null,
        };
    }
}
