/*
 * Checks the tutorials that lead a player through the main menu after a first win, after a lost
 * run and once blessings open. Some tests follow the hand obediently; others close the game, tap
 * at random or run out of coins or energy. They then compare the steps sent, the saved completion
 * flag and the hero levels. AssertClearHint inspects a hint while it is shown, and
 * AssertMenuIsFree confirms that nothing is left blocked once a tutorial is over.
 */
namespace Tallowfen.Tests.Shell;

public sealed class MenuTutorialTests
{
    private static readonly Save FirstStageWon = Saves.MenuTutorialsAhead + Saves.StagesUpTo(1, stars: 2);

    /// <summary>
    /// The steps are compared in order with those sent. The level-up names come from the enum in
    /// order of value, so a new member is expected to be sent without a change here.
    /// </summary>
    private static readonly Dictionary<string, (Save Save, string[] Steps)> Tutorials = new()
    {
        ["lost"] = (Saves.FirstRunLost, ["FirstRunLostPlay"]),
        ["level-up"] = (FirstStageWon, Enum.GetNames<LevelUpTutorialHandler.TutorialStep>()),
        ["blessings"] = (
            Saves.MenuTutorialsAhead + Saves.StagesUpTo(8) + Saves.HeroLevels((1, 1)),
            ["BlessingsWait", "BlessingsOpenSection"]
        ),
    };

    private static GameSaveDataHandler Saved => GameManager.Instance.SaveDataHandler;

    /// <summary>
    /// Each tutorial runs on a shorter and a taller screen, because the hint's layout is checked
    /// against the screen's bounds.
    /// </summary>
    [Theory]
    [InlineData("lost", 1920)]
    [InlineData("lost", 2400)]
    [InlineData("level-up", 1920)]
    [InlineData("level-up", 2400)]
    [InlineData("blessings", 1920)]
    [InlineData("blessings", 2400)]
    public void Following_the_hand_goes_through_every_step(string name, int screenHeight)
    {
        using var game = HeadlessGame.Start(Tutorials[name].Save, new() { ScreenHeight = screenHeight });
        game.FollowMenuTutorial(hand => AssertClearHint(game, hand));
        Assert.Equal(Tutorials[name].Steps, game.Sent("tutorial", "step"));
    }

    [Theory]
    [InlineData(5, 1920)]
    [InlineData(10, 1920)]
    [InlineData(10, 2400)]
    public void A_hero_far_down_the_list_can_be_the_target_but_a_locked_one_cannot(int unitId, int screenHeight)
    {
        // Two heroes have shards for a level, but only unitId is in the save's hero list, at level
        // 0. The chests are already collected, so the coins come from the balance set here.
        using var game = HeadlessGame.Start(
            Saves.MenuTutorialsAhead
                + ChestsCollected
                + Saves.HeroLevels((unitId, 0))
                + Saves.Balances(("hc", 500), ("shard_unit_6", 50), ($"shard_unit_{unitId}", 50)),
            new() { ScreenHeight = screenHeight }
        );
        game.FollowMenuTutorial(hand => AssertClearHint(game, hand));
        Assert.Equal(1, UnitsManager.Instance.GetUnitData(unitId)!.currentLevel);
        Assert.True(Saved.IsLevelUpTutorialCompleted);
    }

    [Fact]
    public void Closing_the_game_after_any_tap_leaves_a_way_on()
    {
        // Pass n starts from a fresh save, follows n hints and then restarts. The loop ends with
        // the first pass whose taps alone complete the tutorial, so each stopping point before
        // that is tried too.
        for (var (taps, isOver) = (0, false); !isOver; taps++)
        {
            using var game = HeadlessGame.Start(FirstStageWon);
            for (var tap = 0; tap < taps; tap++)
                game.Follow(game.WaitForMenuHint()!);
            // Read before the restart, as the hints followed afterwards complete the tutorial in
            // any case.
            isOver = Saved.IsLevelUpTutorialCompleted;

            game.Restart();
            game.FollowMenuTutorial();

            Assert.True(Saved.IsLevelUpTutorialCompleted);
            // The heroes' levels add up to 1, so a restart neither loses the level-up nor grants a
            // second one.
            Assert.Equal(1, UnitsManager.Instance.AllUnitsData.Sum(unit => unit.currentLevel));
            // Depending on where the tutorial ends, the player is either back in a working menu or
            // already in a run.
            game.WaitUntil(() => game.CanTap("heroes") || Scenes.Find<StageController>() is not null);
        }
    }

