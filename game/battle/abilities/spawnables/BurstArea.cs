/*
 * Replays a flash from the time since the last tick, so the blast starts over whenever SinceTick
 * does.
 */
namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>An area that shows as a blast, once for each tick.</summary>
public sealed class BurstArea : AreaOfEffect
{
    private const float LongestBlast = 0.5f;

    private readonly SpriteRenderer renderer;
    private readonly Sprite[] frames;

    public BurstArea(string art, SortingLayer layer)
    {
        frames = Sprites.Frames(Atlas, art);
        renderer = Add(new SpriteRenderer { SortingLayer = layer, Order = -2 });
    }

    protected override void Pose()
    {
        // An interval of 2 gives a blast of 0.5 seconds, one of 0.2 is filled entirely, and the
        // floor of 0.01 prevents division by zero.
        var progress = Math.Min(1, SinceTick / Math.Clamp(Ability.hitInterval, 0.01f, LongestBlast));
        renderer.Sprite = Flashing(frames, progress);
        renderer.Scale = new(Ability.scale * float.Lerp(0.8f, 1, Ease.OutCubic.Apply(progress)));
        // Holds 0.9 until progress 0.7, then fades to nothing.
        renderer.Alpha = Math.Min(0.9f, 3 * (1 - progress));
    }
}
