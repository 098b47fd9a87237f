/*
 * Plays the map tutorial in a headless game, once straight through for a new player and once
 * broken off by a restart. Both tests judge it by the stored completion flag and by the sequence
 * of "tutorial" events sent.
 */
namespace Tallowfen.Tests.Run;

public sealed class MapTutorialTests
{
    /// <summary>
    /// The order matters, since both tests compare this list with the sent steps position by
    /// position.
    /// </summary>
    private static readonly string[] Steps =
    [
        "StageMapWait",
        "StageMapPath",
        "StageMapUpgrades",
        "StageMapLoot",
        "StageMapBoss",
        "StageMapNext",
    ];

    private static bool IsDone => GameManager.Instance.SaveDataHandler.IsStageMapTutorialCompleted;

    [Theory]
    [InlineData(1920)]
    [InlineData(2400)]
    public void A_new_player_is_put_in_a_battle_and_then_shown_round_the_map(int screenHeight)
    {
        using var game = HeadlessGame.Start(options: new() { ScreenHeight = screenHeight });
        // No stage is started here: a new player is already inside a node, and the map appears
        // only once that is finished.
        game.FinishNode();
        var map = game.WaitForMap();
        var tutorial = game.WaitFor<StageMapTutorialHandler>();
        game.FollowMapTutorial(() =>
        {
            var message = tutorial.Find<TutorialCommandBox>()!.ShownRect!.Value;
            Assert.DoesNotContain(tutorial.Find<TutorialHighlight>()!.OpenHoles, message.Overlaps);
            // A hand that is not shown has no rectangle and counts as not overlapping.
            Assert.False(tutorial.Find<TutorialHand>()!.ShownRect?.Overlaps(message) ?? false);
            Shell.TutorialMessage.AssertCatchesTaps(tutorial.Find<TutorialCommandBox>()!);
        });

        // Tapping a node two floors up must open no tooltip while the tutorial still waits for its
        // last tap.
        game.TapAt(
            map.Nodes.Cast<StageMapNode>().First(node => node is { isActive: true, Index.Floor: 2 }).UI.Position
        );
        Assert.Null(Scenes.Find<StageMapNodeTooltip>());
        Assert.False(IsDone || game.CanTap("back") || game.CanTap("stage_map_loot"));

        // Choosing an offered node is what completes the tutorial and gives the other buttons
        // back.
        game.Tap(map.PossibleSelections[0].UI);
        game.Wait(0.5f);

        Assert.True(IsDone && game.CanTap("confirm") && game.CanTap("back") && game.CanTap("stage_map_loot"));
        // Steps of other tutorials are filtered out, but a repeated or misplaced map step would
        // still fail.
        Assert.Equal(Steps, game.Sent("tutorial", "step").Where(Steps.Contains));
        Assert.Equal(["Victory"], game.Sent("firstBattleCompleted", "nodeResult"));
    }

    [Fact]
    public void It_starts_over_after_the_game_was_closed_and_survives_impatient_tapping()
    {
        using var game = HeadlessGame.Start(Saves.BeforeMapTutorial);
        game.StartStage(0);
        game.WaitForMap();
        game.TapAt(Screen.Center);
        game.Restart();
        var map = game.ContinueRun();

        // Ten taps outnumber the six steps, so a tap that skipped or broke a step would show.
        for (var tap = 0; tap < 10; tap++)
            game.TapAt(Screen.Center);
        game.EnterNode(map.PossibleSelections[0]);

        Assert.True(IsDone);
        // Only the last six events count, because the visit before the restart may have sent steps
        // of its own.
        Assert.Equal(Steps, game.Sent("tutorial", "step")[^6..]);
    }
}
