using System.Diagnostics;

namespace Tallowfen.Tests.Platform;

/// <summary>Copies of the game as processes of their own on one cloud folder.</summary>
public sealed class CloudFolderProcessTests : IDisposable
{
    private const int Copies = 3;
    private const int Uploads = 200;

    private readonly DirectoryInfo cloud = Directory.CreateTempSubdirectory("velmora-cloud-");
    private readonly List<TestDevice> computers = [];

    public void Dispose()
    {
        foreach (var computer in computers)
            computer.Dispose();
        cloud.Delete(recursive: true);
    }

    [Fact]
    public void Copies_that_upload_at_the_same_moment_never_overwrite_each_others_coins()
    {
        for (var copy = 0; copy < Copies; copy++)
            computers.Add(new TestDevice(cloud.FullName));
        var go = Path.Combine(cloud.FullName, "go");
        var earned = 0L;
        var games = computers
            .Select(computer => Run("upload", computer.DataFolder, cloud.FullName, $"{Uploads}", go))
            .ToList();
        try
        {
            foreach (var game in games)
                Assert.Equal("ready", game.StandardOutput.ReadLine());
            File.WriteAllText(go, "");
            foreach (var game in games)
            {
                earned += long.Parse(game.StandardOutput.ReadLine()!);
                Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "A copy did not finish its uploads.");
                Assert.Equal(0, game.ExitCode);
            }
        }
        finally
        {
            foreach (var game in games)
                EndAndDispose(game);
        }
        File.Delete(go);

        // Each computer takes in what the others uploaded, and then each has all of it.
        using var sdk = new SdkHost(computers[0]);
        var balances = new List<long>();
        foreach (var round in (int[])[1, 2])
        {
            foreach (var computer in computers)
            {
                sdk.Start(computer);
                if (round == 2)
                    balances.Add(EconomyManager.Instance.GetBalance("hc"));
                sdk.Quit();
            }
        }
        Assert.Equal(Enumerable.Repeat(earned, Copies), balances);
    }

    // The kill often comes as the copy replaces the cloud copy, with its lock held and its draft half written.
    [Fact]
    public void A_copy_killed_as_it_uploads_holds_no_other_copy_back()
    {
        computers.Add(new TestDevice(cloud.FullName));
        computers.Add(new TestDevice(cloud.FullName));
        var go = Path.Combine(cloud.FullName, "go");
        var random = new Random(27);
        using var sdk = new SdkHost(computers[1]);
        for (var kill = 0; kill < 5; kill++)
        {
            using (var game = Run("upload", computers[0].DataFolder, cloud.FullName, "1000000", go))
            {
                Assert.Equal("ready", game.StandardOutput.ReadLine());
                File.WriteAllText(go, "");
                Thread.Sleep(random.Next(50, 400));
                game.Kill();
                game.WaitForExit();
            }
            File.Delete(go);

            var watch = Stopwatch.StartNew();
            sdk.Start();
            EconomyManager.Instance.Give(new("hc", 1));
            SaveDataManager.Instance.SynchronizeWithGPGS();
            sdk.Step();

            Assert.InRange(watch.Elapsed.TotalSeconds, 0, 3);
            Assert.Equal(sdk.Device.Stored("economy"), CloudRecord("economy"));
            Assert.DoesNotContain(Directory.GetFiles(cloud.FullName), file => file.EndsWith(".tmp"));
            sdk.Quit();
        }
    }

    [Fact]
    public void A_folder_that_never_answers_fails_its_work_in_time_and_keeps_no_process_from_ending()
    {
        var pipe = Path.Combine(cloud.FullName, "never-written");
        Assert.Equal(0, MakeFifo(pipe, 0b110_100_100));
        var watch = Stopwatch.StartNew();

        using var process = Run("stall", pipe);
        var said = process.StandardOutput.ReadToEnd();

        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(10)), "The process was kept from ending.");
        Assert.Equal(0, process.ExitCode);
        Assert.Equal("given up\ngiven up\n", said);
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 8);
    }

    private string? CloudRecord(string key) =>
        Json.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(cloud.FullName, "velmora_save_data.json"))
        )![key];

    /// <summary>
    /// Earns a few coins and uploads them, frame after frame, once every copy is ready, now and then a moment apart so
    /// that the copies meet at each step of an upload; and then says how many it earned.
    /// </summary>
    internal static void UploadAtOnce(string dataFolder, string cloudFolder, int uploads, string go)
    {
        var random = new Random(Environment.ProcessId);
        var earned = 0L;
        var sdk = new SdkHost(new TestDevice(cloudFolder, dataFolder));
        // Each on a clock of its own, as computers are: copies on one virtual clock would date the same change alike.
        sdk.Clock.UtcNow = DateTime.UtcNow;
        sdk.Start();
        Console.WriteLine("ready");
        while (!File.Exists(go))
            Thread.Sleep(1);
        for (var upload = 0; upload < uploads; upload++)
        {
            var coins = random.Next(1, 4);
            EconomyManager.Instance.Give(new("hc", coins));
            earned += coins;
            SaveDataManager.Instance.SynchronizeWithGPGS();
            sdk.Step();
            Thread.Sleep(random.Next(3));
        }
        sdk.Quit();
        Console.WriteLine(earned);
    }

    /// <summary>
    /// Asks a folder's worker to read a pipe that nobody writes, which never ends, and then for more, and returns with
    /// the worker still waiting.
    /// </summary>
    internal static void Stall(string pipe)
    {
        var worker = new FolderWorker("the folder", TimeSpan.FromSeconds(1));
        Task[] work = [worker.Run(_ => File.ReadAllBytes(pipe)), worker.Run(_ => 0)];
        foreach (var answer in work)
        {
            try
            {
                answer.Wait();
            }
            catch (AggregateException error) when (error.InnerException is TimeoutException)
            {
                Console.WriteLine("given up");
            }
        }
    }

    private static Process Run(params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = true,
            }
        )!;

    private static void EndAndDispose(Process game)
    {
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
        game.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, uint mode);
}
