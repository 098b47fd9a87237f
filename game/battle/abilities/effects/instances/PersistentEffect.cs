namespace Tallowfen.AbilitySystem.Effects;

/// <summary>Is ready for good, or while its condition holds. A use is spent each time the condition stops holding.</summary>
public sealed class PersistentEffect(EffectResolver resolver, EffectHit hit) : PriorityEffect(resolver, hit, value: 0)
{
    protected override void Start() => IsRunning = true;

    protected override void OnCondition(bool isMet)
    {
        if (isMet)
            Start();
        else if (IsRunning)
        {
            CountUse();
            Finish();
        }
    }
}
