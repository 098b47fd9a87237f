/*
 * Counts two timers down by frame time while it runs: one spaces the applications, the other ends
 * the run through Finish.
 */
namespace Tallowfen.AbilitySystem.Effects;

/// <summary>Applies on its first frame and then at every interval, while it lasts.</summary>
public sealed class OverTimeEffect(EffectResolver resolver, EffectHit hit) : NonPriorityEffect(resolver, hit)
{
    private float duration;
    private float effectTimer;

    public override void Update()
    {
        if (!IsRunning)
            return;
        effectTimer -= Time.Delta;
        if (effectTimer <= 0)
        {
            // Overshoot is dropped: with an interval of 0.5 and frames of 0.2 it applies every
            // third frame, 0.6 apart.
            effectTimer = Effect.effectInterval;
            if (ChancePasses())
                Apply();
        }

        duration -= Time.Delta;
        if (duration <= 0)
            Finish();
    }

    protected override void Start()
    {
        CountUse();
        // A trigger during a run renews the duration but leaves effectTimer alone, so the rhythm
        // of applications carries on.
        duration = Effect.effectDuration;
        IsRunning = true;
    }
}
