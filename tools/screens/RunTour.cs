/*
 * Follows runs over the map: one that is won, with a restart halfway, then one lost and one
 * abandoned in a single game. Two later stages and the map's check screen are only opened and
 * pictured.
 */
namespace Tallowfen.Tools;

/// <summary>The map of a run in every region, its tutorial, its popups and its three endings.</summary>
internal sealed class RunTour : Tour
{
    protected override void Play()
    {
        WinTheFirstStage();
        GiveUpAndLose();
        foreach (var stageId in new[] { 12, 19 })
        {
            using var game = Start(Saves.NoTutorials + Saves.StagesUpTo(stageId));
            game.StartStage(stageId);
            game.WaitForMap();
            Shoot(game, $"map-{Region.OfStage(stageId).Id}");
        }

        using var tester = new HeadlessGame(Options);
        tester.Launch(nameof(StageMapTester));
        tester.WaitForStartUp();
        Shoot(tester, "map-check-screen");
    }

    private void WinTheFirstStage()
    {
        using var game = Start();
        game.FinishNode();
        var map = game.WaitForMap();
        var step = 0;
        // Each hint of the map's tutorial gets the next number, and the map is free to tap only
        // after the last.
        game.FollowMapTutorial(() => Shoot(game, $"map-tutorial-{++step}", settle: 0));
        game.Tap(map.PossibleSelections[0].UI);
        Shoot(game, "map-node-selected");
        game.PlayNode();
        game.Tap(map.BossNode.UI);
        Shoot(game, "map-boss-tooltip");
        game.Tap("stage_map_loot");
        Shoot(game, "run-loot");
        game.Tap("close");

        // Restarting in the middle of the run shows that it was stored, and the same run is then
        // continued to its end.
        game.Restart();
        Shoot(game, "run-stored", settle: 1.5f);
        game.ContinueRun();
        game.PlayStage();
        Shoot(game, "run-won", settle: 1.8f);
        game.LeaveRun();
    }

    private void GiveUpAndLose()
    {
        using var game = Start(Saves.NoTutorials + Saves.StagesUpTo(9));
        game.StartStage(9);
        game.WaitForMap();
        Shoot(game, "map-marsh");
        game.PlayStage();
        Shoot(game, "run-lost");
        game.LeaveRun();

        // The lost run has been left, so a new one can start. One node is played first, so there
        // is a run in progress to retreat from.
        game.StartStage(0);
        game.PlayNode();
        game.Tap("back");
        Shoot(game, "run-retreat-prompt");
        game.Tap("retreat");
        Shoot(game, "run-retreated");
        game.LeaveRun();
    }
}
