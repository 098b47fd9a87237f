namespace Tallowfen.AbilitySystem.Upgrades;

public enum UpgradeType
{
    EntityParameterUpgrade,
    AddAbilityUpgrade,
    AbilityParameterUpgrade,
    AddEffectUpgrade,
    EffectParameterUpgrade,
}

/// <summary>One entry of the "Upgrades" configuration: a single change that a card makes.</summary>
public sealed class Upgrade
{
    public int id;
    public UpgradeType upgradeType;
    public string parameterName = "";
    public float upgradeValue;
    public OperationType operationType;

    /// <summary>The effects that are added or changed.</summary>
    public int[] targetEffects = [];
    public int[] abilitiesToAdd = [];
}
