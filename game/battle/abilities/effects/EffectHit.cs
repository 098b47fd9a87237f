namespace Tallowfen.AbilitySystem.Effects;

/// <summary>An effect that has landed, with the attacker's numbers as they were at that moment.</summary>
public readonly record struct EffectHit(
    Effect Effect,
    AbilityHandler Attacker,
    Ability? Ability,
    float AttackPower,
    float ElementRelationshipMultiplier,
    float CritChance,
    float CritMultiplier
);
