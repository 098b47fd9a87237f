namespace Tallowfen.AbilitySystem.Upgrades;

public enum OperationType
{
    Additive,
    Multiplicative,
    Override,
}

public static class Operations
{
    public static float Apply(this OperationType operation, float current, float value) =>
        operation switch
        {
            OperationType.Additive => current + value,
            OperationType.Multiplicative => current * value,
            OperationType.Override => value,
            _ => current,
        };

    /// <summary>For counts: rounds to the nearest, and halves to the even neighbour. A sum stops at the int range's ends.</summary>
    public static int Apply(this OperationType operation, int current, float value) =>
        operation == OperationType.Additive
            ? int.CreateSaturating((long)current + (int)MathF.Round(value))
            : (int)MathF.Round(operation.Apply((float)current, value));
}
