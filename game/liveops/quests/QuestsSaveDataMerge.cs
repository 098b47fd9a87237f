using static OrvelSDK.SaveData.MergeRules;

namespace Tallowfen.Velmora.Quests;

/// <summary>
/// How the quests of two computers join: within one drawing of a group, the progress of both counts and whatever
/// either completed or claimed stays so; a later drawing wins whole.
/// </summary>
public static class QuestsSaveDataMerge
{
    public static QuestsSaveData Merge(QuestsSaveData shared, QuestsSaveData local, QuestsSaveData cloud)
    {
        var groups = Entries<QuestGroup, QuestGroupData>(
            shared.questGroups,
            local.questGroups,
            cloud.questGroups,
            static (_, was, mine, theirs) => Merge(was, mine, theirs)
        );
        // The event for finishing everything belongs to the groups as they now stand.
        var allCompleted =
            Changed(shared.allQuestsCompleted, local.allQuestsCompleted, cloud.allQuestsCompleted)
            && groups.Values.All(static group => group.goalCompleted);
        return new() { allQuestsCompleted = allCompleted, questGroups = groups };
    }

    private static QuestGroupData Merge(QuestGroupData? shared, QuestGroupData local, QuestGroupData cloud)
    {
        if (local.nextReset != cloud.nextReset)
            return local.nextReset > cloud.nextReset ? local : cloud;
        // Each drew quests of its own for a period that the shared version had not reached: they don't add up, and
        // this computer's stand.
        if (shared is null || shared.nextReset != local.nextReset)
            return local;
        return new()
        {
            goalCompleted = local.goalCompleted || cloud.goalCompleted,
            goalClaimed = local.goalClaimed || cloud.goalClaimed,
            nextReset = local.nextReset,
            quests = Entries(shared.quests, local.quests, cloud.quests, static quest => quest.id, Merge),
        };
    }

    private static Quest Merge(Quest? shared, Quest local, Quest cloud) =>
        new()
        {
            id = local.id,
            type = local.type,
            targetEnemy = local.targetEnemy,
            parameter = local.parameter,
            totalAmount = local.totalAmount,
            currentAmount = Count(shared?.currentAmount ?? 0, local.currentAmount, cloud.currentAmount),
            rewardsClaimed = local.rewardsClaimed || cloud.rewardsClaimed,
            completed = local.completed || cloud.completed,
            localizationId = local.localizationId,
            rewards = local.rewards,
        };
}
