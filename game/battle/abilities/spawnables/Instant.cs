namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>The flourish of an instant hit. It hits nothing itself.</summary>
public class Instant : Spawnable
{
    private readonly SpriteRenderer renderer;
    private readonly Sprite[] frames;
    private readonly float seconds;
    private float age;

    /// <param name="drop">How far below its start it shows: a monster's blow lands on the wall in front of it.</param>
    public Instant(string art, float seconds, float drop = 0)
    {
        this.seconds = seconds;
        frames = Sprites.Frames(Atlas, art);
        renderer = Add(new SpriteRenderer { SortingLayer = BattleLayers.Shots }.At(0, -drop));
    }

    public virtual void Run() => Pose(age = 0);

    protected override void Update()
    {
        Pose((age += Time.Delta) / seconds);
        if (age >= seconds)
            AnimationCompleted();
    }

    protected virtual void Pose(float progress)
    {
        renderer.Sprite = Flashing(frames, progress);
        renderer.Alpha = Math.Min(1, 5 * (1 - progress));
    }

    private void AnimationCompleted() => End();
}
