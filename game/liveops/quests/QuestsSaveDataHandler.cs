/*
 * Reads and writes the quest record. Lookups by group go through Stored and give null or a default
 * when there is no record or group, while the setters write inside Change.
 */
namespace Tallowfen.Velmora.Quests;

/// <summary>The stored quests. The quests that it hands out are the record's own, so writers change them in place.</summary>
public sealed partial class QuestsSaveDataHandler() : SaveDataHandler<QuestsSaveData>(SaveDataKey)
{
    public const string SaveDataKey = "quests_save_data";

    public QuestsSaveData? GetQuestsSaveData() => Stored;

    public QuestGroupData? GetGroup(QuestGroup group) => Stored?.questGroups.GetValueOrDefault(group);

    /// <summary>
    /// A group that was never drawn gives the earliest date, so it reads as long overdue.
    /// </summary>
    public DateTime GetNextReset(QuestGroup group) => GetGroup(group)?.nextReset ?? DateTime.MinValue;

    public List<Quest>? GetQuests(QuestGroup group) => GetGroup(group)?.quests;

    /// <summary>
    /// The list is new but its quests are the stored ones.
    /// </summary>
    public List<Quest> GetAllQuests() => [.. Data.questGroups.Values.SelectMany(group => group.quests)];

    /// <summary>
    /// Replaces the group whole, so its goal flags start again at false.
    /// </summary>
    public void SetQuests(List<Quest> quests, DateTime nextReset, QuestGroup group) =>
        Change(data =>
        {
            data.allQuestsCompleted = false;
            data.questGroups[group] = new()
            {
                quests = quests,
                nextReset = nextReset,
                drawnAt = Clock.UtcNow,
            };
        });

    public void SetQuestCompleted(Quest quest) => Change(_ => quest.completed = true);

    /// <summary>
    /// The group must already be stored by SetQuests, as the indexer throws on a missing key.
    /// </summary>
    public void SetGoalCompleted(QuestGroup group) => Change(data => data.questGroups[group].goalCompleted = true);

    public void SetGoalClaimed(QuestGroup group) => Change(data => data.questGroups[group].goalClaimed = true);

    public void SetAllQuestsCompleted(bool completed) => Change(data => data.allQuestsCompleted = completed);
}
