/*
 * Closes and restarts a headless game at different points of a run and checks what comes back.
 * Reopen restarts the game and continues the stored run, and the Describe methods turn the run,
 * the map and the open node into text, so that before and after can be compared whole. Progress
 * made inside an unfinished node is expected to be dropped, while a finished node is kept. Events
 * are counted as well, since a resumed run must not be reported as a new one.
 */
using static Tallowfen.Velmora.Stages.MapNodeType;

namespace Tallowfen.Tests.Run;

/// <summary>The game is closed on each screen of a run, and started again.</summary>
public sealed class ResumeTests
{
    /// <summary>
    /// Read afresh on each use, because a restart leaves an earlier reference pointing at the old
    /// controller.
    /// </summary>
    private static StageController Run => StageController.Instance;

    [Fact]
    public void The_run_comes_back_as_it_was_from_the_map_and_from_inside_every_node()
    {
        var stage = Saves.ShortStage(Battle, Treasure, Shop, MapNodeType.Random, Rest, Elite);
        using var game = HeadlessGame.Start(Saves.NoTutorials + stage);
        game.StartStage(0);
        game.WaitForMap();

        // Six floors and the boss make seven nodes, 0 to 6. Each turn closes the game twice, once
        // on the map and once inside the node.
        for (var floor = 0; floor <= 6; floor++)
        {
            var onTheMap = Describe();
            var map = Reopen(game);
            Assert.Equal(onTheMap, Describe());

            var (chosen, before) = (map.PossibleSelections[^1], DescribeRun());
            game.EnterNode(chosen);
            var offered = DescribeNode(game);
            map = Reopen(game);
            // Only the run is compared here, not the map: entering the node has narrowed the
            // choice to that node, so the map's states differ from before.
            Assert.Equal(before, DescribeRun());
            Assert.Equal(chosen.Index, map.PossibleSelections.Single().Index);

            game.EnterNode(map.PossibleSelections[0]);
            Assert.Equal(offered, DescribeNode(game));
            // Damage leaves the wall below full health, so the next turn would notice a resume
            // that simply refilled it.
            if (BattleController.Current is not null)
                Run.CurrentWallData.TakeDamage(40);
            game.FinishNode();
        }

        // If no card had been taken, the comparisons above would have matched empty lists.
        Assert.NotEmpty(Run.ActivatedUpgradeCards);
        Assert.Single(game.Sent("startStage"));
        Assert.Equal(["1 Victory"], game.Sent("endStage", "stageAttempts", "stageResult"));
    }

    [Fact]
    public void A_battle_starts_over_with_the_same_offer_and_without_the_card_taken_in_it()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials);
        game.StartStage(0);
        game.EnterNode(game.WaitForMap().PossibleSelections[0]);
        var first = TakeFirstOffer();

        var map = Reopen(game);

        Assert.Empty(Run.ActivatedUpgradeCards);
        game.EnterNode(map.PossibleSelections[0]);
        // The ids are compared in order, so the repeated battle must offer the same cards in the
        // same places.
        Assert.Equal(first, TakeFirstOffer());

        List<int> TakeFirstOffer()
        {
            List<int> ids = [];
            game.FightUntil(
                () => Run.ActivatedUpgradeCards.Count > 0,
                offer =>
                {
                    // The list is replaced at each offer, so it ends as the one from which the
                    // first card was taken.
                    ids = [.. offer.Select(card => card.id)];
                    return offer[0];
                }
            );
            return ids;
        }
    }

    [Fact]
    public void A_node_is_counted_before_its_end_screen_is_left()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials + Saves.ShortStage(Battle));
        game.StartStage(0);
        game.EnterNode(game.WaitForMap().PossibleSelections[0]);
        game.FightToTheEnd();
        // Taken while the end screen is still open, so the win and its coins must already be
        // stored by now.
        var (won, coins) = (DescribeRun(), EconomyManager.Instance.GetBalance("hc"));

        var map = Reopen(game);
        Assert.Equal((won, coins), (DescribeRun(), EconomyManager.Instance.GetBalance("hc")));

        game.EnterNode(map.BossNode);
        game.FightToTheEnd();
        // The boss was beaten but its screen never left, so continuing leads to the end of the
        // stage and not back into the fight.
        Reopen(game);
        game.WaitFor<EndStagePopup>();

        game.Restart();
        // The wait gives the menu time to ask about an unfinished run, which it must not do any
        // more.
        game.Wait(2);
        Assert.Null(Scenes.Find<StageInProgressPopup>());
        Assert.Equal(["Victory"], game.Sent("endStage", "stageResult"));
    }

    [Fact]
    public void A_run_abandoned_in_the_menu_makes_way_for_a_new_attempt()
    {
        using var game = HeadlessGame.Start(Saves.NoTutorials);
        var seed = game.StartStage(0).GenerationSeed;
        game.Restart();

        game.Tap("retreat");

        // A different seed shows that the new start did not pick up the abandoned run, and the
        // count of 2 that both starts were attempts.
        Assert.NotEqual(seed, game.StartStage(0).GenerationSeed);
        Assert.Equal(2, StagesManager.Instance.SaveDataHandler.GetStageAttemptsCount(0));
        Assert.Empty(game.Sent("retreat"));
    }

    private static StageMapController Reopen(HeadlessGame game)
    {
        game.Restart();
        return game.ContinueRun();
    }

    private static string Describe() =>
        DescribeRun()
        + string.Concat(
            Scenes
                .FindAll<StageMapNodeUI>()
                .Select(widget =>
                    $"{widget.Node.Index} {widget.Node.NodeType} {widget.State} {string.Concat(widget.Node.Connections)}\n"
                )
        );

    private static string DescribeRun() =>
        $"floor {Run.CurrentFloor}, cards {string.Join(' ', Run.ActivatedUpgradeCards)}, loot {string.Join(' ', Run.Loot)}, "
        + $"wall {Run.CurrentWallData.CurrentHealth}/{Run.CurrentWallData.MaxHealth} hit {Run.CurrentWallData.StageHitCount}\n";

    private static string DescribeNode(HeadlessGame game)
    {
        // The wait lets the node's scene open and fill in its texts. Without a NodeScene only the
        // name of the last loaded scene is described.
        game.Wait(0.6f);
        return $"{Scenes.Loaded[^1].Name}: {string.Join(", ", Scenes.Find<NodeScene>()?.FindAll<Label>().Select(label => label.Text) ?? [])}";
    }
}
