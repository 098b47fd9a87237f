namespace Tallowfen.Velmora.Raids;

/// <summary>The configuration "Raids".</summary>
public sealed class RaidsConfig
{
    public bool enabled;
    public int unlockStage;

    /// <summary>Raids a day paid with energy.</summary>
    public int energyUsages;

    /// <summary>A factor on the raided stage's energy cost.</summary>
    public float energyCostPercentage;

    /// <summary>Raids a day paid with an ad.</summary>
    public int adsUsages;

    /// <summary>The seconds between two of those.</summary>
    public int adsCooldown;
}

/// <summary>How the next raid can be had.</summary>
public enum RaidState
{
    /// <summary>No stage has three stars yet.</summary>
    Locked,
    Energy,
    Ads,
    InCooldown,

    /// <summary>Switched off, not unlocked, or used up for the day.</summary>
    Disabled,
}
