/*
 * Records the start and end of stages and passes each result on to the save data, quests and
 * analytics. OnStageStarted stores the run's record and then charges the energy that OpenStage
 * left in entryEnergyCost. OnStageCompleted and OnStageFailed both read the earlier best first,
 * log the end, and clear the ongoing run. Only a win is written to the stage's own record.
 */
namespace Tallowfen.Velmora.Stages;

public sealed partial class StagesManager
{
    /// <summary>The configurations that a stored run depends on.</summary>
    private static readonly string[] RunConfigs = [AllStagesFileKey, "Upgrades"];

    public void OnStageStarted(int seed, int stageId, int wallMaxHealth, bool isSingleStart)
    {
        // Maps each configuration's key to its present hash. DropStaleRun compares these at the
        // next Initialize and deletes the run if one differs.
        var configState = RunConfigs.ToDictionary(id => id, ConfigsManager.GetConfigHash);
        SaveDataHandler.RegisterStageStart(seed, stageId, wallMaxHealth, isSingleStart, configState);
        // A cost of 0 skips the call, so a free stage spends nothing.
        if (entryEnergyCost > 0)
            EnergyManager.Instance.UseEnergy(entryEnergyCost, "play_stage");
        // Spent once: without the reset, another start with no OpenStage in between would charge
        // the same cost again.
        entryEnergyCost = 0;
        AnalyticsManager.Send(
            "startStage",
            [new("stage", stageId), new("previousStagePerformance", GetPreviousPerformance(stageId))]
        );
    }

    internal void OnNodeCompleted(NodeResult result, MapNodeType nodeType, NodeStatistics statistics) =>
        QuestsManager.Instance.HandleNodeCompleted(
            result,
            nodeType,
            statistics.EnemiesKilled,
            statistics.WavesCompleted,
            statistics.UpgradeCards,
            statistics.Damage
        );

    public void OnStageCompleted(int stageId, int performance)
    {
        LastStageResultOfSession = StageResult.Victory;
        // Read before RegisterStageCompleted takes in this result, so that analytics and quests
        // compare against the earlier best. A stage with no record gives 0.
        var previous = GetPreviousPerformance(stageId);
        UnitsManager.Instance.OnStageCompleted(stageId);
        LogEndStage(stageId, performance, previous);
        SaveDataHandler.RegisterStageCompleted(stageId, performance);
        QuestsManager.Instance.HandleStageCompleted(previous, performance);
        RaidsManager.Instance.UpdateLatestPerfectStage();

        // The frame's saves land in one commit, whatever their order: a game killed on the way either has all of this
        // or comes back to the won run's end with none of it counted.
        SaveDataHandler.ClearOngoingStageData();
    }

    public void OnStageFailed(int stageId)
    {
        // Set before LogEndStage, which reads the result from this property and not from a
        // parameter.
        LastStageResultOfSession = StageResult.Defeat;
        var previous = GetPreviousPerformance(stageId);
        // A defeat always counts as 0 stars, here and for the quests, whatever the earlier best
        // was.
        LogEndStage(stageId, 0, previous);
        SaveDataHandler.ClearOngoingStageData();
        QuestsManager.Instance.HandleStageCompleted(previous, 0);
    }

    private void LogEndStage(int stageId, int performance, int previousPerformance) =>
        AnalyticsManager.Send(
            "endStage",
            [
                new("stage", stageId),
                new("stageAttempts", SaveDataHandler.GetStageAttemptsCount(stageId)),
                new("stageResult", LastStageResultOfSession.ToString()),
                new("stagePerformance", performance),
                new("previousStagePerformance", previousPerformance),
            ]
        );
}
