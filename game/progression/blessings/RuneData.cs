namespace Tallowfen.Velmora.Blessings;

/// <summary>An equipped rune in the battle's own terms. Its action type says which one list is filled.</summary>
public sealed class RuneData
{
    public readonly ActionType actionType;
    public readonly List<ParameterUpgrade> parameters = [];
    public readonly List<Effect> effects = [];
    public readonly List<UpgradeCard> upgradeCards = [];

    public RuneData(ActionType actionType, List<ParameterUpgrade> parameters) =>
        (this.actionType, this.parameters) = (actionType, parameters);

    public RuneData(ActionType actionType, List<Effect> effects) =>
        (this.actionType, this.effects) = (actionType, effects);

    public RuneData(ActionType actionType, List<UpgradeCard> upgradeCards) =>
        (this.actionType, this.upgradeCards) = (actionType, upgradeCards);
}
