/*
 * Lays out one quest's row once and repaints it from the quest record on each Refresh. QuestsPopup
 * creates a row per quest of the open tab and refreshes it after building and after a claim. A tap
 * on the claim button goes to QuestsManager, and the row itself changes nothing in the record.
 */
namespace Tallowfen.Velmora.Quests;

/// <summary>One quest's row: its reward, its goal, its progress and its claim button.</summary>
public sealed class QuestElement : Row
{
    private readonly QuestsProgressBar progressBar = new(Palette.Green);
    private readonly QuestClaim claim;
    private readonly Quest quest;
    private readonly QuestGroup group;

    public QuestElement(Quest quest, QuestGroup group)
        : base(spacing: 20)
    {
        (this.quest, this.group) = (quest, group);
        claim = new(ClaimReward);
        var goal = Kit.Text(quest.localizationId, Fonts.Small.Sized(36)).Aligned(TextAlign.Left);
        this.Sized(860, 164)
            .Padded(new(20, 0))
            .On(Kit.Card(Color.White))
            .With(
                Reward(quest.rewards),
                new Column(4) { StretchesChildren = true }
                    .Flexible()
                    .With(goal.Tall(76), progressBar.Tall(52)),
                claim
            );
    }

    /// <summary>The row only ever shows the record, so a grant that failed leaves it claimable.</summary>
    public void Refresh()
    {
        progressBar.Initialize(quest.totalAmount, quest.currentAmount);
        claim.Show(quest.completed, quest.rewardsClaimed);
    }

    /// <summary>
    /// The group goes along because the manager checks that the quest is still in that group's
    /// list.
    /// </summary>
    private void ClaimReward() => QuestsManager.Instance.ClaimQuestReward(quest, group);

    private static Box Reward(List<OrvelResource> rewards)
    {
        // A single reward shows its own icon and amount: 5 of an id containing "shard" gives the
        // "random_shard" picture with "x5". Two or more rewards, or none, show a closed chest with
        // "x1".
        var (iconId, amount) = rewards is [var only]
            ? (only.id.Contains("shard") ? "random_shard" : only.id, only.amount)
            : ("brown_chest_closed", 1);
        var icon = new Image().Sized(100).At(0, 8);
        ResourceLook.Of(iconId).ShowOn(icon);
        return Kit.Inset()
            .Sized(128)
            .With(icon, new Label(Fonts.Small.Outlined, $"x{amount}").At(Anchor.Bottom, 0, 20));
    }
}
