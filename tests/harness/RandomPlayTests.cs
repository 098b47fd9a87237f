/*
 * Lets a seeded random player loose on a fresh, a half-played and a finished save, and checks that
 * it stays busy and is never stuck for too long.
 */
namespace Tallowfen.Tests.Harness;

public sealed class RandomPlayTests
{
    public static TheoryData<string, int> Lives =>
        new()
        {
            { "fresh", 1 },
            { "mid-game", 2 },
            { "finished", 3 },
        };

    /// <summary>A short, seeded stretch of what the survival tool does at length.</summary>
    [Theory]
    [MemberData(nameof(Lives))]
    public void Random_input_does_no_harm_and_never_leaves_a_dead_end(string life, int seed)
    {
        using var game = HeadlessGame.Start(
            life switch
            {
                "fresh" => null,
                "mid-game" => Saves.MidGame,
                _ => Saves.Finished,
            }
        );
        var play = new RandomPlay(game, seed);

        play.Play(frames: 6000);

        // Guards against an empty pass: a player that hardly acts, less than about once in 20
        // frames, would prove nothing.
        Assert.True(play.Actions > 300, $"Only {play.Actions} actions in {play.Frames} frames.");
        Assert.InRange(play.LongestWithoutWayOut, 0, RandomPlay.MostSecondsWithoutWayOut);
    }
}
