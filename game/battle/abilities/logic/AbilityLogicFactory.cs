/*
 * Turns an ability's logic name into a new AbilityLogic that does nothing until its Run is called.
 */
namespace Tallowfen.AbilitySystem.Logic;

/// <summary>The firing logics, by the names that abilities give them.</summary>
public static class AbilityLogicFactory
{
    public static AbilityLogic? CreateAbilityLogic(string abilityLogicName)
    {
        // The match is exact and case-sensitive, so "pulse" does not find "Pulse"; an unknown name
        // is logged and gives null, which callers must handle.
        AbilityLogic? logic = abilityLogicName switch
        {
            "Projectile" => new ProjectileLogic(),
            "BouncyProjectile" => new BouncyProjectileLogic(),
            "Instant" => new InstantLogic(),
            "AoE" => new AoeLogic(),
            "Chain" => new ChainLogic(),
            "Pulse" => new PulseLogic(),
            _ => null,
        };
        if (logic is null)
            Log.Error($"AbilityLogic {abilityLogicName} not found");
        return logic;
    }
}
