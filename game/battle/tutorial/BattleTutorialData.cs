namespace Tallowfen.Velmora.Tutorials;

public sealed class BattleTutorialData
{
    /// <summary>The cards of the very first pick.</summary>
    public List<int> firstUpgradeCards = [];
}
