namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>The little spook that jumps out at a foe and then drifts home to the wall.</summary>
public sealed class BooInstant(Color color) : Instant("BooInstant", Fright + Drift)
{
    private const float Fright = 0.25f;
    private const float Drift = 1;

    private Vector2 start;

    public override void Run()
    {
        start = Position;
        Pool.ShowImpact(start, color);
        base.Run();
    }

    protected override void Pose(float progress)
    {
        var age = progress * (Fright + Drift);
        var home = BattleController.Instance.Wall.Position + new Vector2(0, 0.08f);
        Position = Vector2.Lerp(start, home, Ease.OutCubic.Apply((age - Fright) / Drift));
        Scale = new(float.Lerp(1.2f, 0.6f, progress));

        // The fright takes the flash's first two frames, the drift its last.
        base.Pose(age < Fright ? 0.62f * age / Fright : float.Lerp(0.62f, 1, (age - Fright) / Drift));
    }
}
