namespace Tallowfen.Harness;

/// <summary>The habits of a scripted player. None of them pays money or watches an ad.</summary>
public sealed record PlayStyle
{
    public int Seed { get; init; }
    public bool PicksAtRandom { get; init; }
    public bool LevelsHeroes { get; init; } = true;

    /// <summary>So many defeats at one stage end the campaign.</summary>
    public int Patience { get; init; } = 8;
}
