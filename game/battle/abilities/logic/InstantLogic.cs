namespace Tallowfen.AbilitySystem.Logic;

/// <summary>Hits every target at once, with an optional flourish where it starts.</summary>
public sealed class InstantLogic : AbilityLogic
{
    protected override bool KeepsRange => true;

    protected override void Fire(List<TargetingData> targets)
    {
        if (Ability.spawnableAssetName.Length > 0)
            Spawn<Instant>(OriginEntity.Position)?.Run();
        foreach (var (target, point) in targets)
            Shot.Strike(target, point);
    }
}
