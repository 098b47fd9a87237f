/*
 * Ends the run and opens the stage's popups. StageCompleted and StageFailed both pass through
 * ShowEnding, which fades the music, plays the sound and fills the result popup; only a victory is
 * reported to StagesManager.
 */
namespace Tallowfen.Velmora.Stages;

public sealed partial class StageController
{
    public void StageCompleted()
    {
        // Worked out once, so that the popup and the reported result agree.
        var stars = GetStagePerformance();
        ShowEnding("StageVictory", NodeResult.Victory, stars);
        StagesManager.Instance.OnStageCompleted(CurrentStage, stars);
    }

    /// <summary>Shows the run as lost or given up. Deleting its record is up to the caller.</summary>
    public void StageFailed(bool isRetreat, bool wasInBattle)
    {
        if (isRetreat)
            LogRetreat(wasInBattle);
        ShowEnding("StageDefeat", isRetreat ? NodeResult.Retreat : NodeResult.Defeat, stars: 0);
    }

    public void LogRetreat(bool fromBattle) =>
        Report(
            "retreat",
            new("deck", GetUnitsLogData()),
            new("wallHp", CurrentWallData.CurrentHealth),
            new("retreatFromBattle", fromBattle)
        );

    /// <summary>Gives the loot a second time, runes aside, and returns what was added.</summary>
    public List<OrvelResource> DoubleLootRewards()
    {
        // The extras are new entries in a separate list, finished before any is added, so
        // AddRewardToLoot can change Loot without upsetting the loop. An entry of 40 yields an
        // extra of 40.
        var extras = Loot.FindAll(entry => !entry.id.StartsWith(Constants.RuneId))
            .ConvertAll(entry => new OrvelResource(entry.id, entry.amount));
        extras.ForEach(extra => AddRewardToLoot(extra, "end"));
        return extras;
    }

    public void ShowRetreatAreYouSure() => retreatAreYouSurePopUp.Show();

    public void OpenUpgradesPopup() => stageUpgradesPopup.Open(ActivatedUpgradeCards);

    public void ShowLoot()
    {
        lootPopup.Show();
        lootPopup.SetUp();
    }

    private void ShowEnding(string sound, NodeResult result, int stars)
    {
        StopMapMusic(fadeSeconds: 0.5f);
        Audio.Play(sound);
        endStagePopup.Show();
        endStagePopup.SetUp(result, stars);
    }
}