    [Fact]
    public void An_impatient_player_cannot_tap_the_level_up_off_its_course()
    {
        // The extra coins and shards would pay for more than one level, so a final sum of 1 shows
        // that further level-ups were held back and not merely too dear.
        using var game = HeadlessGame.Start(FirstStageWon + Saves.Balances(("hc", 5000), ("shard_unit_1", 99)));
        // A fixed seed gives the same series of picks in each run, so a failure can be repeated.
        var rng = new Rng(7);
        for (var moves = 0; !Saved.IsLevelUpTutorialCompleted; moves++)
        {
            // Without this limit a tutorial that gets stuck would loop forever; the message
            // describes the screen it stuck on.
            Assert.True(moves < 3000, game.DescribeScreen());
            if (game.TappableButtons is [_, ..] buttons)
                game.TapAt(rng.Pick(buttons).ScreenRect.Center);
            else
                game.Drag(Screen.Center, Screen.Center - new Vector2(100, 0), seconds: 0.05f);
        }
        Assert.Equal(Tutorials["level-up"].Steps, game.Sent("tutorial", "step"));
        Assert.Equal(1, UnitsManager.Instance.AllUnitsData.Sum(unit => unit.currentLevel));
    }

    [Fact]
    public void A_level_up_that_the_chests_do_not_pay_for_frees_the_menu()
    {
        using var game = HeadlessGame.Start(Saves.MenuTutorialsAhead + Saves.StagesUpTo(1, stars: 1));
        game.Follow(game.WaitForMenuHint()!);
        // Takes the coins away after the first hint has been followed. The tutorial then has to
        // give up without being saved as completed.
        EconomyManager.Instance.ResetBalance("hc", 0);

        Assert.Null(game.WaitForMenuHint());
        Assert.False(Saved.IsLevelUpTutorialCompleted);
        AssertMenuIsFree(game);
    }

    [Fact]
    public void Only_a_swipe_to_the_left_counts_and_without_energy_it_is_the_last_step()
    {
        using var game = HeadlessGame.Start(FirstStageWon);
        // Follows hints until the hand asks for something other than a click, which here is the
        // swipe.
        while (game.WaitForMenuHint() is { CurrentMode: TutorialHand.Mode.Click } hand)
            game.Follow(hand);
        EconomyManager.Instance.ResetBalance("energy", 0);

        // Fifteen to the left is too short and 50 to the right goes the wrong way. The last drag
        // moves only 5 to the left but is about 60 long in all, and it counts. It has to come
        // last, because completion is not undone.
        foreach (
            var (swipe, counts) in new (Vector2, bool)[]
            {
                (new(-15, 0), false),
                (new(50, 0), false),
                (new(-5, 60), true),
            }
        )
        {
            game.Drag(Screen.Center, Screen.Center + swipe);
            game.Wait(0.6f);
            Assert.Equal(counts, Saved.IsLevelUpTutorialCompleted);
        }
        AssertMenuIsFree(game);
    }

    [Fact]
    public void Play_without_energy_after_a_lost_run_frees_the_menu()
    {
        using var game = HeadlessGame.Start(Saves.FirstRunLost);
        EconomyManager.Instance.ResetBalance("energy", 0);
        // Following the hand presses play, which opens the energy popup because there is nothing
        // to pay with.
        game.FollowMenuTutorial();
        game.WaitFor<EnergyPopup>();
        game.Tap("close");
        game.WaitUntilGone<EnergyPopup>();
        AssertMenuIsFree(game);
    }

