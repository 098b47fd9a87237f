/*
 * Launches the game that lies beside the tools, waits until its analytics file shows that loading
 * has ended, lets it rest on the menu and then checks its peak memory. The time to the menu is
 * only noted, while the memory is held to a limit.
 */
using System.Diagnostics;

namespace Tallowfen.Tools;

/// <summary>The game itself, in its own window and process, from a mid-game save.</summary>
internal static class WindowBench
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan OnTheMenu = TimeSpan.FromSeconds(15);

    public static void Run(BenchReport report)
    {
        using var device = new TestDevice();
        Saves.MidGame(device);
        var events = Path.Combine(device.DataFolder, "analytics", "events.jsonl");
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "velmora.exe" : "velmora");
        using var game = Process.Start(
            new ProcessStartInfo(program, ["--data-dir", device.DataFolder, "--size", "540x960"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        // The output is not needed, but it must be drained or a full pipe could stall the game.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var watch = Stopwatch.StartNew();
            // The file may not exist yet, so that is checked first; then it is read afresh every
            // 50 ms.
            while (!(File.Exists(events) && File.ReadAllText(events).Contains("loadingEnd")))
            {
                // An early exit ends the wait at once instead of using up Patience.
                if (game.HasExited || watch.Elapsed > Patience)
                    throw new InvalidOperationException("The game did not reach its main menu.");
                Thread.Sleep(50);
            }
            BenchReport.Note("the game's start to its main menu, not published", watch.Elapsed.TotalSeconds, "s");
            Thread.Sleep(OnTheMenu);
            // Process keeps the figures it has read, so without Refresh the peak could be an old
            // one.
            game.Refresh();
            // Bytes over 1e6 give decimal megabytes: 250,000,000 bytes count as 250.
            report.AtMost(
                "resident memory of the game on its menu, at its peak",
                game.PeakWorkingSet64 / 1e6,
                300,
                "MB"
            );
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }
}
