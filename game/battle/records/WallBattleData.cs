namespace Tallowfen.Velmora.Entities.Data;

/// <summary>The wall's battle record, whose wounds carry from one battle of a run to the next.</summary>
public sealed class WallBattleData(WallData data)
    : EntityBattleData(
        EntityType.Wall,
        entityId: 0,
        startUpgradeCardIds: null,
        new(
            data.maxHealth,
            movementSpeed: 0,
            data.attackPower,
            data.cooldownMultiplier,
            data.critChance,
            data.critMultiplier,
            data.elements
        )
    )
{
    public void LoadSaveData(OnGoingStageWallData wallData)
    {
        CurrentHealth = wallData.currentHealth;
        StageHitCount = wallData.stageHits;
        foreach (var (effectId, usages) in wallData.stageEffectsUsages ?? [])
            AddEffectUsage(EffectUsagesType.StageUsage, effectId, usages);
    }
}
