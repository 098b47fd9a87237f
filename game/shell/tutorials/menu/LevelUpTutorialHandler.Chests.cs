/*
 * Picks the hero for the lesson and has the player open the first stage's uncollected chests.
 * OpenChests fills a queue, HighlightNextChest takes one chest and listens to it, and
 * ChestCollected comes back for the next. An empty queue moves the steps controller on. FindTarget
 * works apart from that queue.
 */
namespace Tallowfen.Velmora.Tutorials;

public sealed partial class LevelUpTutorialHandler
{
    private Queue<PerformanceRewardChest> chests = [];
    private PerformanceRewardChest currentChest = null!;

    /// <summary>The first unlocked hero whose level-up the player could pay after opening the first stage's chests.</summary>
    public static UnitData? FindTarget()
    {
        // Only an estimate: a chest draws again when it is really opened.
        var boxes = StagesManager.Instance.GetPerformanceRewardsForStage(0);
        // Rewards with the same id are grouped across the chests, and an id that no chest gave
        // yields an empty group.
        var pending = PendingChests()
            .SelectMany(index => boxes.ElementAtOrDefault(index)?.OpenBox() ?? [])
            .ToLookup(static reward => reward.id, static reward => reward.amount);

        var units = UnitsManager.Instance;
        // Only the first two costs of a level-up are checked.
        return units.AllUnitsData.Find(unit =>
            unit.isUnlocked
            && !units.GetUnitBaseData(unit.id)!.IsMaxLevel(unit.currentLevel)
            && units.GetLevelUpCost(unit.id)!.Take(2).All(IsCovered)
        );

        // A balance of 50 with chests giving 30 and 40 covers a cost of 120, but not 121.
        bool IsCovered(OrvelResource cost) =>
            EconomyManager.Instance.GetBalance(cost.id) + pending[cost.id].Sum() >= cost.amount;
    }

    /// <summary>
    /// The chests that were earned but not collected, by index. A performance of 2 with chest 0
    /// collected leaves chest 1; without save data there are none.
    /// </summary>
    private static IEnumerable<int> PendingChests() =>
        StagesManager.Instance.SaveDataHandler.GetStageSaveData(0) is { } progress
            ? Enumerable
                .Range(0, StageInfoUI.Stars)
                .Take(progress.stagePerformance)
                .Except(progress.performanceRewardCollected)
            : [];

    private void OpenChests()
    {
        chests = new(PendingChests().Select(static index => Fight.StagesInfoUI[0].GetChestByIndex(index)!));
        // The chests keep still until their turn, so that only the highlighted one shakes.
        foreach (var chest in chests)
            chest.EnableShakeAnimation(false);
        if (chests.Count > 0)
            Say("level_up_tuto_chests");
        HighlightNextChest();
    }

    private void HighlightNextChest()
    {
        if (chests.Count == 0)
        {
            stepsController.NextStep();
            return;
        }
        currentChest = chests.Dequeue();
        currentChest.OnCollectionRequested += CollectionRequested;
        currentChest.OnCollectionCompleted += ChestCollected;
        // The hand, the shaking and the input wait until the hole has opened.
        highlight.CircleHighlight(
            "chest",
            currentChest.Position,
            300,
            () =>
            {
                hand.PlayClickRequest(currentChest.Position);
                currentChest.EnableShakeAnimation(true);
                currentChest.EnableInput(true);
            }
        );
    }

    private void CollectionRequested()
    {
        currentChest.OnCollectionRequested -= CollectionRequested;
        commandBox.HideCommand();
        StopPointing("chest");
    }

    private void ChestCollected()
    {
        // Must come first, because the next call puts another chest in currentChest.
        currentChest.OnCollectionCompleted -= ChestCollected;
        HighlightNextChest();
    }
}
