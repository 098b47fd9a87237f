namespace Tallowfen.AbilitySystem.Effects;

/// <summary>Applies once as it lands, or once for each trigger.</summary>
public sealed class InstantEffect(EffectResolver resolver, EffectHit hit) : NonPriorityEffect(resolver, hit)
{
    private bool isApplying;

    protected override void Start()
    {
        // Its own damage or healing is announced as a hit, which must not set it off again.
        if (isApplying)
            return;
        isApplying = true;
        CountUse();
        if (ChancePasses())
            Apply();
        isApplying = false;
        Finish();
    }
}
