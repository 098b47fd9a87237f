/*
 * Declares the survival command and runs the chosen trials one after another: random input, kills,
 * then damage. Each returns its failures as text, and these are gathered and printed at the end,
 * clear of the progress lines that overwrite themselves. The same command also serves as the
 * victim that KillTrial starts, in which case no trial runs.
 */
namespace Tallowfen.Tools;

/// <summary>Throws random input, killed processes and damaged files at the game, and says what came of it.</summary>
internal static class SurvivalCommand
{
    public static Command Create()
    {
        var frames = new Option<int>("--frames")
        {
            Description = "How many frames of random input, spread over a fresh, a mid-game and a finished save.",
            DefaultValueFactory = _ => 1_000_000,
        };
        var kills = new Option<int>("--kills")
        {
            Description = "How many times to kill a game at a random moment.",
            DefaultValueFactory = _ => 200,
        };
        var damage = new Option<bool>("--damage")
        {
            Description = "Whether to start the game on each kind of damaged save, configuration and service.",
            DefaultValueFactory = _ => true,
        };
        // One seed feeds all the trials, and KillTrial passes a seed to its victims through this
        // option too.
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var victim = new Option<string?>(KillTrial.VictimFlag) { Hidden = true };
        var command = new Command("survival", "Throws random input, killed processes and damaged files at the game.")
        {
            frames,
            kills,
            damage,
            seed,
            victim,
        };
        command.SetAction(given =>
        {
            // Must come before the trials: a victim is started without --kills, so it would take
            // the default of 200 and start victims of its own.
            if (given.GetValue(victim) is { } folder)
                return KillTrial.PlayUntilKilled(folder, given.GetValue(seed));

            var failures = new List<string>();
            // Zero or less skips the trial, which allows the others to be run alone; the same goes
            // for the kills.
            if (given.GetValue(frames) > 0)
                failures.AddRange(RandomInputTrial.Run(given.GetValue(frames), given.GetValue(seed)));
            if (given.GetValue(kills) > 0)
                failures.AddRange(KillTrial.Run(given.GetValue(kills), given.GetValue(seed)));
            if (given.GetValue(damage))
                failures.AddRange(DamageTrial.Run(given.GetValue(seed)));

            Console.WriteLine();
            failures.ForEach(failure => Console.WriteLine($"FAILED {failure}"));
            Console.WriteLine(failures.Count == 0 ? "The game survived everything." : $"{failures.Count} failures.");
            // The exit code lets a calling script tell a clean run from one with failures.
            return failures.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
