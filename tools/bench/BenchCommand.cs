namespace Tallowfen.Tools;

/// <summary>Measures speed and memory in a real window, and prints each figure beside its target.</summary>
internal static class BenchCommand
{
    public static readonly WindowSize Size = new(540, 960);

    public static Command Create()
    {
        var command = new Command("bench", "Measures speed and memory against their targets. Needs a display.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var report = new BenchReport();
        BattleBench.Run(report);
        try
        {
            DrawingBench.Run(report);
            BattleBench.RunInWindow(report);
            GameBench.Run(report);
            InventoryBench.Run(report);
            WindowBench.Run(report);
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
