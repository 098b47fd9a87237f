namespace Tallowfen.Velmora.Blessings;

/// <summary>A change that a rune makes to one of a combatant's numbers.</summary>
public sealed class ParameterUpgrade
{
    public int id;
    public string parameterName = "";
    public OperationType operationType;
    public float value;
}
