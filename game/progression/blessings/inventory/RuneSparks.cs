namespace Tallowfen.Velmora.Blessings;

/// <summary>The sparks that rune magic throws off in the interface.</summary>
public static class RuneSparks
{
    public static ParticleEmitter Create(float speed, float life = 0.7f) =>
        new(
            new(Sprites.Get(Spawnable.Atlas, "spark"), Size: 60, life, speed)
            {
                Colors = [Palette.Gold, Palette.Cream],
                Spin = 200,
                EndScale = 0,
            }
        );
}
