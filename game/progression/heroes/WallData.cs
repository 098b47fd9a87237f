/*
 * Holds the wall's configured values and the object that takes them over, which UnitsManager first
 * makes from an empty definition and replaces in Initialize.
 */
namespace Tallowfen.Velmora.Heroes;

/// <summary>The wall as configured.</summary>
public sealed class WallBaseData
{
    public int baseHealth;
    public int[] elements = [];
    public float attackPower;
    public float cooldownMultiplier;
    public float critChance;
    public float critMultiplier;
}

/// <summary>The wall that every run starts with.</summary>
public sealed class WallData(WallBaseData definition)
{
    public int maxHealth = definition.baseHealth;
    /// <summary>
    /// Shares the definition's array, so changing an element here changes the configuration too.
    /// </summary>
    public int[] elements = definition.elements;
    public float attackPower = definition.attackPower;
    public float cooldownMultiplier = definition.cooldownMultiplier;
    public float critChance = definition.critChance;
    public float critMultiplier = definition.critMultiplier;
}
