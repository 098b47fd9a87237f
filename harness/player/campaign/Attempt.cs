namespace Tallowfen.Harness;

/// <summary>How one run of a stage went.</summary>
/// <param name="Stars">0 for a defeat.</param>
/// <param name="Floor">Where it ended.</param>
/// <param name="Minutes">From the stage's card to the end popup, at normal speed.</param>
/// <param name="WallLost">All that the wall lost on the way, as a share of its maximum health.</param>
public sealed record Attempt(int StageId, int Stars, int Floor, double Minutes, double WallLost, List<HeroResult> Deck)
{
    public bool IsWon => Stars > 0;
}

/// <summary>A hero's part in a run. The level counts from 0.</summary>
public sealed record HeroResult(int Id, int Level, double Damage);
