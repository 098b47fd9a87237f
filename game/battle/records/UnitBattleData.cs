namespace Tallowfen.Velmora.Entities.Data;

/// <summary>A hero's battle record, at the level that the hero had when the run began.</summary>
public sealed class UnitBattleData(UnitData unitData)
    : EntityBattleData(
        EntityType.Unit,
        unitData.id,
        unitData.startUpgradeCardIds,
        new(
            maxHealth: 100,
            movementSpeed: 1,
            unitData.attackPower,
            unitData.cooldownMultiplier,
            unitData.critChance,
            unitData.critMultiplier,
            UnitsManager.Instance.GetUnitBaseData(unitData.id)?.elements ?? []
        )
    );
