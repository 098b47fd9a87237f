using System.Text.RegularExpressions;

namespace Tallowfen.Tests.Sdk;

public sealed partial class TwoComputersTests
{
    private static readonly TimeSpan InStep = TimeSpan.Zero;
    private static readonly TimeSpan Ahead = TimeSpan.FromHours(1);

    // A, B and C are computers. "A+100" earns 100 coins on A, "B-40" spends 40 on B, "C+7sc" earns 7 of "sc",
    // "A^1" buys hero 1's next level on A for 10 coins; "A." quits A and "Ax" kills it, before its last upload. A computer's first save after its start uploads, and
    // the next ones wait 30 seconds, so a computer that saves twice and is killed leaves its second save unshared.
    [Theory]
    [InlineData("A+100 A+10 Ax B+5 Bx", 115, false)]
    [InlineData("A+100 A+6 Ax B-40 Bx", 66, true)]
    [InlineData("A+100 A. B+1 B+7sc Bx A+5sc A.", 101, false)]
    [InlineData("A+10 A. B+1 B+5 Bx C+1 C+7 Cx A+0 A. B+0 B.", 24, false)]
    [InlineData("A+50 A+1 A. B+1 B-20 B. A+0 Ax", 32, false)]
    // Both level hero 1 once from the same shared version, which leaves the same text on both, saved apart.
    [InlineData("A+100 A+1 A^1 Ax B+1 B^1 Bx", 82, false, 2)]
    // The same, on a version dated by a clock that runs ahead, which both changes are dated just after.
    [InlineData("A+100 A^1 A. B+1 B^1 Bx C+1 C^1 Cx", 72, true, 3)]
    public void Computers_that_stopped_without_their_last_upload_add_up_after_a_restart(
        string play,
        long coins,
        bool firstRunsAhead,
        int heroOneLevel = 0
    )
    {
        using var computers = new Computers(firstRunsAhead ? Ahead : InStep, InStep, InStep);
        var ledger = new Dictionary<string, long>();
        var levels = new Dictionary<int, int>();
        foreach (var step in play.Split(' '))
        {
            var computer = step[0] - 'A';
            if (step[1..] == ".")
                computers.Quit();
            else if (step[1..] == "x")
                computers.Kill();
            else if (step[1] == '^')
            {
                var unitId = int.Parse(step[2..]);
                computers.LevelUp(computer, unitId, 10);
                ledger["hc"] = ledger.GetValueOrDefault("hc") - 10;
                levels[unitId] = levels.GetValueOrDefault(unitId) + 1;
            }
            else
            {
                var match = Change().Match(step[1..]);
                var (amount, id) = (
                    long.Parse(match.Groups[1].Value),
                    match.Groups[2].Value is "" ? "hc" : match.Groups[2].Value
                );
                if (amount != 0)
                    computers.Earn(computer, amount, id);
                else
                    computers.Use(computer);
                ledger[id] = ledger.GetValueOrDefault(id) + amount;
            }
        }

        computers.StartEachInTurn();
        for (var computer = 0; computer < computers.Count; computer++)
        {
            Assert.Equal(coins, computers.Balance(computer));
            Assert.Equal(ledger.GetValueOrDefault("sc"), computers.Balance(computer, "sc"));
            Assert.Equal(levels, computers.Levels(computer));
        }
        Assert.Equal((ledger["hc"], heroOneLevel), (coins, levels.GetValueOrDefault(1)));
    }

    [GeneratedRegex(@"^([+-]\d+)([a-z]*)$")]
    private static partial Regex Change();
}

public sealed class UploadsBetweenOperationsTests : IDisposable
{
    private readonly SdkHost sdk = new();

    private static EconomyManager Economy => EconomyManager.Instance;
    private string CloudFile => Path.Combine(sdk.Device.CloudFolder, "velmora_save_data.json");
    private long CloudCoins =>
        Json.Deserialize<EconomyData>(
                Json.Deserialize<Dictionary<string, string>>(File.ReadAllText(CloudFile))!["economy"]
            )!
            .playerCurrencies.Single(currency => currency.currencyId == "hc")
            .balance;

    public UploadsBetweenOperationsTests()
    {
        sdk.Start();
        Economy.Give(new("hc", 100));
        sdk.Wait(31);
    }

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void A_save_that_a_balance_change_sets_off_takes_nothing_in_before_the_operation_has_saved()
    {
        // As the quests do, a listener saves a record of its own on hearing of a change.
        Economy.Callbacks.OnBalanceChanged += (_, _, current) => SaveDataManager.Instance.SaveData("heard", current);
        OtherComputer.Buys(sdk.Device.CloudFolder, 1000);

        Economy.Give(new("hc", 10));
        sdk.Step();

        Assert.Equal((1110, 1110), (Economy.GetBalance("hc"), CloudCoins));
        sdk.Start();
        Assert.Equal(1110, Economy.GetBalance("hc"));
    }

    [Fact]
    public void A_price_paid_after_its_grant_is_taken_though_another_computer_spent_meanwhile()
    {
        OtherComputer.Saves(
            sdk.Device.CloudFolder,
            "economy",
            text => text.Replace("\"balance\":100", "\"balance\":10")
        );

        var paid = Economy.PayFor([new("hc", 50)], () => SaveDataManager.Instance.SaveData("level", 1));
        var balanceHere = Economy.GetBalance("hc");
        sdk.Step();

        // Both computers spent more than there was between them, which leaves none.
        Assert.Equal((true, 50, 1), (paid, balanceHere, SaveDataManager.Instance.GetData<int>("level")));
        Assert.Equal((0, 0), (Economy.GetBalance("hc"), CloudCoins));
    }

    [Fact]
    public void A_take_in_that_could_not_be_stored_is_taken_in_once_when_it_can()
    {
        OtherComputer.Buys(sdk.Device.CloudFolder, 1000);
        var writesOfCoins = 0;
        sdk.AllowErrors("Failed to store");
        // The disk fills just as the take-in is stored, after the save before it was.
        sdk.Device.Writing += (key, _) =>
        {
            if (key == "economy" && ++writesOfCoins == 2)
                throw new IOException("No space left on device");
        };

        Economy.Give(new("hc", 13));
        sdk.Step();
        Assert.Equal((113, 1100), (Economy.GetBalance("hc"), CloudCoins));
        sdk.Wait(31);
        Economy.Give(new("hc", 1));
        sdk.Step();

        Assert.Equal((1114, 1114), (Economy.GetBalance("hc"), CloudCoins));
        sdk.Start();
        Assert.Equal(1114, Economy.GetBalance("hc"));
    }

    [Fact]
    public void A_listener_that_fails_on_hearing_of_a_take_in_is_logged_and_the_upload_goes_on()
    {
        Economy.Callbacks.OnBalancesReplaced += () => throw new InvalidOperationException("A listener broke.");
        OtherComputer.Buys(sdk.Device.CloudFolder, 1000);
        sdk.AllowErrors("taken in from the cloud copy failed");

        Economy.Give(new("hc", 1));
        sdk.Step();

        Assert.Equal(1, sdk.TimesLogged("A listener broke."));
        Assert.Equal((1101, 1101), (Economy.GetBalance("hc"), CloudCoins));
    }
}
