/*
 * Times a published game from the launch of its process to two lines in its log, and judges both
 * as multiples of what a bare window takes on the same machine, so the limits do not hang on how
 * fast that machine is. Run takes the yardstick first, then launches the game several times on one
 * mid-game save, and reports the medians. The yardstick is the tools program launched again with
 * EmptyWindowFlag: ShowEmptyWindow prints the Presented line that EmptyWindow waits for. With no
 * published build, Run only records that nothing was measured.
 */
using System.Diagnostics;

namespace Tallowfen.Tools;

/// <summary>
/// How soon a published build shows its first frame and a main menu that can be played, against the start of a
/// window that shows nothing. Each is timed from the start of its process, three times, and the median is taken.
/// </summary>
internal static class StartBench
{
    public const string EmptyWindowFlag = "--empty-window";
    public const string Presented = "presented";

    /// <summary>
    /// Odd, so that the median is a time that was really measured: index 3 / 2 = 1 of the sorted
    /// three.
    /// </summary>
    private const int Starts = 3;
    /// <summary>
    /// StartGame looks for this text and the next in the game's log, so they must change together
    /// with what the game writes.
    /// </summary>
    private const string FirstFrame = "The first frame is on the screen.";
    private const string MenuReady = "The start-up panel is gone.";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Run(BenchReport report, string? published)
    {
        var game = published is null ? null : Path.Combine(published, Executable("velmora"));
        if (game is null || !File.Exists(game))
        {
            Console.WriteLine(
                game is null
                    ? "No published build was given (bench --published DIR), so its start is not measured."
                    : $"There is no published game at {game}, so its start is not measured."
            );
            // The names repeat those given to AtMost below; keep each pair alike.
            report.NotMeasured("a published build's first frame against an empty window's");
            report.NotMeasured("  and its main menu, ready to play");
            return;
        }

        var window = Median(Starts, EmptyWindow);
        using var device = new TestDevice();
        Saves.MidGame(device);
        // ToList launches the game here, once per start; a lazy query would launch it again
        // whenever a median read it. The launches share one data folder, so a later one finds what
        // an earlier one left.
        var starts = Enumerable.Range(0, Starts).Select(_ => StartGame(game, device.DataFolder)).ToList();
        var (frame, menu) = (Median(starts.Select(start => start.Frame)), Median(starts.Select(start => start.Menu)));
        BenchReport.Note("an empty window, from its start to its first frame", window, "s");
        BenchReport.Note("the published game's first frame", frame, "s");
        BenchReport.Note("  and its main menu, ready to play", menu, "s");
        // With a window at 0.4 s, a first frame at 0.7 s gives 1.75 against the limit of 2, and a
        // menu at 1.8 s gives 4.5 against 5.
        report.AtMost("a published build's first frame against an empty window's", frame / window, 2, "times");
        report.AtMost("  and its main menu, ready to play", menu / window, 5, "times");
    }

    /// <summary>What the yardstick process does: a window, one frame, and out.</summary>
    public static int ShowEmptyWindow()
    {
        using var window = new GameWindow(BenchCommand.Size);
        window.BeginFrame().Clear(SkiaSharp.SKColors.Black);
        window.Present();
        window.Finish();
        // Printed once Present and Finish have returned, so the waiting process counts both.
        Console.WriteLine(Presented);
        return 0;
    }

    private static double EmptyWindow()
    {
        var watch = Stopwatch.StartNew();
        using var yardstick = Process.Start(
            new ProcessStartInfo(
                Path.Combine(AppContext.BaseDirectory, Executable("Velmora.Tools")),
                ["bench", EmptyWindowFlag]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        // Standard error is read and dropped, because a redirected pipe that nobody empties can
        // fill up and block the child.
        yardstick.ErrorDataReceived += (_, _) => { };
        yardstick.BeginErrorReadLine();
        // Other lines are skipped. A null line means that the output closed before Presented came,
        // which is a failure and not a time.
        for (
            var line = yardstick.StandardOutput.ReadLine();
            line != Presented;
            line = yardstick.StandardOutput.ReadLine()
        )
            if (line is null)
                throw new InvalidOperationException("The empty window did not show its frame.");
        // Read before WaitForExit, so the child's shutdown is left out.
        var seconds = watch.Elapsed.TotalSeconds;
        yardstick.WaitForExit();
        return seconds;
    }

    // The game's log is also written to its standard output, where each line is timed as it comes.
    private static (double Frame, double Menu) StartGame(string game, string dataFolder)
    {
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(
            new ProcessStartInfo(game, ["--data-dir", dataFolder, "--size", "540x960"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        // Both stay null until their line arrives, and ??= keeps the first time if a line comes
        // again.
        double? frame = null,
            menu = null;
        using var ready = new ManualResetEventSlim();
        // Runs on another thread for each line. Data is null when the output closes, hence the
        // comparison with true.
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Contains(FirstFrame) == true)
                frame ??= watch.Elapsed.TotalSeconds;
            if (line.Data?.Contains(MenuReady) == true)
            {
                // Stored before ready is set, so the waiting thread finds a value in menu when it
                // wakes.
                menu ??= watch.Elapsed.TotalSeconds;
                ready.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            // Fails when the menu line does not come within Patience, or when it comes with no
            // first-frame line before it.
            if (!ready.Wait(Patience) || frame is null)
                throw new InvalidOperationException("The published game did not reach its main menu.");
            return (frame.Value, menu!.Value);
        }
        finally
        {
            // The game does not close by itself here. Waiting for its exit keeps it from
            // overlapping the next launch on the same data folder.
            process.Kill();
            process.WaitForExit();
        }
    }

    private static double Median(int count, Func<double> measure) =>
        Median(Enumerable.Range(0, count).Select(_ => measure()));

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);

    private static string Executable(string name) => OperatingSystem.IsWindows() ? name + ".exe" : name;
}
