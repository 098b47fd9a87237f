/*
 * Defines the balance command, which either runs the study and exits with 0 or 1 by its verdict,
 * or, with the hidden worker flag, serves a PlayerPool.
 */
namespace Tallowfen.Tools;

/// <summary>Has scripted players play the content, and prints how they fared beside the goals of the design.</summary>
internal static class BalanceCommand
{
    public static Command Create()
    {
        var content = new Option<string>("--content")
        {
            Description = "The content folder.",
            DefaultValueFactory = _ => new RuntimeOptions().ContentFolder,
        };
        var seeds = new Option<int>("--seeds")
        {
            Description = "How many campaigns each kind of player plays. The shorter trials grow with it.",
            DefaultValueFactory = _ => 4,
        };
        // Takes half the processors, held between 1 and 4: a single one halves to 0 and is raised
        // to 1, 6 give 3, and 16 are cut to 4.
        var processes = new Option<int>("--processes")
        {
            Description = "How many games run at a time.",
            DefaultValueFactory = _ => Math.Clamp(Environment.ProcessorCount / 2, 1, 4),
        };
        var worker = new Option<bool>(PlayerPool.WorkerFlag) { Hidden = true };
        var command = new Command("balance", "Plays campaigns from fresh saves and judges the content's tuning.")
        {
            content,
            seeds,
            processes,
            worker,
        };
        command.SetAction(given =>
        {
            // The path is made absolute before either branch, so its meaning no longer depends on
            // the working directory.
            var folder = Path.GetFullPath(given.GetRequiredValue(content));
            if (!given.GetValue(worker))
                return new BalanceStudy(new(folder, given.GetValue(processes)), given.GetValue(seeds), folder).Run()
                    ? 0
                    : 1;
            PlayerPool.Serve(folder);
            return 0;
        });
        return command;
    }
}
