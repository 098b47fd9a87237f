namespace Tallowfen.AbilitySystem.Effects;

/// <summary>An effect that only becomes ready, and is applied when it outranks its rivals for the parameter.</summary>
public abstract class PriorityEffect(EffectResolver resolver, EffectHit hit, float value)
    : EffectInstance(resolver, hit)
{
    /// <summary>Its rank among the rivals.</summary>
    public float Value => value;

    public bool IsReady => IsRunning;
    public bool IsActive { get; private set; }

    public void Activate()
    {
        Apply();
        IsActive = true;
    }

    public void Deactivate() => IsActive = false;
}
