namespace Tallowfen.Harness;

public static partial class Saves
{
    private const int LastStage = 19;

    /// <summary>In the menu after winning the first stage with two stars, with both chests waiting.</summary>
    public static Save AfterFirstStage => Returning + StagesUpTo(1, stars: 2) + Balances(("hc", 120), ("energy", 55));

    /// <summary>Half-way along the road, with every chest collected and coins, shards and tokens to spend.</summary>
    public static Save MidGame =>
        Returning
        + StagesUpTo(10, collected: true)
        + Balances(("hc", 8400), ("energy", 42), ("shard_unit_1", 40), ("shard_unit_2", 12), ("goddess_token_1", 30));

    /// <summary>Every stage won with three stars, and every chest collected.</summary>
    public static Save Finished =>
        Returning + StagesUpTo(LastStage + 1, collected: true) + Balances(("hc", 250_000), ("energy", 60));

    /// <summary>These balances and no others. A save that has not had the first grant of coins gets it on top.</summary>
    public static Save Balances(params (string Id, long Amount)[] balances) =>
        Record(
            EconomyManager.SaveDataId,
            new EconomyData
            {
                playerCurrencies = [.. balances.Select(each => new EconomyCurrency(each.Id, each.Amount, default))],
            }
        );

    /// <summary>Past the tutorials, and already given the energy that a new player starts with.</summary>
    private static Save Returning =>
        NoTutorials
        + Record(EnergySaveDataHandler.DataKey, new EnergySaveDataHandler.EnergyData { startAmountGiven = true });
}
