/*
 * Turns game events into quest progress and finds out what they complete. The handlers pass a step
 * to Count, which drops it while the quests are locked, otherwise runs it on the save data and
 * then calls CheckForQuestsCompleted. Complete reports, stores and announces each completion.
 * Claims of rewards also pass through Count, since they can fill other quests.
 */
namespace Tallowfen.Velmora.Quests;

public sealed partial class QuestsManager
{
    /// <summary>
    /// Takes the place of a quest id in analytics when a group's main goal is meant; the whole set
    /// is sent as 0.
    /// </summary>
    private const int MainGoalId = -1;

    /// <summary>After each quest, main goal or whole set is completed.</summary>
    public event Action? OnQuestCompleted;

    public void HandleChestCollected() => Count(SaveDataHandler.UpdateQuestsOnChestCollected);

    public void HandleUnitLevelUp(int unitId) => Count(() => SaveDataHandler.UpdateQuestsOnLevelUp(unitId));

    public void HandleRaidCompleted() => Count(SaveDataHandler.UpdateQuestsOnRaidCompleted);

    /// <summary>A lost stage has 0 stars. The stage that unlocks the quests already counts.</summary>
    public void HandleStageCompleted(int previousStars, int stars)
    {
        // Has to come before Count, which would drop the stage's progress while the quests are
        // still locked.
        TryUnlock();
        Count(() => SaveDataHandler.UpdateQuestsOnStageCompleted(previousStars, stars));
    }

    public void HandleNodeCompleted(
        NodeResult result,
        MapNodeType nodeType,
        IReadOnlyDictionary<int, int> kills,
        int wavesCompleted,
        IReadOnlyList<int> pickedCards,
        IReadOnlyDictionary<int, int> damage
    ) =>
        Count(() =>
            SaveDataHandler.UpdateQuestsOnNodeCompleted(result, nodeType, kills, wavesCompleted, pickedCards, damage)
        );

    private void HandleCurrencyChanged(string id, long previous, long final) =>
        Count(() => SaveDataHandler.UpdateQuestsOnCurrencyChanged(id, previous, final));

    private void Count(Action addProgress)
    {
        if (!IsAccessEnabled)
            return;
        addProgress();
        CheckForQuestsCompleted();
    }

    /// <summary>
    /// Goes from quests to group goals to the whole set, so one pass can carry a completion all the
    /// way up. If the last open quest of the last open group is filled, OnQuestCompleted is raised
    /// three times. The completed flags keep a later pass from repeating this.
    /// </summary>
    private void CheckForQuestsCompleted()
    {
        if (SaveDataHandler.GetQuestsSaveData() is not { } record)
            return;
        foreach (var (group, data) in record.questGroups)
        {
            foreach (
                var quest in data.quests.Where(quest => !quest.completed && quest.currentAmount >= quest.totalAmount)
            )
                Complete(quest.id, group.ToString(), () => SaveDataHandler.SetQuestCompleted(quest));
            if (!data.goalCompleted && data.quests.TrueForAll(quest => quest.completed))
                Complete(MainGoalId, group.ToString(), () => SaveDataHandler.SetGoalCompleted(group));
        }
        if (!record.allQuestsCompleted && record.questGroups.Values.All(data => data.goalCompleted))
            Complete(0, "all", () => SaveDataHandler.SetAllQuestsCompleted(true));
    }

    private void Complete(int id, string type, Action store)
    {
        // The store step has to precede the event, as listeners such as QuestsButton read the
        // saved state again.
        Report("questCompleted", id, type);
        store();
        OnQuestCompleted?.Invoke();
    }

    private static void Report(string name, int id, string type) =>
        AnalyticsManager.Send(
            name,
            [new("id", id), new("stage", StagesManager.Instance.GetLastStageUnlocked()), new("type", type)]
        );
}
