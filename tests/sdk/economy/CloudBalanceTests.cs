/*
 * Checks how local balances are reconciled with a cloud economy. The tests raise the account's
 * callbacks themselves and complete cloud.Sync by hand, so they decide what happens while a sync
 * is open. Start leaves 100 hc and 20 energy. The steps after an answer let the waiting code run
 * before anything is compared.
 */
namespace Tallowfen.Tests.Sdk;

public sealed class CloudBalanceTests : IDisposable
{
    private readonly SdkHost sdk = new();
    private readonly TestCloudEconomy cloud = new();
    private readonly List<bool> reports = [];

    private static EconomyManager Economy => EconomyManager.Instance;
    private static AuthenticationCallbacks Account => AuthenticationManager.Instance.Callbacks;
    private static string Balances =>
        string.Join(", ", Economy.GetAllCurrencies().Select(each => $"{each.balance} {each.currencyId}"));

    public void Dispose() => sdk.Dispose();

    [Theory]
    [InlineData(24, true, true, true)]
    [InlineData(23, true, true, false)]
    [InlineData(24, false, true, false)]
    [InlineData(24, true, false, false)]
    public void Balances_are_reconciled_once_a_day(int hours, bool signedIn, bool loads, bool expected)
    {
        Start();
        new TestAccount { SignedIn = signedIn }.Register();
        cloud.Loads = loads;
        // The 500 hc expected where no sync applies is not the balance from Start, so it comes
        // from this request. The hours pass after it.
        Account.OnKeepCloudRequested!(() => { });
        sdk.Clock.Advance(TimeSpan.FromHours(hours));

        Account.OnCloudInitialized!(() => reports.Add(true));
        cloud.Sync.SetResult([new("hc", 7, default)]);
        sdk.Step(5);

        // The start waits for this report, so it must come once even when no sync is due.
        Assert.Single(reports);
        sdk.Start();
        Assert.Equal(expected ? "7 hc" : "500 hc", Balances);
    }

    [Fact]
    public void Changes_made_during_a_sync_are_applied_to_its_result_once()
    {
        Start();
        Account.OnKeepLocalRequested!(reports.Add);
        Economy.Give(new("hc", 10));
        Economy.Use(new("energy", 5));
        Economy.Give(new("gems", 3));
        // The cloud's result becomes 1,100 hc. The 10 given meanwhile are added once for 1,110,
        // energy falls from 20 to 15, and the 3 gems stay although the cloud never saw them.
        cloud.Received![0].balance += 1000;
        cloud.Sync.SetResult(cloud.Received);
        sdk.Step(5);

        Assert.Equal([true], reports);
        Assert.Equal("1110 hc, 15 energy, 3 gems", Balances);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_sync_is_reported_and_leaves_nothing_for_the_next(bool throws)
    {
        Start();
        Account.OnKeepLocalRequested!(reports.Add);
        Economy.Give(new("hc", 10));
        // A sync can fail by an exception or by a null result, and both must be reported as false.
        if (throws)
            cloud.Sync.SetException(new IOException());
        else
            cloud.Sync.SetResult(null);
        sdk.Step(5);

        // The 10 given earlier are now part of the balance that is sent. A change left over from
        // the failed sync would make it 120.
        Account.OnKeepLocalRequested!(reports.Add);
        cloud.Sync.SetResult(cloud.Received);
        sdk.Step(5);

        Assert.Equal([false, true], reports);
        Assert.Equal("110 hc, 20 energy", Balances);
    }

    private void Start()
    {
        sdk.Start();
        Economy.RegisterCloudHandler(cloud);
        Economy.GiveBundle(null, [new("hc", 100), new("energy", 20)]);
    }
}
