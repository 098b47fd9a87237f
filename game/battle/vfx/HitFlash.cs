namespace Tallowfen.Velmora.Battle;

/// <summary>Turns a sprite red for a moment. Hits come by the hundred, so it keeps one timer instead of making tweens.</summary>
/// <param name="sprite">What is tinted.</param>
/// <param name="fadeStart">When it starts to turn white again, in seconds from the hit.</param>
public sealed class HitFlash(SpriteRenderer sprite, float fadeStart) : Component
{
    private const float Ramp = 0.05f;

    private float age = float.PositiveInfinity;

    /// <summary>From 1 at the hit to 0 when the flash is over.</summary>
    public float Strength => Math.Max(0, 1 - age / (fadeStart + Ramp));

    private float Redness => Math.Clamp(Math.Min(age, fadeStart + Ramp - age) / Ramp, 0, 1);

    // From the redness it already has, so that a hail of hits holds the colour instead of strobing.
    public void Play() => age = Redness * Ramp;

    public void Stop() => (age, sprite.Color) = (float.PositiveInfinity, Color.White);

    // Multiplied by pure red, whatever is under steady fire would be a blot without a face.
    protected override void Awake() => sprite.TintMode = TintMode.Wash;

    protected override void Update()
    {
        if (Strength <= 0)
            return;
        age += Time.Delta;
        sprite.Color = Color.Lerp(Color.White, Color.Red, Redness);
    }
}
