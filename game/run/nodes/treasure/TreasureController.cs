/*
 * Opens the chest and shows what was in it. Initialize must supply the data before a tap is
 * possible, because Gift draws the rewards from it. Gift adds them to the loot and completes the
 * node, then hands the same list to Reveal, which only displays it.
 */
namespace Tallowfen.Velmora.Stages.Nodes;

/// <summary>A vault with one chest. Its contents are the player's from the tap on; the rest is show.</summary>
public sealed partial class TreasureController : NodeScene, ISingleton
{
    private TreasureData data = null!;

    public void Initialize(TreasureData data) => this.data = data;

    public override void Run()
    {
        treasureButton.Enabled = true;
        SlideIn(treasureContainer);
    }

    public void Gift()
    {
        // Both ways to open the chest close before the draw, so a second tap can't draw again.
        treasureButton.Enabled = treasureContainer.Interactable = false;
        var rewards = new OrvelGachaBox(data.possibleRewards).OpenBox();
        QuestsManager.Instance.HandleChestCollected();
        rewards.ForEach(Stage.AddRewardToLoot);
        Stage.NodeCompleted(NodeResult.Victory);
        StartRoutine(Reveal(rewards));
    }

    private IEnumerator Reveal(List<OrvelResource> rewards)
    {
        yield return TurnAway(treasureContainer);
        treasureContainer.Active = false;
        chest.Open();
        // Waits out the rattle and the settling, 1.2 seconds together, before the rewards come up.
        yield return Wait.Seconds(TreasureChest.OpeningTime);

        Audio.Play("RewardCeremonyCollect");
        foreach (var (index, reward) in rewards.Index())
        {
            var card = new RewardCard(reward, RewardSize).At(Spread.Offset(index, rewards.Count, RewardMargin), 0);
            rewardsContainer.Add(card).Fade(1, 0.2f).From(0);
            card.MoveLocalY(0, 0.4f).From(150);
        }
        yield return Wait.Seconds(0.5f);
        ShowContinueButton();
    }
}
