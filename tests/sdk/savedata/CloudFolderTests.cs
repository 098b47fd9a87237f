/*
 * Runs the game against a real cloud folder whose save file or lock is disturbed from outside, and
 * counts coins to show that no progress is lost. The tests give coins through EconomyManager, let
 * SaveDataManager sync, and then compare the balance and the cloud copy with what is expected. A
 * handler on CloudCommitting places another computer's upload between the game's read and its
 * write. Time passes through the host's simulated clock, so waits of 31 seconds cost little real
 * time.
 */
using System.Diagnostics;

namespace Tallowfen.Tests.Sdk;

/// <summary>A cloud folder that blocks, that another copy of the game holds, or that another writer replaces meanwhile.</summary>
public sealed class CloudFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so no two cases share this host.
    /// </summary>
    private readonly SdkHost sdk = new();

    private string CloudFile => Path.Combine(sdk.Device.CloudFolder, "velmora_save_data.json");
    private string LockFile => Path.Combine(sdk.Device.CloudFolder, "velmora_save_data.lock");

    private static long Coins => EconomyManager.Instance.GetBalance("hc");

    public void Dispose() => sdk.Dispose();

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a device")]
    [InlineData("too large")]
    public void A_cloud_copy_that_is_no_file_or_too_large_is_refused_and_the_game_plays_on_with_its_own(string kind)
    {
        sdk.Start();
        EconomyManager.Instance.Give(new("hc", 100));
        sdk.Quit();
        // The first run leaves 100 coins in the local records and a cloud copy, which has to go
        // before something else can take its path.
        File.Delete(CloudFile);
        switch (kind)
        {
            case "a pipe":
                // The mode is octal 644, read and write for the owner and read for others, and
                // mkfifo returns 0 when it succeeds.
                Assert.Equal(0, MakeFifo(CloudFile, 0b110_100_100));
                break;
            case "a device":
                File.CreateSymbolicLink(CloudFile, "/dev/zero");
                break;
            default:
                using (var file = File.Create(CloudFile))
                    file.SetLength(ISavedGames.MostBytes + 1L);
                break;
        }
        // A pipe that were opened would wait for a writer for good: one that comes late lets the test fail instead.
        using var writer = new CancellationTokenSource();
        var late = kind == "a pipe" ? OpenLate(CloudFile, writer.Token) : Task.CompletedTask;
        var watch = Stopwatch.StartNew();

        sdk.Start();
        EconomyManager.Instance.Give(new("hc", 1));
        sdk.Wait(31);
        SaveDataManager.Instance.SaveData("count", 1);
        sdk.Step();
        var refusals = sdk.TimesLogged(kind == "too large" ? "holds more than" : $"is {kind}");
        sdk.Quit();

        // A read stuck on the pipe would last until the writer comes after 5 real seconds, well
        // past the 2 allowed here, while the simulated 31 seconds take hardly any.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 2);
        // At the start, at the first save and at the first after 30 seconds.
        Assert.Equal(3, refusals);
        var left = new FileInfo(CloudFile);
        Assert.Equal(kind == "a device" ? "/dev/zero" : null, left.LinkTarget);
        // The size is read for a plain file or a pipe alone; a link counts as 0, and the pipe has
        // a length of 0.
        Assert.Equal(kind == "too large" ? ISavedGames.MostBytes + 1L : 0, left.LinkTarget is null ? left.Length : 0);
        Assert.Null(sdk.Device.Stored("velmora_save_data.unreadable.1"));
        sdk.Start();
        Assert.Equal(101, Coins);
        writer.Cancel();
    }

    [Fact]
    public void An_upload_leaves_the_cloud_copy_to_the_copy_of_the_game_that_holds_it_and_goes_on_once_it_is_let_go()
    {
        sdk.Start();
        EconomyManager.Instance.Give(new("hc", 100));
        sdk.Step();
        var before = File.ReadAllText(CloudFile);

        // FileShare.None keeps the lock from being opened a second time until the block ends, so
        // the sync inside has to give up and leave the cloud copy as it was.
        using (File.Open(LockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            EconomyManager.Instance.Give(new("hc", 50));
            SaveDataManager.Instance.SynchronizeWithGPGS();
            sdk.Step();
            Assert.Equal(before, File.ReadAllText(CloudFile));
            Assert.Equal(1, sdk.TimesLogged("Playing on without the cloud copy"));
        }
        SaveDataManager.Instance.SynchronizeWithGPGS();
        sdk.Step();

        Assert.Equal(sdk.Device.Stored("economy"), Cloud["economy"]);
        using var otherComputer = new TestDevice(sdk.Device.CloudFolder);
        sdk.Start(otherComputer);
        Assert.Equal(150, Coins);
        sdk.Quit();
    }

    // Another computer's upload lands between this one's read and its write, once or at every try.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_cloud_copy_replaced_while_this_computer_uploads_is_taken_in_before_it_is_replaced(int times)
    {
        sdk.Start();
        EconomyManager.Instance.Give(new("hc", 100));
        sdk.Step();
        var bought = 0;
        // The counter rises at each commit, so with 1 the first commit alone is overtaken, and
        // with 3 the first three are.
        sdk.Device.CloudCommitting += () =>
        {
            if (bought++ < times)
                OtherComputer.Buys(sdk.Device.CloudFolder, 1000);
        };

        EconomyManager.Instance.Give(new("hc", 50));
        SaveDataManager.Instance.SynchronizeWithGPGS();
        sdk.Step();
        // When each try of the first sync was overtaken, this one gets the upload through.
        SaveDataManager.Instance.SynchronizeWithGPGS();
        sdk.Step();

        // With three purchases in between, 100 + 50 + 3 * 1000 gives 3150.
        Assert.Equal(150 + 1000 * times, Coins);
        Assert.Equal(sdk.Device.Stored("economy"), Cloud["economy"]);
        using var otherComputer = new TestDevice(sdk.Device.CloudFolder);
        sdk.Start(otherComputer);
        Assert.Equal(150 + 1000 * times, Coins);
        sdk.Quit();
    }

    // Saves, uploads and restarts here, uploads by another computer before this one's read or between its read and its
    // write, and a cloud copy swapped for what can't be read and back, in random order: once the folder is sound
    // again, every coin counts, here and in the cloud copy.
    [Fact]
    public void Random_sequences_of_blocking_copies_and_uploads_in_between_lose_no_coin()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            using var device = new TestDevice();
            // The seed fixes the moves, so the seed and the steps in a failure message are enough
            // to replay it.
            var random = new Random(seed);
            var file = Path.Combine(device.CloudFolder, "velmora_save_data.json");
            var coins = 0L;
            // Holds the sound cloud text while something unreadable sits in its place, and null
            // while the file itself is sound.
            string? swapped = null;
            var buyingInBetween = 0;
            device.CloudCommitting += () =>
            {
                // A purchase written over the swapped file would vanish when the sound text is put
                // back, so it stays pending until then.
                if (buyingInBetween == 0 || swapped is not null)
                    return;
                OtherComputer.Buys(device.CloudFolder, buyingInBetween);
                coins += buyingInBetween;
                buyingInBetween = 0;
            };
            sdk.Start(device);
            // This first upload creates the cloud file, which the moves below read, delete and buy
            // into.
            EconomyManager.Instance.Give(new("hc", 1));
            sdk.Step();
            coins++;
            var steps = new List<string>();
            for (var step = 0; step < 30; step++)
            {
                // Draws 0 to 6. A 2 or 4 while the file is swapped, or a 5 while it is sound, goes
                // to the default and restarts the game.
                var move = random.Next(7);
                steps.Add($"{move}");
                switch (move)
                {
                    case 0:
                        var earned = random.Next(1, 50);
                        EconomyManager.Instance.Give(new("hc", earned));
                        coins += earned;
                        sdk.Step();
                        break;
                    case 1:
                        SaveDataManager.Instance.SynchronizeWithGPGS();
                        sdk.Step();
                        break;
                    case 2 when swapped is null:
                        var bought = random.Next(1, 50);
                        OtherComputer.Buys(device.CloudFolder, bought);
                        coins += bought;
                        break;
                    case 3:
                        // Replaces an amount still pending; coins grows when the purchase is made,
                        // not here.
                        buyingInBetween = random.Next(1, 50);
                        break;
                    case 4 when swapped is null:
                        swapped = File.ReadAllText(file);
                        File.Delete(file);
                        // One in three is a pipe, and the rest split evenly between device and
                        // oversized file, a third each.
                        if (random.Next(3) == 0)
                            Assert.Equal(0, MakeFifo(file, 0b110_100_100));
                        else if (random.Next(2) == 0)
                            File.CreateSymbolicLink(file, "/dev/zero");
                        else
                            using (var large = File.Create(file))
                                large.SetLength(ISavedGames.MostBytes + 1L);
                        break;
                    case 5 when swapped is not null:
                        File.Delete(file);
                        File.WriteAllText(file, swapped);
                        swapped = null;
                        break;
                    case 6:
                        sdk.Wait(31);
                        break;
                    default:
                        sdk.Start(device);
                        break;
                }
            }
            if (swapped is not null)
            {
                File.Delete(file);
                File.WriteAllText(file, swapped);
            }
            // A purchase still pending was not counted yet, so it is dropped before the closing
            // start and sync.
            buyingInBetween = 0;
            sdk.Start(device);
            SaveDataManager.Instance.SynchronizeWithGPGS();
            sdk.Step();

            var what = $"seed {seed}: {string.Join(' ', steps)}";
            Assert.True(coins == Coins, $"{what}: {Coins} coins where {coins} are right.");
            Assert.True(
                device.Stored("economy")
                    == Json.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!["economy"],
                $"{what}: the cloud copy holds other coins."
            );
            sdk.Quit();
        }
    }

    private Dictionary<string, string> Cloud =>
        Json.Deserialize<Dictionary<string, string>>(File.ReadAllText(CloudFile))!;

    // Opened for reading and writing, a pipe waits for nobody, and lets a reader that waits for a writer go on.
    private static Task OpenLate(string pipe, CancellationToken cancelled) =>
        Task.Run(
            async () =>
            {
                await Task.Delay(TimeSpan.FromSeconds(5), cancelled);
                if (File.Exists(pipe))
                    new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            },
            cancelled
        );

    /// <summary>
    /// mkfifo makes a named pipe in the file system; a result other than 0 is a failure, which the
    /// callers assert against.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(string path, uint mode);
}
