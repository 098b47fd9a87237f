namespace Tallowfen.Velmora.Battle;

/// <summary>The battlefield's drawing order. Combatants share the default layer, where depth decides.</summary>
public static class BattleLayers
{
    public const float WallDepth = -1;
    public const float HeroDepth = -2;

    public static readonly SortingLayer Backdrop = new("Backdrop", -100);
    public static readonly SortingLayer Ground = new("Ground", -10);
    public static readonly SortingLayer Shots = new("Shots", 10);
    public static readonly SortingLayer Bursts = new("Bursts", 90);

    /// <summary>Bars and numbers, which nothing may hide.</summary>
    public static readonly SortingLayer Readouts = new("Readouts", 100);
}
