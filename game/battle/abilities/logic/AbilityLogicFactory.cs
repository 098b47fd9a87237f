namespace Tallowfen.AbilitySystem.Logic;

/// <summary>The firing logics, by the names that abilities give them.</summary>
public static class AbilityLogicFactory
{
    public static AbilityLogic? CreateAbilityLogic(string abilityLogicName)
    {
        Log.Error($"AbilityLogic {abilityLogicName} not found");
        return null;
    }
}
