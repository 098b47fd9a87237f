/*
 * Poses a ground patch and, when it was cast from elsewhere, the missile that flies there first.
 * Everything follows from Age, SinceTick and TimeLeft at each Pose.
 */
namespace Tallowfen.AbilitySystem.Spawnables;

/// <summary>An area that lies on the ground. One cast from afar is seen to be thrown there first.</summary>
public sealed class LastingArea : AreaOfEffect
{
    private const float Flight = 0.16f;
    private const float Spreading = 0.25f;
    private const float Fading = 0.3f;

    private readonly SpriteRenderer patch;
    private readonly SpriteRenderer missile;
    private readonly Sprite[] frames;
    private readonly Color color;
    private readonly float spin;

    /// <param name="spin">Degrees a second.</param>
    public LastingArea(string art, Color color, string missileArt, float spin = 0)
    {
        (this.color, this.spin) = (color, spin);
        frames = Sprites.Frames(Atlas, art);
        patch = Add(new SpriteRenderer { SortingLayer = BattleLayers.Ground, Order = -3 });
        missile = Add(new SpriteRenderer(Sprites.Get(Atlas, missileArt)) { SortingLayer = BattleLayers.Shots });
    }

    protected override void Pose()
    {
        // Negative while the missile flies; an area cast on its own spot has no flight.
        var sinceLanding = ThrownFrom == Position ? Age : Age - Flight;
        // Missile.Active still holds the previous pose, so sparks show only on landing. Age > 0
        // keeps the first pose from counting as one.
        if (missile.Active && sinceLanding >= 0 && Age > 0)
            Pool.ShowImpact(Position, color);
        missile.Active = sinceLanding < 0;
        if (missile.Active)
        {
            missile.Position = Vector2.Lerp(ThrownFrom, Position, Age / Flight);
            missile.Up = Position - ThrownFrom;
            if (Time.Delta > 0)
                Pool.ShowTrail(missile.Position, color);
        }

        // Each tick adds a throb of 0.04 that dies away in 0.2 seconds.
        var throb = 0.04f * Math.Max(0, 1 - 5 * SinceTick);
        patch.Sprite = Looping(frames, Age, 4);
        patch.Scale = new(Ability.scale * (float.Lerp(0.3f, 1, Ease.OutBack.Apply(sinceLanding / Spreading)) + throb));
        patch.Rotation = spin * Age;
        // Hidden during the flight, then fading over the last 0.3 seconds: half gone with 0.15
        // left.
        patch.Alpha = missile.Active ? 0 : Math.Clamp(TimeLeft / Fading, 0, 1);
    }
}
