/*
 * Defines the bench command and runs the benches in turn, passing one BenchReport through them to
 * gather the count of targets met. With the hidden option it shows an empty window instead.
 */
namespace Tallowfen.Tools;

/// <summary>Measures speed and memory in a real window, and prints each figure beside its target.</summary>
internal static class BenchCommand
{
    public static readonly WindowSize Size = new(540, 960);

    public static Command Create()
    {
        var published = new Option<string>("--published")
        {
            Description = "A published build of the game, whose start is timed against an empty window's.",
            HelpName = "DIR",
        };
        var emptyWindow = new Option<bool>(StartBench.EmptyWindowFlag) { Hidden = true };
        var command = new Command("bench", "Measures speed and memory against their targets. Needs a display.")
        {
            published,
            emptyWindow,
        };
        command.SetAction(given =>
            given.GetValue(emptyWindow) ? StartBench.ShowEmptyWindow() : Run(given.GetValue(published))
        );
        return command;
    }

    /// <summary>
    /// The exit code says whether the measuring could be finished, not whether the targets were
    /// met: missed targets still return 0.
    /// </summary>
    private static int Run(string? published)
    {
        var report = new BenchReport();
        // Stays outside the try because it opens no window: its figures are printed even where the
        // later benches fail for want of a display.
        BattleBench.Run(report);
        try
        {
            DrawingBench.Run(report);
            BattleBench.RunInWindow(report);
            GameBench.Run(report);
            InventoryBench.Run(report);
            WindowBench.Run(report);
            StartBench.Run(report, published);
        }
        catch (DesktopException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        report.PrintTotal();
        return 0;
    }
}
