namespace Tallowfen.Harness;

/// <summary>Chooses one of the nodes that the map offers.</summary>
public delegate StageMapNode NodePolicy(IReadOnlyList<StageMapNode> choices);

/// <summary>Plays whole runs through the pointer.</summary>
public static class RunPlayer
{
    extension(HeadlessGame game)
    {
        /// <summary>Plays the open run, from its map or from within a node, until its end popup is up. True for a win.</summary>
        public bool PlayStage(NodePolicy? nodes = null, CardPolicy? cards = null)
        {
            var run = game.WaitFor<StageController>();
            if (Scenes.Find<StageMapController>() is null)
                game.FinishNode(cards);
            game.WaitForMap();
            while (Scenes.Find<EndStagePopup>() is null)
                game.PlayNode(nodes, cards);
            return run.CurrentFloor > run.Data.floors.Count;
        }

        /// <summary>Chooses a node, the first on offer by default, plays it and comes back to the map.</summary>
        public void PlayNode(NodePolicy? nodes = null, CardPolicy? cards = null)
        {
            var choices = game.WaitForMap().PossibleSelections;
            game.FollowMapTutorial();
            game.EnterNode(nodes?.Invoke(choices) ?? choices[0]);
            game.FinishNode(cards);
        }

        /// <summary>Plays the node that is open, of whatever kind, and comes back to the map.</summary>
        public void FinishNode(CardPolicy? cards = null)
        {
            game.WaitUntil(() => BattleController.Current is not null || Scenes.Find<NodeScene>() is not null);
            if (BattleController.Current is not null)
                game.PlayBattle(cards);
            else
                game.PlayStop();
            game.WaitForMap();
        }

        /// <summary>Continues from the end popup to the main menu.</summary>
        public void LeaveRun()
        {
            game.WaitFor<EndStagePopup>();
            game.Tap("continue");
            game.WaitFor<MainMenuController>();
            game.WaitUntilGone<TransitionScreen>();
        }
    }
}
