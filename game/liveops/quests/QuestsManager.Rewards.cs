/*
 * Pays out finished quests and the chests of the two groups, and tells the UI what can still be
 * claimed. Both claim methods check the saved state first, then call Claim, which asks the economy
 * to give the bundle. Only on success is the claim recorded, through Count, and then
 * OnRewardClaimed is raised.
 */
namespace Tallowfen.Velmora.Quests;

public sealed partial class QuestsManager
{
    public event Action? OnRewardClaimed;

    public bool HasQuestsToClaim => HasDailyQuestsToClaim || HasWeeklyQuestsToClaim;
    public bool HasDailyQuestsToClaim => HasSomethingToClaim(QuestGroup.Daily);
    public bool HasWeeklyQuestsToClaim => HasSomethingToClaim(QuestGroup.Weekly);

    /// <summary>
    /// Comparing with false makes a missing record count as all claimed: null != false is true. One
    /// group with an unclaimed goal gives false, and so do locked quests.
    /// </summary>
    public bool AllQuestsClaimed =>
        IsAccessEnabled
        && SaveDataHandler.GetQuestsSaveData()?.questGroups.Values.All(group => group.goalClaimed) != false;

    /// <summary>Pays nothing for a quest that is unfinished, claimed, or gone since a reset.</summary>
    public void ClaimQuestReward(Quest quest, QuestGroup group)
    {
        // A row on screen can outlive its quest, so the group's present list is asked as well. A
        // missing list also ends here.
        if (!quest.IsClaimable || SaveDataHandler.GetQuests(group)?.Contains(quest) != true)
            return;
        // The action key includes the group's next reset, so the same quest id drawn in a later
        // period gets a different key.
        Claim(
            quest.rewards,
            "QuestReward",
            $"quest {group} {SaveDataHandler.GetGroup(group)!.nextReset:O} {quest.id}",
            () =>
            {
                Report("questCollected", quest.id, group.ToString());
                SaveDataHandler.UpdateQuestsOnQuestCollected(quest);
            }
        );
    }

    /// <summary>The chest's contents are only drawn now. A chest that draws nothing stays to be claimed.</summary>
    public void ClaimMainGoalReward(QuestGroup group)
    {
        // The pattern also fails for a group that does not exist yet, which is why the later uses
        // need no null check.
        if (SaveDataHandler.GetGroup(group) is not { IsChestReady: true })
            return;
        var rewards = new OrvelGachaBox(
            group == QuestGroup.Weekly ? config.weeklyMainGoalRewards : config.dailyMainGoalRewards
        ).OpenBox();
        if (rewards is [])
        {
            Log.Warning($"The {group} quests' chest has nothing to give.");
            return;
        }
        Claim(
            rewards,
            "MainGoalQuestReward",
            $"quest chest {group} {SaveDataHandler.GetGroup(group)!.nextReset:O}",
            () =>
            {
                SaveDataHandler.SetGoalClaimed(group);
                Report("questCollected", MainGoalId, group.ToString());
                // Called directly instead of through HandleChestCollected, because this already
                // runs inside Count, whose check then covers any quest the chest fills.
                SaveDataHandler.UpdateQuestsOnChestCollected();
            }
        );
    }

    private bool HasSomethingToClaim(QuestGroup group) =>
        IsAccessEnabled && SaveDataHandler.GetGroup(group) is { HasSomethingToClaim: true };

    // A claim counts towards other quests, which it may fill. Claimed on two computers apart, it pays once.
    private void Claim(List<OrvelResource> rewards, string requestId, string actionKey, Action record) =>
        EconomyManager.Instance.GiveBundle(
            null,
            rewards,
            requestId,
            result =>
            {
                // With any other result nothing is recorded, and the reward can be claimed again.
                if (result != CurrencyRequestResult.Success)
                    return;
                Count(record);
                // Comes after Count, so that listeners repaint from the updated record.
                OnRewardClaimed?.Invoke();
            },
            actionKey
        );
}
