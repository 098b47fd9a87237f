/*
 * Keeps itself ready on a countdown, while PriorityList decides whether it is the one applied.
 */
namespace Tallowfen.AbilitySystem.Effects;

/// <summary>Is ready for its duration.</summary>
public sealed class TemporaryEffect(EffectResolver resolver, EffectHit hit)
    : PriorityEffect(resolver, hit, hit.Effect.effectValue)
{
    private float duration;

    protected override bool IsSpentOnArrival => false;

    public override void Update()
    {
        if (IsRunning && (duration -= Time.Delta) <= 0)
            Finish();
    }

    protected override void Start()
    {
        // The use is spent before the roll, so a failed chance costs one too; during a run, that
        // failure leaves the remaining duration as it was.
        CountUse();
        if (ChancePasses())
        {
            duration = Effect.effectDuration;
            IsRunning = true;
        }
        else if (!IsRunning)
            Finish();
    }
}
