/*
 * Plays random input until the requested number of frames is used up, in stretches of at most
 * 50,000. The stretches take turns with the saves in Lives, and each has its own game and seed. A
 * failure ends its stretch but not the trial; the frames, actions and longest dead end gathered by
 * RandomPlay are added up across stretches and printed.
 */
using System.Diagnostics;

namespace Tallowfen.Tools;

/// <summary>Random input over three points in a player's life, in stretches that each start the game afresh.</summary>
internal static class RandomInputTrial
{
    private const int FramesAStretch = 50_000;

    private static readonly (string Name, Save? Save)[] Lives =
    [
        ("fresh", null),
        ("mid-game", Saves.MidGame),
        ("finished", Saves.Finished),
    ];

    public static List<string> Run(int frames, int seed)
    {
        var failures = new List<string>();
        var (played, actions, longestDeadEnd, deadEndScreen) = (0L, 0L, 0f, "");
        var watch = Stopwatch.StartNew();
        for (var stretch = 0; played < frames; stretch++)
        {
            var (name, save) = Lives[stretch % Lives.Length];
            // With seed 1 the fifth stretch gets 1004 and plays the mid-game save. The failure
            // text names both, so the stretch can be found again.
            var stretchSeed = seed * 1000 + stretch;
            // Declared outside the try, so the counts of a stretch that broke off can still be
            // added below.
            RandomPlay? play = null;
            try
            {
                using var game = HeadlessGame.Start(save, new() { Seed = stretchSeed });
                play = new RandomPlay(game, stretchSeed);
                play.Play((int)Math.Min(FramesAStretch, frames - played));
            }
            catch (Exception error) when (error is SurvivalException or InvalidOperationException or TimeoutException)
            {
                failures.Add($"random input on a {name} save, seed {stretchSeed}: {error.Message}");
            }
            // The game didn't even start, so no frames were played; going on could repeat that
            // without end.
            if (play is null)
                break;
            // Counts at least one frame, so the loop moves on even if play failed before its
            // first.
            played += Math.Max(play.Frames, 1);
            actions += play.Actions;
            if (play.LongestWithoutWayOut > longestDeadEnd)
                (longestDeadEnd, deadEndScreen) = (play.LongestWithoutWayOut, play.LongestWithoutWayOutScreen);
            Console.Write($"\rRandom input: {played:N0} frames, {actions:N0} actions, {failures.Count} failures");
        }
        Console.WriteLine(
            $"\rRandom input: {played:N0} frames ({played / 60.0 / 3600:0.0} hours of play) and {actions:N0} actions "
                + $"in {watch.Elapsed.TotalMinutes:0.0} minutes; at most {longestDeadEnd:0.0} s with nothing to tap; "
                + $"{failures.Count} failures."
        );
        Console.WriteLine($"  The longest stretch with nothing to tap ended on this screen: {deadEndScreen}");
        return failures;
    }
}
