namespace Tallowfen.AbilitySystem.Effects;

/// <summary>An effect that applies itself, whatever else is on its target.</summary>
public abstract class NonPriorityEffect(EffectResolver resolver, EffectHit hit) : EffectInstance(resolver, hit);
