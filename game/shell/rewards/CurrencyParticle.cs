/*
 * Flies one icon by moving two nodes at once: this node travels straight to the target while its
 * child icon swings sideways and back, which together make the curve. Initialize starts it, and
 * the particle destroys itself after reporting.
 */
namespace Tallowfen.Velmora.Rewards;

/// <summary>One flying icon: it pops out, hangs for a moment, and swoops to its target in a curve.</summary>
public sealed class CurrencyParticle : UiNode
{
    private readonly Image icon = new();

    public CurrencyParticle(ResourceLook look, float size)
    {
        look.ShowOn(icon);
        this.Scaled(0).With(icon.Sized(size));
    }

    public void Initialize(
        Vector2 mid,
        Vector2 attractorPosition,
        float startDelay,
        float duration,
        Action<float> onComplete
    )
    {
        var share = Rng.Shared.Range(0.2f, 0.25f);
        // The three parts always add up to the duration: for 1.5 seconds and a share of 0.2 they
        // are 0.75, 0.3 and 0.45.
        var (rise, wait, travel) = (duration * (0.6f - share / 2), duration * share, duration * (0.4f - share / 2));
        // At right angles to the path, and at most half its length.
        var swerve = (attractorPosition - mid).Rotated(90) / Rng.Shared.Range(2, 4);
        var takeOff = rise + wait;

        this.Sequence()
            .Insert(0, this.Move(mid, takeOff).Ease(Ease.OutCirc))
            .Insert(0, this.ScaleTo(1, rise).Ease(Ease.OutBack))
            .Insert(takeOff, this.Move(attractorPosition, travel))
            .Insert(takeOff, this.ScaleTo(0.7f, travel))
            .Insert(takeOff, icon.MoveLocal(swerve, travel * 0.4f).Ease(Ease.OutCubic))
            .Insert(takeOff + travel * 0.4f, icon.MoveLocal(Vector2.Zero, travel * 0.55f).Ease(Ease.InOutCubic))
            .Delay(startDelay)
            .OnComplete(() =>
            {
                onComplete(duration + startDelay);
                Destroy();
            });
    }

    protected override void OnDisable() => this.KillTweens();
}
