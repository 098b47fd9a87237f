namespace Tallowfen.Velmora.Stages;

public sealed partial class StageController
{
    private NodeStatistics nodeStatistics = new();

    /// <summary>The cards of this node that were paid for, and are kept with the run before its result.</summary>
    private List<int> paidCardsOfNode = [];

    /// <summary>Gives a reward to the player at once, and notes it as the run's.</summary>
    public void AddRewardToLoot(OrvelResource reward) => AddRewardToLoot(reward, "node");

    /// <summary>
    /// A node of one run pays once, though the run was taken in by another computer and played on there too: the
    /// reward is given under the node's key, which the stage's end has one of its own.
    /// </summary>
    private void AddRewardToLoot(OrvelResource reward, string what)
    {
        if (Loot.Find(entry => entry.id == reward.id) is { } known)
            known.amount += reward.amount;
        else
            Loot.Add(new(reward.id, reward.amount));
        var node = $"{string.Join('.', nodesCompleted)} {activeNode} {what}";
        EconomyManager.Instance.Give(reward, "StageReward", actionKey: $"run {CurrentStage} {GenerationSeed} {node}");
        Saves.SaveLootData(Loot);
    }

    public void SaveBattleResult(
        NodeResult result,
        float seconds,
        Dictionary<int, int> damageByHero,
        Dictionary<int, int> killsByEnemy,
        int wavesCompleted
    )
    {
        foreach (var (hero, damage) in damageByHero)
            TotalDamageDealt[hero] = TotalDamageDealt.GetValueOrDefault(hero) + damage;
        nodeStatistics.Damage = damageByHero;
        nodeStatistics.EnemiesKilled = killsByEnemy;
        nodeStatistics.WavesCompleted = wavesCompleted;

        if (!GameFlags.IsFirstBattleCompleted)
        {
            GameFlags.RegisterFirstBattleCompleted();
            AnalyticsManager.Send("firstBattleCompleted", [new("nodeResult", result.ToString())]);
        }
        Saves.SaveBattleData(seconds, WallState, ActivatedUpgradeCards, TotalDamageDealt);
    }

    /// <summary>The card is saved with the node's result, so a battle left unfinished starts over without it.</summary>
    public void AddActivatedUpgradeCard(int cardId)
    {
        nodeStatistics.UpgradeCards.Add(cardId);
        ActivatedUpgradeCards.Add(cardId);
        UpgradesManager.SaveDataHandler.SaveCardUsed(cardId);
    }

    /// <summary>
    /// Keeps cards that the player has already taken with the run at once, as what was paid for must outlast a battle
    /// left unfinished. The battle's other picks still wait for its result.
    /// </summary>
    public void KeepPaidCards(List<int> cardIds)
    {
        paidCardsOfNode.AddRange(cardIds);
        var heldBeforeNode = ActivatedUpgradeCards.Count - nodeStatistics.UpgradeCards.Count;
        Saves.UpdateActivatedUpgradeCards([.. ActivatedUpgradeCards.Take(heldBeforeNode), .. paidCardsOfNode]);
    }

    public void SaveShopResult(int cardId) => KeepCard(cardId);

    public void NodeCompleted(NodeResult result)
    {
        if (phase is NodePhase.Finished or NodePhase.Closing)
            return;
        phase = NodePhase.Finished;
        Report(
            "endNode",
            new("nodeType", latestNodeType.ToString()),
            new("nodeResult", result.ToString()),
            new("deck", GetUnitsLogData()),
            new("wallHp", CurrentWallData.CurrentHealth)
        );
        latestNodeResult = result;
        StagesManager.Instance.OnNodeCompleted(result, latestNodeType, nodeStatistics);
        if (result != NodeResult.Victory)
        {
            StagesManager.Instance.OnStageFailed(CurrentStage);
            return;
        }
        nodesCompleted.Add(activeNode);
        activeNode = -1;
        Saves.RegisterNodeCompleted(nodesCompleted, result);
    }

    /// <summary>The deck for analytics: "(2,0)(5,3)" is hero 2 at level 0 and hero 5 at level 3.</summary>
    private static string GetUnitsLogData() =>
        string.Concat(
            UnitsManager.Instance.Deck.Select(id => $"({id},{UnitsManager.Instance.GetUnitData(id)?.currentLevel})")
        );

    private void KeepCard(int cardId)
    {
        AddActivatedUpgradeCard(cardId);
        Saves.UpdateActivatedUpgradeCards(ActivatedUpgradeCards);
    }

    /// <summary>Sends an event that begins with where in the run it happened.</summary>
    private void Report(string eventName, params EventParameter[] details) =>
        AnalyticsManager.Send(eventName, [new("stage", CurrentStage), new("floor", CurrentFloor), .. details]);
}
