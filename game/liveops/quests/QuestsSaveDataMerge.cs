using static OrvelSDK.SaveData.MergeRules;

namespace Tallowfen.Velmora.Quests;

/// <summary>
/// How the quests of two computers join: within one drawing of a group, the progress of both counts and whatever
/// either completed or claimed stays so; a later period wins whole, and of two drawings for one period, the same one on
/// every computer.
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
        // A side still on an earlier period, or on a drawing that lost, has done nothing in the shared one since: so
        // is a computer's own share, once another computer's drawing has been taken in.
        if (shared is not null && Outdated(shared, cloud))
            cloud = new() { nextReset = shared.nextReset };
        if (local.nextReset != cloud.nextReset)
            return local.nextReset > cloud.nextReset ? local : cloud;
        // Two drawings for one period don't add up: the later one stands, the same on every computer.
        if (!SameDrawing(local, cloud))
            return Drawn(local).CompareTo(Drawn(cloud)) >= 0 ? local : cloud;
        var was = shared?.nextReset == local.nextReset && SameDrawing(shared, local) ? shared : null;
        return new()
        {
            goalCompleted = local.goalCompleted || cloud.goalCompleted,
            goalClaimed = local.goalClaimed || cloud.goalClaimed,
            nextReset = local.nextReset,
            drawnAt = Later(local.drawnAt, cloud.drawnAt),
            quests = Entries(was?.quests, local.quests, cloud.quests, static quest => quest.id, Merge),
        };
    }

    private static bool Outdated(QuestGroupData shared, QuestGroupData side) =>
        side.nextReset < shared.nextReset || (side.nextReset == shared.nextReset && !SameDrawing(shared, side));

    // A group with no quests yet has drawn nothing to differ in.
    private static bool SameDrawing(QuestGroupData one, QuestGroupData other) =>
        (one.quests?.Count ?? 0) == 0 || (other.quests?.Count ?? 0) == 0 || Ids(one) == Ids(other);

    private static (DateTime, string) Drawn(QuestGroupData group) => (group.drawnAt, Ids(group));

    private static string Ids(QuestGroupData group) =>
        string.Join(",", (group.quests ?? []).OfType<Quest>().Select(static quest => quest.id).Order());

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
