/*
 * Keeps the run in progress under a key of its own, apart from the stage progress.
 * RegisterStageStart stores the first record; the later changes here go through ChangeRun, which
 * loads the record, alters it and saves it whole. Clearing stores null, and changes are then
 * dropped until another run starts.
 */
namespace Tallowfen.Velmora.Stages;

public sealed partial class StagesSaveDataHandler
{
    public const string OngoingStagesDataKey = "ongoing_stage_save_data";

    public OngoingStageSaveData? GetOngoingStageSaveData() =>
        SaveDataManager.Instance.GetData<OngoingStageSaveData>(OngoingStagesDataKey);

    public void ClearOngoingStageData() => SaveRun(null);

    /// <summary>
    /// Without a stored run this is a new empty list, so callers can count it without a null check.
    /// </summary>
    public List<int> GetFloorsCompleted() => GetOngoingStageSaveData()?.nodesCompleted ?? [];

    public void RegisterNodeStart(int nodeId) => ChangeRun(run => run.activeNode = nodeId);

    public void RegisterNodeCompleted(List<int> nodesCompleted, NodeResult result) =>
        ChangeRun(run =>
        {
            // Copied, so that later changes to the caller's list don't reach the record.
            run.nodesCompleted = [.. nodesCompleted];
            run.lastNodeResult = result;
            run.activeNode = -1;
        });

    public void SaveBattleData(
        float secondsToComplete,
        OnGoingStageWallData wallData,
        List<int> activatedUpgradeCards,
        Dictionary<int, float> totalDamage
    ) =>
        ChangeRun(run =>
        {
            run.wallData = wallData;
            // Time adds up over the battles while damage is replaced, so totalDamage must hold
            // totals for the run. Battles of 40 and 35 seconds store 75, but damage of 300 and
            // then 500 for one hero stores 500. A hero missing from the new totals keeps the old
            // figure.
            run.secondsToComplete += secondsToComplete;
            run.activatedUpgradeCards = [.. activatedUpgradeCards];
            foreach (var (hero, damage) in totalDamage)
                run.damageDealt[hero] = damage;
        });

    public void SetCurrentWallData(OnGoingStageWallData wallData) => ChangeRun(run => run.wallData = wallData);

    public void UpdateActivatedUpgradeCards(List<int> activatedUpgradeCards) =>
        ChangeRun(run => run.activatedUpgradeCards = activatedUpgradeCards);

    public void SaveLootData(List<OrvelResource> loot) => ChangeRun(run => run.accumulatedLoot = loot);

    /// <summary>Does nothing once the run is over, so that a late change can't bring its record back.</summary>
    private void ChangeRun(Action<OngoingStageSaveData> change)
    {
        if (GetOngoingStageSaveData() is not { } run)
            return;
        change(run);
        SaveRun(run);
    }

    private static void SaveRun(OngoingStageSaveData? run) =>
        SaveDataManager.Instance.SaveData(OngoingStagesDataKey, run);
}
