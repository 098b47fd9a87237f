namespace Tallowfen.AbilitySystem.Logic;

/// <summary>Whose ability is being fired, and from whom: its owner, or for a child the one its parent hit.</summary>
public readonly record struct Shot(AbilityHandler Handler, int GenerationId, Ability Ability, Entity OriginEntity)
{
    /// <summary>Lands the effects and fires the children, whatever the ability's trigger.</summary>
    public void Strike(Entity target, Vector2 point)
    {
        target.EffectResolver.ResolveEffects(Handler, Ability, Ability.effects, isMainTarget: true);
        Handler.AbilityHit(target, point, Ability, GenerationId);
    }

    /// <summary>Lands the effects, and fires the children if this kind of target triggers them.</summary>
    public void Hit(Entity target, Vector2 point, bool isMainTarget)
    {
        target.EffectResolver.ResolveEffects(Handler, Ability, Ability.effects, isMainTarget);
        if (Ability.nextGenTrigger.Covers(isMainTarget))
            Handler.AbilityHit(target, point, Ability, GenerationId);
    }

    /// <summary>Whether the shot can touch one who moves like this; otherwise it shows as a miss.</summary>
    public bool TryReach(Entity target)
    {
        var reaches = Ability.targetMovementType.Admits(target);
        if (!reaches)
            target.OnReceiveEffectsMissed();
        return reaches;
    }
}
