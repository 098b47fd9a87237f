using System.Diagnostics;

namespace Tallowfen.Tests.Platform;

public class KilledProcessTests
{
    [Fact]
    public void A_running_game_refuses_a_second_copy_and_loses_nothing_when_killed()
    {
        using var sdk = new SdkHost();
        sdk.Device.Faults.SignIn.Fail();
        string[] arguments = [typeof(Program).Assembly.Location, sdk.Device.DataFolder];
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            for (var coins = 1; coins <= 300; coins++)
                Assert.Equal($"{coins}", game.StandardOutput.ReadLine());
            Assert.Contains("already running", Assert.Throws<DataFolderException>(() => sdk.Start()).Message);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
        var confirmed = 300 + game.StandardOutput.ReadToEnd().Count('\n');

        sdk.Start();

        // The coins and the count of them were stored in one commit, so the kill kept both or neither.
        var balance = EconomyManager.Instance.GetBalance("hc");
        Assert.InRange(balance, confirmed, confirmed + 1);
        Assert.Equal(balance, SaveDataManager.Instance.GetData<long>("earned"));
    }

    /// <summary>Prints each new balance once the frame that earned it has stored it.</summary>
    internal static void EarnUntilKilled(string dataFolder)
    {
        var sdk = new SdkHost(new(dataFolder: dataFolder));
        sdk.Start();
        for (long coins = 1; coins < 1_000_000; coins++)
        {
            EconomyManager.Instance.Give(new("hc", 1));
            SaveDataManager.Instance.SaveData("earned", coins);
            sdk.Step();
            Console.WriteLine(coins);
        }
    }
}
