using Tallowfen.Tests.Sdk;

namespace Tallowfen.Tests.LiveOps;

public sealed class SharedEnergyTests
{
    private static EnergyManager Energy => EnergyManager.Instance;

    // The start took the energy record in before the configuration was read, and the first frame, seeing no cap,
    // stopped the clock for good and saved it stopped.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Energy_spent_on_one_computer_comes_back_on_the_other_that_starts_on_it(int spent)
    {
        using var here = new TestDevice();
        using var other = new TestDevice(here.CloudFolder);
        using var game = new HeadlessGame(device: here);
        (Saves.AfterFirstStage + Saves.Balances(("energy", 60)))(here);
        game.Launch();
        game.WaitForStartUp();
        Energy.UseEnergy(spent);
        game.Step();

        game.RestartOn(other);
        Assert.Equal(60 - spent, Energy.GetCurrentBalance());
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Step(2);

        Assert.Equal(70 - spent, Energy.GetCurrentBalance());
        Assert.NotEqual(DateTime.MinValue, Stamp());

        // What this computer saved of the clock carries on where the first one takes it in.
        game.Wait(31);
        Energy.UseEnergy(1);
        game.Step();
        game.RestartOn(null);
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Step(2);
        Assert.Equal(Math.Min(60, 79 - spent), Energy.GetCurrentBalance());
    }

    // Energy spent on the other computer while it was already coming back there changes the balance only, and the
    // clock here, stopped at the cap, stayed stopped.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Energy_spent_on_another_computer_and_taken_in_while_the_game_runs_comes_back(int spent)
    {
        using var game = HeadlessGame.Start(Saves.AfterFirstStage + Saves.Balances(("energy", 60)));
        game.Step(2);
        Assert.Equal(DateTime.MinValue, Stamp());
        game.Wait(31);

        OtherComputer.Changes(game.Device.CloudFolder, "energy", -spent);
        game.Tap("gear");
        game.Tap("music");
        game.Step(2);
        Assert.Equal(60 - spent, Energy.GetCurrentBalance());
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Step(2);

        Assert.Equal(70 - spent, Energy.GetCurrentBalance());
        Assert.InRange(Energy.GetRemainingRegenTime().TotalSeconds, 1, 180);
    }

    // Two computers in turn, spending, waiting, taking each other's records in at the start and while they run, with
    // the other one's spending arriving by itself: wherever energy stands below the cap, it is coming back.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Energy_below_the_cap_is_always_coming_back_on_two_computers_in_any_order(int seed)
    {
        var random = new Random(seed);
        using var here = new TestDevice();
        using var other = new TestDevice(here.CloudFolder);
        using var game = new HeadlessGame(device: here);
        Saves.AfterFirstStage(here);
        game.Launch();
        game.WaitForStartUp();
        var isHere = true;
        for (var step = 0; step < 12; step++)
        {
            switch (random.Next(5))
            {
                case 0:
                    Energy.UseEnergy(Math.Min(Energy.GetCurrentBalance(), random.Next(1, 40)));
                    break;
                case 1:
                    game.Clock.Advance(TimeSpan.FromSeconds(random.Next(1, 3600)));
                    break;
                case 2:
                    game.RestartOn((isHere = !isHere) ? null : other);
                    break;
                case 3:
                    OtherComputer.Changes(game.Device.CloudFolder, "energy", -Math.Min(10, Energy.GetCurrentBalance()));
                    break;
                default:
                    game.Wait(31);
                    SaveDataManager.Instance.SaveData("touched", step);
                    break;
            }
            game.Step(2);

            var balance = Energy.GetCurrentBalance();
            Assert.InRange(balance, 0, 60);
            if (balance == 60)
                continue;
            Assert.InRange(Energy.GetRemainingRegenTime().TotalSeconds, 0.001, 180);
            Assert.NotEqual(DateTime.MinValue, Stamp());
            game.Clock.Advance(Energy.GetRemainingRegenTime());
            game.Step(2);
            Assert.Equal(balance + 1, Energy.GetCurrentBalance());
        }
    }

    private static DateTime Stamp() =>
        SaveDataManager.Instance.GetData<EnergySaveDataHandler.EnergyData>(EnergySaveDataHandler.DataKey)!.regenStamp;
}
