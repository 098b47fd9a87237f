namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>The little spook that gives a foe a fright and drifts home to the wall.</summary>
public sealed class BooInstant : Instant
{
    private const float Drift = 1;

    /// <summary>The share of the drift for which the fright stays on the foe.</summary>
    private const float Fright = 0.25f;

    private readonly SpriteRenderer fright = new() { SortingLayer = BattleLayers.Shots, Order = 1 };
    private readonly Color color;
    private Vector2 start;

    public BooInstant(Color color)
        : base("BooInstant", Drift)
    {
        this.color = color;
        Add(fright);
    }

    public override void Run()
    {
        start = Position;
        Pool.ShowImpact(start, color);
        base.Run();
    }

    // The fright takes the flash's first two frames, the spook its last.
    protected override void Pose(float progress)
    {
        var home = BattleController.Instance.Wall.Position + new Vector2(0, 0.08f);
        Position = Vector2.Lerp(start, home, Ease.OutCubic.Apply(progress));
        Scale = new(float.Lerp(1.1f, 0.6f, progress));
        base.Pose(float.Lerp(LastFrameStart, 1, progress));
        (fright.Active, fright.Position) = (progress < Fright, start);
        fright.Sprite = Flashing(Frames, LastFrameStart * progress / Fright);
    }
}
