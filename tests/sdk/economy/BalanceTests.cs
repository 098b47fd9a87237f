/*
 * Checks what currency operations change, save and announce, and in which order. Callbacks,
 * analytics events and results all pass through Hear into one list, where "saved" marks whatever
 * came after the operation's save. TakeHeard returns the list, clears it and notes the current
 * save stamp, so it must run between two operations for the marks to be right. A second sdk.Start
 * is used to check that balances outlive a restart.
 */
using static OrvelSDK.Economy.Runtime.CurrencyRequestResult;

namespace Tallowfen.Tests.Sdk;

public sealed class BalanceTests : IDisposable
{
    private readonly SdkHost sdk = new();
    private readonly List<string> heard = [];
    /// <summary>
    /// Null until the first TakeHeard, which matches a record that has not been saved yet.
    /// </summary>
    private DateTime? stampBefore;

    /// <summary>
    /// Subscribing after the start keeps the start's own events out of the list.
    /// </summary>
    public BalanceTests()
    {
        sdk.Start();
        var callbacks = Economy.Callbacks;
        callbacks.OnBalanceChanged += (id, previous, current) => Hear($"{id} {previous}>{current}");
        callbacks.OnBundleGiveRequested += (_, _) => Hear("requested");
        callbacks.OnBundleGiven += (_, _) => Hear("given");
        AnalyticsManager.Instance.Callbacks.OnLogEvent += sent => Hear(sent.Name);
    }

    private static EconomyManager Economy => EconomyManager.Instance;

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void Each_operation_saves_and_tells_in_its_own_order()
    {
        Economy.Give(new("hc", 10), "Test", Hear);
        Assert.Equal(["hc 0>10", "economyEarning", "Success saved"], TakeHeard());

        // Use saves first and tells the caller before anyone else, whereas Give announces the
        // change before it saves.
        Economy.Use(new("hc", 10), "Test", Hear);
        Assert.Equal(["Success saved", "hc 10>0 saved", "economySpending saved"], TakeHeard());

        // Two amounts of one currency are announced one by one, 0 to 2 and 2 to 5, but the save
        // comes only after both.
        Economy.GiveBundle(null, [new("hc", 2), new("hc", 3)], "", Hear);
        Assert.Equal(["requested", "hc 0>2", "hc 2>5", "given saved", "Success saved"], TakeHeard());

        Economy.ResetBalance("hc", 7, Hear);
        Assert.Equal(["Success saved"], TakeHeard());
        // The record reaches the device at the end of the frame, so a step has to pass before it
        // is read.
        sdk.Step();
        Assert.Equal(7, Json.Deserialize<EconomyData>(sdk.Device.Stored("economy")!)!.playerCurrencies[0].balance);

        Assert.Equal(
            ["hc", 10L, "Test", 0L, true],
            sdk.Device.EventsNamed("economySpending").Single().Parameters.Values
        );
    }

    [Fact]
    public void A_refused_request_changes_nothing()
    {
        Economy.Give(new("hc", 10));
        var saved = sdk.Device.Stored("economy");
        var results = new List<CurrencyRequestResult>();
        heard.Clear();

        Economy.Use(new("hc", 11), "Test", results.Add);
        // Currency ids are case-sensitive: "HC" is another currency, with nothing in it.
        Economy.Use(new("HC", 1), "Test", results.Add);
        Economy.Use(new("gems", 0), "Test", results.Add);
        Economy.Give(new("hc", -1), "Test", results.Add);
        // With 10 held, this would pass the long maximum by one. One less lands exactly on it,
        // which CanGive accepts below.
        Economy.Give(new("hc", long.MaxValue - 9), "Test", results.Add);
        Economy.GiveBundle(null, [new("hc", 1), new("gems", 0)], "Test", results.Add);
        // Each amount is acceptable alone; only their sum overflows, so a bundle has to be added
        // up before any of it is given.
        Economy.GiveBundle(null, [new("gems", long.MaxValue), new("gems", 1)], "Test", results.Add);
        Economy.ResetBalance("hc", -1, results.Add);

        Assert.Equal([NotEnoughBalance, NotEnoughBalance, .. Enumerable.Repeat(UnacceptableAmount, 6)], results);
        Assert.Empty(heard);
        Assert.Equal(saved, sdk.Device.Stored("economy"));
        Assert.Equal(10, Assert.Single(Economy.GetAllCurrencies()).balance);
        Assert.True(Economy.CanGive(new OrvelResource("hc", long.MaxValue - 10)));
    }

    [Theory]
    [InlineData(6, 4, 1, true)]
    [InlineData(6, 0, 0, true)]
    [InlineData(6, 5, 1, false)]
    [InlineData(1, 1, 2, false)]
    [InlineData(12, -5, 1, false)]
    [InlineData(long.MaxValue, long.MaxValue, 1, false)]
    public void A_price_is_taken_whole_or_not_at_all(long coins, long moreCoins, long gems, bool affordable)
    {
        Economy.GiveBundle(null, [new("hc", 10), new("gems", 1)]);
        // The two hc amounts must be added up before comparing: 6 and 5 each fit into 10, but 11
        // does not. A negative part is refused although 12 - 5 would fit, and two maximum values
        // must not wrap round to -2.
        List<OrvelResource> price = [new("hc", coins), new("gems", gems), new("hc", moreCoins)];

        Assert.Equal(affordable, Economy.CanAfford(price));
        Assert.Equal(affordable, Economy.UseAll(price));

        sdk.Start();
        Assert.Equal(affordable ? 10 - coins - moreCoins : 10, Economy.GetBalance("hc"));
        Assert.Equal(affordable ? 1 - gems : 1, Economy.GetBalance("gems"));
    }

    [Fact]
    public void A_grant_made_while_the_very_first_is_announced_is_kept()
    {
        Economy.Callbacks.OnBalanceChanged += (id, _, _) =>
        {
            // The check on the id ends the recursion, since granting the bonus raises this
            // callback again. The balance read here is already the new 10.
            if (id == "hc")
                Economy.Give(new("bonus", Economy.GetBalance("hc")));
        };

        Economy.Give(new("hc", 10));

        sdk.Start();
        Assert.Equal((10, 10), (Economy.GetBalance("hc"), Economy.GetBalance("bonus")));
    }

    [Theory]
    [InlineData("""{"playerCurrencies":null}""", 1)]
    [InlineData("""{"playerCurrencies":[null,{"balance":9},{"currencyId":"hc","balance":4}]}""", 5)]
    public void A_record_with_holes_still_takes_grants(string stored, long expected)
    {
        sdk.Device.Store("economy", stored);
        sdk.Start();

        // A missing list counts as empty, giving 1. Entries that are null or have no id are passed
        // over, so only hc counts: 4 + 1 = 5.
        Economy.Give(new("hc", 1));

        Assert.Equal(expected, Assert.Single(Economy.GetAllCurrencies()).balance);
    }

    // Each save stamps the record anew, which shows whether the operation's save came before or after.
    private void Hear(string what) =>
        heard.Add(SaveDataManager.Instance.GetLastModifiedDate("economy") == stampBefore ? what : $"{what} saved");

    private void Hear(CurrencyRequestResult result) => Hear(result.ToString());

    private List<string> TakeHeard()
    {
        var taken = heard.ToList();
        heard.Clear();
        stampBefore = SaveDataManager.Instance.GetLastModifiedDate("economy");
        return taken;
    }
}
