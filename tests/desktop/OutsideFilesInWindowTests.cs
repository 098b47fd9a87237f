/*
 * Puts a pipe, an endless device or a folder of junk under a name in the data folder, then runs
 * the game in a window and quits it. The obstacle is in place before the game starts, and start
 * time and peak memory are read before the quit. A case fails if either passes its bound or the
 * exit code is not 0.
 */
using Xunit.Abstractions;

namespace Tallowfen.Tests.Desktop;

/// <summary>What a curious player puts in the data folder costs the real game neither its start nor its quit.</summary>
public sealed class OutsideFilesInWindowTests(VirtualDisplay display, ITestOutputHelper output)
    : IClassFixture<VirtualDisplay>,
        IDisposable
{
    private const string StartUpOver = "The start-up panel is gone.";

    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees another's files, while the display
    /// is shared by the class.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-");

    // A bound far above what the start takes on this machine, which a read that waits or fills the memory breaks.
    private static readonly TimeSpan MostStartUp = TimeSpan.FromSeconds(20);
    private const long MostMemory = 400L << 20;

    [Theory]
    [InlineData("settings.json", "pipe", "SIGTERM")]
    [InlineData("settings.json", "/dev/zero", "SIGTERM")]
    [InlineData("notifications.json", "pipe", "SIGTERM")]
    [InlineData("notifications.json", "/dev/zero", "Close")]
    [InlineData("analytics/events.jsonl", "pipe", "Close")]
    [InlineData("analytics/events.jsonl", "/dev/zero", "SIGTERM")]
    [InlineData("remote-config", "300 junk files", "SIGTERM")]
    [InlineData("velmora.log", "pipe", "Close")]
    public void A_special_file_in_the_data_folder_holds_up_neither_the_start_nor_the_quit(
        string file,
        string kind,
        string way
    )
    {
        var path = Path.Combine(folder.FullName, file);
        if (kind == "300 junk files")
        {
            Directory.CreateDirectory(path);
            for (var i = 0; i < 300; i++)
            {
                using var junk = File.Create(Path.Combine(path, $"junk{i}.json"));
                junk.Write("["u8);
                // Pads the file with zeros up to FileText.MostBytes, so it reaches that length
                // though only the bracket was written.
                junk.SetLength(FileText.MostBytes);
            }
        }
        else
            SpecialFiles.Make(path, kind);
        using var game = new WindowedGame(display, folder.FullName);

        game.WaitFor(StartUpOver);
        // Read before the sleep, so that the extra second, in which late reads can still raise the
        // peak memory, does not count as start-up.
        var startUp = game.Started.Elapsed;
        Thread.Sleep(1000);
        var memory = game.PeakMemory;
        var quitting = System.Diagnostics.Stopwatch.StartNew();
        game.Quit(way);
        var exitCode = game.WaitForExit();

        // Written before the asserts, so that a failed case shows its figures too.
        output.WriteLine(
            $"{file} as {kind}: started in {startUp.TotalSeconds:0.00} s, at most {memory >> 20} MB, "
                + $"quit by {way} in {quitting.Elapsed.TotalSeconds:0.00} s with {exitCode}"
        );
        Assert.InRange(startUp, TimeSpan.Zero, MostStartUp);
        Assert.InRange(memory, 0, MostMemory);
        Assert.Equal(0, exitCode);
    }

    public void Dispose() => folder.Delete(recursive: true);
}
