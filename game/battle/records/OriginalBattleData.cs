namespace Tallowfen.Velmora.Entities.Data;

public enum EntityType
{
    Wall,
    Unit,
    Enemy,
}

/// <summary>The values that a combatant starts each battle with.</summary>
public sealed record OriginalBattleData(
    int maxHealth,
    float movementSpeed,
    float attackPower,
    float cooldownMultiplier,
    float critChance,
    float critMultiplier,
    int[] elements
);
