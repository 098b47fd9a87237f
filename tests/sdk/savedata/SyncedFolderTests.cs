namespace Tallowfen.Tests.Sdk;

/// <summary>A synced folder that delivers the cloud copy late, twice, restored, overwritten or cut short.</summary>
public sealed class SyncedFolderTests
{
    /// <summary>
    /// Whatever the folder does to the copy, once each computer has started again, both hold what both earned.
    /// A and B earn on their own computers; "A syncs" starts and quits A, which takes the copy in and uploads.
    /// </summary>
    [Theory]
    [InlineData("an older copy put back on one computer", 150)]
    [InlineData("an upload that another overwrote unseen", 150)]
    [InlineData("a copy cut short", 150)]
    [InlineData("a copy deleted", 150)]
    [InlineData("the same copy taken in twice", 150)]
    [InlineData("a kill just after the upload", 300)]
    [InlineData("a kill as the cloud copy is replaced", 300)]
    public void Whatever_the_folder_does_to_the_cloud_copy_two_computers_end_with_what_both_earned(
        string what,
        long coins
    )
    {
        using var computers = new Computers(TimeSpan.Zero, TimeSpan.FromMinutes(3));
        byte[]? kept;
        switch (what)
        {
            case "an older copy put back on one computer":
                Earn(computers, 0, 100);
                kept = Copy(computers);
                Earn(computers, 0, 50);
                Copy(computers, kept);
                break;
            case "an upload that another overwrote unseen":
                computers.StartEachInTurn();
                kept = Copy(computers);
                Earn(computers, 0, 100);
                // The other computer read the copy before this one's upload, and replaced it after.
                Copy(computers, kept);
                Earn(computers, 1, 50);
                break;
            case "a copy cut short":
            case "a copy deleted":
                Earn(computers, 0, 100);
                Earn(computers, 1, 50);
                Copy(computers, what == "a copy deleted" ? null : Copy(computers)![..(Copy(computers)!.Length / 2)]);
                break;
            case "the same copy taken in twice":
                Earn(computers, 0, 100);
                Earn(computers, 1, 50);
                kept = Copy(computers);
                computers.Use(0);
                computers.Quit();
                Copy(computers, kept);
                break;
            case "a kill just after the upload":
            case "a kill as the cloud copy is replaced":
                computers.Use(0);
                computers.Wait(31);
                // Nothing that this computer stores after the upload's write reaches its disk.
                Action fail =
                    what == "a kill as the cloud copy is replaced" ? computers.Faults(0).Preferences.Fail : () => { };
                computers.Device(0).CloudCommitting += fail;
                computers.Earn(0, 100);
                computers.Kill();
                computers.Device(0).CloudCommitting -= fail;
                computers.Faults(0).Preferences.Mend();
                Earn(computers, 1, 200);
                break;
        }
        computers.StartEachInTurn();
        computers.StartEachInTurn();

        Assert.Equal((coins, coins), (computers.Balance(0), computers.Balance(1)));
    }

    // Earns on a computer, which quits, and so uploads.
    private static void Earn(Computers computers, int computer, long amount)
    {
        computers.Earn(computer, amount);
        computers.Quit();
    }

    private static string CloudFile(Computers computers) =>
        Path.Combine(computers.Sdk.Device.CloudFolder, "velmora_save_data.json");

    private static byte[]? Copy(Computers computers)
    {
        var file = CloudFile(computers);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    private static void Copy(Computers computers, byte[]? copy)
    {
        var file = CloudFile(computers);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (copy is null)
            File.Delete(file);
        else
            File.WriteAllBytes(file, copy);
    }
}
