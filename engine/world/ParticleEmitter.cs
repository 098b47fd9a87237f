using System.Runtime.InteropServices;

namespace Tallowfen.Engine;

/// <summary>How particles are born and move. Lengths are in the emitter's units: world units, or screen units under a canvas.</summary>
public sealed record ParticleStyle(Sprite? Sprite, float Size, float Life, float Speed)
{
    /// <summary>Each particle takes one of them.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The size at the end of its life, as a share of the first.</summary>
    public float EndScale { get; init; } = 0.3f;

    /// <summary>The width in degrees of the fan around "up" that they fly out in.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>The size of the rectangle that they start in.</summary>
    public Vector2 Area { get; init; }

    public float Gravity { get; init; }

    /// <summary>The fastest spin, in degrees a second.</summary>
    public float Spin { get; init; }

    public bool IsUnscaled { get; init; }
}

/// <summary>Short-lived sprites that fly, shrink and fade, in the world or the interface. They move with the emitter.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Renderer
{
    private const int Limit = 400;

    private readonly List<Particle> particles = [];

    // Its own generator, so that decoration never changes how a seeded game plays out.
    private readonly Rng rng = new((int)Time.Frame);
    private float owed;

    /// <summary>Particles a second, besides bursts.</summary>
    public float Rate { get; set; }

    /// <summary>Emits at once, at a world position or else its own.</summary>
    public void Burst(int count, Vector2? position = null, Color? color = null)
    {
        var origin = position is { } world ? ToLocal(world) : Vector2.Zero;
        for (var i = 0; i < count && particles.Count < Limit; i++)
        {
            particles.Add(
                new()
                {
                    Position = origin + style.Area * new Vector2(rng.Range(-0.5f, 0.5f), rng.Range(-0.5f, 0.5f)),
                    Velocity =
                        Vector2.UnitY.Rotated(style.Spread * rng.Range(-0.5f, 0.5f)) * style.Speed * rng.Range(0.4f, 1),
                    Spin = style.Spin * rng.Range(-1, 1),
                    Size = style.Size * rng.Range(0.7f, 1.1f),
                    Life = style.Life * rng.Range(0.7f, 1),
                    Color = color ?? rng.Pick(style.Colors),
                }
            );
        }
    }

    protected override void Update()
    {
        var seconds = style.IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        owed += Rate * seconds;
        Burst((int)owed);
        owed %= 1;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity.Y -= style.Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    protected override void OnDisable() => particles.Clear();

    protected internal override void Draw(Painter painter)
    {
        if (style.Sprite is not { } sprite)
            return;
        var space = painter.Transform;
        var shape = Rect.Around(Vector2.Zero, sprite.Size * (style.Size / sprite.Size.X));
        foreach (var particle in particles)
        {
            var progress = particle.Age / particle.Life;
            var pose =
                Matrix3x2.CreateScale(particle.Size / style.Size * float.Lerp(1, style.EndScale, progress))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * (particle.Age + particle.Life)));
            pose.Translation = particle.Position;
            painter.Transform = pose * space;
            painter.DrawSprite(
                sprite,
                shape,
                new(particle.Color.WithAlpha(particle.Color.A * Math.Min(1, 3 * (1 - progress))))
            );
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Spin;
        public float Size;
        public float Life;
        public float Age;
    }
}
