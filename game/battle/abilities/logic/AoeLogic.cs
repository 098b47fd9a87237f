namespace Tallowfen.AbilitySystem.Logic;

/// <summary>Lays an area under each target, or one where the activation starts.</summary>
public sealed class AoeLogic : AbilityLogic
{
    protected override List<TargetingData> Aim()
    {
        if (Ability.targetingModifier != "origin")
            return Select();
        var targets = NewSelection();
        targets.Add(new(OriginEntity, Origin));
        return targets;
    }

    protected override void Fire(List<TargetingData> targets)
    {
        foreach (var (target, point) in targets)
            Spawn<AreaOfEffect>(point)?.Run(Shot, target, thrownFrom: Origin);
    }
}
