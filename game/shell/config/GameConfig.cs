/*
 * Holds the game-wide settings as plain fields, read under the id GameConfig, without which the
 * game can't start.
 */
namespace Tallowfen.Velmora.Shell;

/// <summary>The game-wide configuration.</summary>
public sealed class GameConfig
{
    /// <summary>
    /// Each id must be a hero with unlockStage 0, and CheckGameConfig advises exactly five
    /// different ones.
    /// </summary>
    public List<int> initialDeck = [];
    public List<OrvelResource> initialResources = [];
    public int notificationIntervalSeconds;
    public RatingData ratingData = new();

    public bool battleTutorialEnabled;
    /// <summary>
    /// Its firstUpgradeCards must name existing cards, which should be for heroes of initialDeck.
    /// </summary>
    public BattleTutorialData battleTutorialData = new();
    public bool upgradesCeremonyTutorialEnabled;
    public bool stageMapTutorialEnabled;
    public bool levelUpTutorialEnabled;
    public bool firstRunLostTutorialEnabled;
    public bool blessingsTutorialEnabled;

    public bool doubleNodeRewardsEnabled;
    public int doubleNodeRewardsUnlockStage;
    public bool doubleStageRewardsEnabled;
    public int doubleStageRewardsUnlockStage;
    public bool refreshUpgradesEnabled;
    public int refreshUpgradesUnlockStage;
    public bool superHealEnabled;
    public int superHealUnlockStage;
    public StarterUpgradesConfig starterUpgradesConfig = new();

    public bool surveyLinkEnabled;
    public bool discordLinkEnabled;
    public string? discordUrl;
}
