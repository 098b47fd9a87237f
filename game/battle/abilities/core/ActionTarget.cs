namespace Tallowfen.AbilitySystem.Utilities;

/// <summary>Which of a hit's targets something applies to.</summary>
public enum ActionTarget
{
    All,
    Main,
    Sub,
}

/// <summary>A way of moving. As a filter, <see cref="Undefined"/> lets everyone through.</summary>
public enum MovementType
{
    Undefined,
    Walk,
    Fly,
}

public static class TargetFilters
{
    public static bool Covers(this ActionTarget target, bool isMainTarget) =>
        target != (isMainTarget ? ActionTarget.Sub : ActionTarget.Main);

    public static bool Admits(this MovementType filter, Entity entity) =>
        filter == MovementType.Undefined || filter == entity.GetMovementType();
}
