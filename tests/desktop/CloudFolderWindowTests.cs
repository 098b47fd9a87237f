using System.Diagnostics;

namespace Tallowfen.Tests.Desktop;

/// <summary>The real game in a real window, on a cloud folder whose copy blocks whoever reads it.</summary>
public sealed class CloudFolderWindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(3);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a device")]
    public void A_cloud_copy_that_would_block_holds_neither_the_start_nor_the_quit(string kind)
    {
        var data = folder.CreateSubdirectory("data").FullName;
        var cloud = folder.CreateSubdirectory("cloud").FullName;
        var copy = Path.Combine(cloud, "velmora_save_data.json");
        if (kind == "a pipe")
            Assert.Equal(0, MakeFifo(copy, 0b110_100_100));
        else
            File.CreateSymbolicLink(copy, "/dev/zero");

        using var game = new WindowedGame(display, data, cloudFolder: cloud);
        game.WaitFor(WindowedGame.ServicesReady);
        var start = game.Started.Elapsed;
        var quit = Stopwatch.StartNew();
        game.Quit("SIGTERM");
        var exitCode = game.WaitForExit();

        Assert.Equal(0, exitCode);
        Assert.True(start < Bound, $"The start took {start.TotalSeconds:0.00} s.");
        Assert.True(quit.Elapsed < Bound, $"The quit took {quit.Elapsed.TotalSeconds:0.00} s.");
        Assert.Contains($"is {kind}", File.ReadAllText(Path.Combine(data, "velmora.log")));
    }

    // A copy that holds the cloud copy and never lets go, as one that stalls on a network folder while it writes may:
    // the upload at the first save waits for it in vain, and the quit gives it two seconds more at most.
    [Fact]
    public void A_cloud_copy_that_another_copy_never_lets_go_of_costs_the_quit_no_more_than_its_patience()
    {
        var data = folder.CreateSubdirectory("data").FullName;
        var cloud = folder.CreateSubdirectory("cloud").FullName;
        using var held = File.Open(
            Path.Combine(cloud, "velmora_save_data.lock"),
            FileMode.OpenOrCreate,
            FileAccess.ReadWrite,
            FileShare.None
        );

        using var game = new WindowedGame(display, data, cloudFolder: cloud);
        game.WaitFor("[SaveDataManager] Sync requested! Preparing data...");
        var quit = Stopwatch.StartNew();
        game.Quit("SIGTERM");
        var exitCode = game.WaitForExit();

        Assert.Equal(0, exitCode);
        Assert.True(quit.Elapsed < Bound, $"The quit took {quit.Elapsed.TotalSeconds:0.00} s.");
        Assert.Contains("Quitting without the last sync", File.ReadAllText(Path.Combine(data, "velmora.log")));
        Assert.False(File.Exists(Path.Combine(cloud, "velmora_save_data.json")));
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, uint mode);
}
