/*
 * Turns what happens in the game into quest progress. Each event method gives AddProgress a
 * function that says how much the event is worth to one quest, and AddProgress runs it over the
 * quests of all groups inside one Change. The quest's parameter narrows down which ids count. Only
 * currentAmount grows here; SetQuestCompleted marks a quest as completed.
 */
namespace Tallowfen.Velmora.Quests;

// What each thing that the player does adds to each kind of quest.
public sealed partial class QuestsSaveDataHandler
{
    private const int Any = -1;

    public void UpdateQuestsOnCurrencyChanged(string id, long previous, long final)
    {
        // A drop from 500 to 380 adds 120 to the spending quests. An unchanged balance falls under
        // receiving but adds 0.
        var type = final < previous ? QuestType.SpendCurrency : QuestType.ReceiveCurrency;
        AddProgress(quest => quest.type == type && quest.parameter == id ? Math.Abs(final - previous) : 0);
    }

    public void UpdateQuestsOnChestCollected() => AddOne(QuestType.CollectChests);

    public void UpdateQuestsOnRaidCompleted() => AddOne(QuestType.CompleteRaids);

    public void UpdateQuestsOnLevelUp(int unitId) =>
        AddProgress(quest => quest.type == QuestType.LevelUpUnit && Names(quest.parameter, unitId) ? 1 : 0);

    /// <summary>
    /// Going from 1 star to 3 feeds both kinds of quest; replaying a stage that already had 3 feeds
    /// only CompleteStages.
    /// </summary>
    public void UpdateQuestsOnStageCompleted(int previousStars, int stars) =>
        AddProgress(quest =>
            quest.type switch
            {
                QuestType.CompleteStages when stars > 0 => 1,
                QuestType.CompleteStagesWith3Stars when previousStars < 3 && stars >= 3 => 1,
                _ => 0,
            }
        );

    /// <summary>
    /// Damage is summed as long because a sum of ints throws on overflow. For CompleteNodes the
    /// parameter is a comma-separated list of node type numbers, and one match is enough.
    /// </summary>
    public void UpdateQuestsOnNodeCompleted(
        NodeResult result,
        MapNodeType nodeType,
        IReadOnlyDictionary<int, int> kills,
        int wavesCompleted,
        IReadOnlyList<int> pickedCards,
        IReadOnlyDictionary<int, int> damage
    ) =>
        AddProgress(quest =>
            quest.type switch
            {
                QuestType.KillEnemies => kills.Where(kill => CountsEnemy(quest, kill.Key)).Sum(kill => kill.Value),
                QuestType.CompleteWaves => wavesCompleted,
                QuestType.PickUpgrades => pickedCards.Count(cardId => CountsCard(quest, cardId)),
                QuestType.DealDamage => damage
                    .Where(dealt => Names(quest.parameter, dealt.Key))
                    .Sum(dealt => (long)dealt.Value),
                QuestType.CompleteNodes when result == NodeResult.Victory => quest
                    .parameter.Split(',')
                    .Any(kind => Names(kind, (int)nodeType))
                    ? 1
                    : 0,
                _ => 0,
            }
        );

    public void UpdateQuestsOnQuestCollected(Quest quest)
    {
        // The quest is expected to be the record's own object. AddProgress below also runs for
        // other groups, adding 0, so a Change follows this write either way.
        quest.rewardsClaimed = true;
        if (quest.rewards.Count > 1)
            UpdateQuestsOnChestCollected();
        // Contains compares references here, so a copy of a daily quest would not count.
        var isDaily = GetQuests(QuestGroup.Daily)?.Contains(quest) == true;
        AddProgress(other => isDaily && other.type == QuestType.CompleteDailyQuests ? 1 : 0);
    }

    private static int? Number(string parameter) => int.TryParse(parameter, out var number) ? number : null;

    /// <summary>
    /// A parameter that is not a number matches nothing, not everything.
    /// </summary>
    private static bool Names(string parameter, int id) =>
        Number(parameter) is { } number && (number == Any || number == id);

    /// <summary>
    /// The quest's targetEnemy matters only when the parameter is Any; an enemy without base data
    /// then counts only for All.
    /// </summary>
    private static bool CountsEnemy(Quest quest, int enemyId) =>
        Number(quest.parameter) == Any
            ? quest.targetEnemy == EnemyTarget.All
                || (int?)EnemiesManager.Instance.GetEnemyBaseData(enemyId)?.enemyType == (int)quest.targetEnemy
            : Number(quest.parameter) == enemyId;

    private static bool CountsCard(Quest quest, int cardId) =>
        Number(quest.parameter) is { } unitId
        && (
            unitId == Any
            || (
                UpgradesManager.GetUpgradeCardWithId(cardId) is { entityType: (int)EntityType.Unit } card
                && card.entityIds.Contains(unitId)
            )
        );

    private void AddOne(QuestType type) => AddProgress(quest => quest.type == type ? 1 : 0);

    /// <summary>
    /// The amount is capped before the addition so that the long sum can't overflow, and the sum is
    /// then clamped to int: 2,000,000,000 plus 500,000,000 is stored as 2,147,483,647.
    /// </summary>
    private void AddProgress(Func<Quest, long> progressOf) =>
        Change(_ =>
        {
            foreach (var quest in GetAllQuests())
                quest.currentAmount = int.CreateSaturating(
                    quest.currentAmount + Math.Min(progressOf(quest), int.MaxValue)
                );
        });
}
