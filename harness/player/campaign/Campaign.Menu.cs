/*
 * Does the main menu's chores between runs, with TendToMenu as the way in. Popups and tutorials
 * come first, since a tutorial may start a run and so end the visit. Chests and quests are claimed
 * before shrines and heroes, so that their rewards can be spent there. The deck is picked by the
 * level each hero could reach, and only then levelled.
 */
namespace Tallowfen.Harness;

public sealed partial class Campaign
{
    private static UnitsManager Heroes => UnitsManager.Instance;

    private static int LevelOf(int heroId) => Heroes.GetUnitData(heroId)!.currentLevel;

    /// <summary>The level that the coins and shards in hand would bring the hero to.</summary>
    private static int LevelInReach(int heroId)
    {
        var (hero, level) = (Heroes.GetUnitBaseData(heroId)!, LevelOf(heroId));
        // The bill adds up the cost of each further level and is checked as a whole, since nothing
        // is spent here. With 35 coins and costs of 10, 20 and 40, a hero at level 0 passes at 10
        // and 30, fails at 70, and the result is 2.
        List<OrvelResource> bill = [];
        while (
            !hero.IsMaxLevel(level) && EconomyManager.Instance.CanAfford(bill = [.. bill, .. hero.costPerLevel[level]])
        )
            level++;
        return level;
    }

    private static bool HasChestWaiting(int stageId) =>
        Stages.SaveDataHandler.GetStageSaveData(stageId) is { } stage
        && stage.performanceRewardCollected.Count < stage.stagePerformance;

    private void TendToMenu()
    {
        AnswerPopups();
        // A tutorial ends by starting the next run.
        if (StageController.Current is not null)
            return;
        game.Tap("fight");
        foreach (var stage in Stages.AllStages.Where(stage => HasChestWaiting(stage.id)))
            game.CollectChests(stage.id);
        ClaimQuests();
        TendToShrines();
        if (style.LevelsHeroes)
        {
            ChooseDeck();
            LevelDeck();
        }
        game.Tap("fight");
    }

    private void AnswerPopups()
    {
        game.WaitFor<MainMenuController>();
        game.Wait(0.5f);
        if (Scenes.Find<UnitUnlockedPopup>() is not null || Scenes.Find<RatingPopup>() is not null)
        {
            game.Tap("close");
            game.WaitUntilGone<SimplePopup>();
        }
        game.FollowMenuTutorial();
        game.WaitUntilGone<TransitionScreen>();
        if (BlessingsSectionController.Current is { IsOpen: true })
            game.OpenBlessings();
    }

    private void ClaimQuests()
    {
        var quests = QuestsManager.Instance;
        if (!quests.HasQuestsToClaim)
            return;
        game.Tap("quests");
        var popup = game.WaitFor<QuestsPopup>();
        while (quests.HasQuestsToClaim)
        {
            game.Tap(quests.HasDailyQuestsToClaim ? "daily" : "weekly");
            game.Tap(
                popup
                    .FindAll<QuestClaim>()
                    .SelectMany(claim => claim.FindAll<Button>())
                    .First(claim => claim.Interactable)
            );
            game.ClaimRewards();
        }
        game.Tap("close");
        game.WaitUntilGone<QuestsPopup>();
    }

    // Newcomers get their turn as soon as they can all but keep up.
    private void ChooseDeck()
    {
        // An unlockStage above 0 adds 1.2 to the level in reach, and a place in the deck 0.5. Such
        // a newcomer at 4 scores 5.2, which beats a starting hero in the deck at 4 (4.5) but not
        // one at 5 (5.5).
        var best = Heroes
            .AllUnitsData.Where(hero => hero.isUnlocked)
            .Select(hero => hero.id)
            .OrderByDescending(id =>
                LevelInReach(id)
                + (Heroes.GetUnitBaseData(id)!.unlockStage > 0 ? 1.2 : 0)
                + (Heroes.Deck.Contains(id) ? 0.5 : 0)
            )
            .Take(Heroes.Deck.Count)
            .ToList();
        // ToList fixes the pairs before the first swap, because SwapHero changes the deck they are
        // worked out from.
        foreach (var (joining, leaving) in best.Except(Heroes.Deck).Zip(Heroes.Deck.Except(best)).ToList())
            game.SwapHero(joining, leaving);
    }

    private void LevelDeck()
    {
        // Heroes draw on shared coins, so who can still level is worked out again after each
        // purchase; the lowest level goes first.
        while (Heroes.Deck.FindAll(id => LevelInReach(id) > LevelOf(id)) is [_, ..] ready)
            game.LevelUpHero(ready.MinBy(LevelOf));
    }
}