    [Fact]
    public void A_new_player_who_gives_up_the_first_run_is_asked_to_try_again()
    {
        // Starts with no save at all, so the battle, map and lost-run tutorials run in one session
        // and their steps must arrive in that order.
        using var game = HeadlessGame.Start();
        game.FinishNode();
        var map = game.WaitForMap();
        game.FollowMapTutorial();
        game.Tap(map.PossibleSelections[0].UI);
        game.Wait(0.5f);
        game.RetreatFromMap();
        game.LeaveRun();
        game.WaitFor<FirstRunLostTutorialHandler>();
        game.FollowMenuTutorial();
        game.WaitFor<StageController>();
        Assert.Equal(
            [
                .. Enum.GetNames<BattleTutorialHandler.TutorialStep>(),
                .. Enum.GetNames<StageMapTutorialHandler.TutorialStep>(),
                "FirstRunLostPlay",
            ],
            game.Sent("tutorial", "step")
        );
    }

    [Fact]
    public void Giving_up_the_stored_first_run_counts_as_losing_it()
    {
        // The lost run is still stored, so the game offers it first, and turning it down must lead
        // to the same single step as a loss.
        using var game = HeadlessGame.Start(Saves.FirstRunLost + Saves.StoredRun(new()));
        game.Tap("retreat");
        game.WaitUntilGone<StageInProgressPopup>();
        game.FollowMenuTutorial();
        game.WaitFor<StageController>();
        Assert.Equal(["FirstRunLostPlay"], game.Sent("tutorial", "step"));
    }

    /// <summary>
    /// Stage 0 has one star with its only chest taken, and stage 1 is open but unplayed, so the
    /// tutorial finds no chest to start from.
    /// </summary>
    private static Save ChestsCollected =>
        Saves.Record(
            StagesSaveDataHandler.StagesDataKey,
            new StagesSaveData
            {
                unlockedStagesSaveData =
                {
                    [0] = new() { stagePerformance = 1, performanceRewardCollected = [0] },
                    [1] = new(),
                },
            }
        );

    // One hole, around the only button that works; the hand in it and on the screen; the message clear of both,
    // and in front of whatever it covers.
    private static void AssertClearHint(HeadlessGame game, TutorialHand hand)
    {
        // The hole, the hand and the message are measured only after this wait, once they have had
        // time to reach their places.
        game.Wait(0.95f);
        var tutorial = game.WaitFor<MenuTutorial>();
        var hole = Assert.Single(tutorial.Find<TutorialHighlight>()!.OpenHoles);
        var reach = hand.ShownRect!.Value;
        Assert.True(hole.Contains(hand.GetHandPosition()));
        Assert.True(Screen.Bounds.Contains(reach.Min) && Screen.Bounds.Contains(reach.Max));
        // Only a click has a target button. For a swipe the hole is checked against the hand
        // alone.
        if (hand.CurrentMode == TutorialHand.Mode.Click)
        {
            // Single also proves that no other button can be tapped, so the player cannot leave
            // the course.
            var target = Assert.Single(game.TappableButtons).ScreenRect;
            Assert.True(Vector2.Distance(hole.Center, target.Center) < 1, $"{hole} is not on {target}");
            Assert.True(hole.Contains(target.Min) && hole.Contains(target.Max), $"{hole} is smaller than {target}");
        }
        // A step may show no message; ShownRect is then null and the checks on it are skipped.
        if (tutorial.Find<TutorialCommandBox>()!.ShownRect is { } message)
        {
            Assert.False(message.Overlaps(hole) || message.Overlaps(reach), $"{message} covers {hole} or {reach}");
            Assert.True(Screen.Bounds.Contains(message.Min) && Screen.Bounds.Contains(message.Max));
            TutorialMessage.AssertCatchesTaps(tutorial.Find<TutorialCommandBox>()!);
        }
    }

    private static void AssertMenuIsFree(HeadlessGame game)
    {
        game.Wait(0.5f);
        Assert.False(MainMenuController.Instance.IsTutorialRunning);
        // The button's name doubles as the failure message, so a failing run says which one is
        // still blocked.
        Assert.All(["heroes", "gear", "monsters", "play"], button => Assert.True(game.CanTap(button), button));
        Assert.True(FightSectionController.Instance.ScrollSnap.Enabled);
        // Quests and raids are asked through their managers and not by a tap.
        Assert.True(QuestsManager.Instance.buttonEnabled && RaidsManager.Instance.IsButtonEnabled());
    }
}
