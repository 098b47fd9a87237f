namespace Tallowfen.Velmora.Stages.Battle.StarterUpgrades;

/// <summary>The offer of free cards for an ad at the start of a battle.</summary>
public sealed class StarterUpgradesConfig
{
    public bool enabled;
    public int unlockStage;
    public int upgradesAmount;
    public int hideTimeInSeconds;
    public int cooldownInSeconds;
}
