/*
 * Plays a flash for a fixed time, then ends itself. Run restarts the clock for a pooled object,
 * Update advances it, and Pose turns progress into a picture that subclasses can extend.
 */
namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>The flourish of an instant hit. It hits nothing itself.</summary>
public class Instant : Spawnable
{
    private readonly SpriteRenderer renderer;
    private readonly float seconds;
    private float age;

    public Instant(string art, float seconds)
    {
        this.seconds = seconds;
        Frames = Sprites.Frames(Atlas, art);
        renderer = Add(new SpriteRenderer { SortingLayer = BattleLayers.Shots });
    }

    protected Sprite[] Frames { get; }

    public virtual void Run() => Pose(age = 0);

    protected override void Update()
    {
        Pose((age += Time.Delta) / seconds);
        if (age >= seconds)
            AnimationCompleted();
    }

    protected virtual void Pose(float progress)
    {
        renderer.Sprite = Flashing(Frames, progress);
        // Opaque until progress 0.8, then fading: 0.5 at 0.9.
        renderer.Alpha = Math.Min(1, 5 * (1 - progress));
    }

    /// <summary>
    /// Run launches no Shot, so End has no handler to release here.
    /// </summary>
    private void AnimationCompleted() => End();
}
