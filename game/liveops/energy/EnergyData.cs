namespace Tallowfen.Velmora.Energy;

/// <summary>The configuration "Energy".</summary>
public sealed class EnergyData
{
    public string tokenId = EconomyCurrencies.energy;

    /// <summary>Energy comes back only below this; rewards and refills may pass it.</summary>
    public int softCap;
    public int startingEnergy;
    public int secondsToRecharge;
    public int rechargeAmount;
    public int rvadRewardAmount;
    public int dailyRVAdsPurchases;

    /// <summary>The price of a soft cap's worth of energy.</summary>
    public OrvelResource fullPackCost = new("", 0);
}
