namespace Tallowfen.Harness;

/// <summary>Chooses one of the cards on offer.</summary>
public delegate UpgradeCard CardPolicy(IReadOnlyList<UpgradeCard> offer);

/// <summary>Plays battles through the pointer.</summary>
public static class BattlePlayer
{
    private const float LongestBattle = 900;

    extension(HeadlessGame game)
    {
        /// <summary>Starts a run of a stage and enters its first battle, with other waves if any are given.</summary>
        public BattleController OpenFirstBattle(int stageId, params WaveData[] waves)
        {
            if (waves is not [])
                StagesManager.Instance.GetStageDataWithId(stageId)!.GetBattle(MapNodeType.Battle, 0)!.waves =
                [
                    .. waves,
                ];
            StagesManager.Instance.OpenStage(stageId, TransitionType.None);
            game.EnterNode(game.WaitForMap().PossibleSelections.First(node => node.NodeType == MapNodeType.Battle));
            return BattleController.Instance;
        }

        /// <summary>Enters a battle that sends no enemies and never ends by itself, for placing them by hand.</summary>
        public BattleController OpenEndlessBattle(int stageId)
        {
            var battle = game.OpenFirstBattle(
                stageId,
                new WaveData
                {
                    enemies = new() { [1] = 1 },
                    duration = float.MaxValue,
                }
            );
            game.WaitFor<Enemy>().Die();
            game.WaitUntilGone<Enemy>();
            game.WaitUntilGone<VfxElement>();
            return battle;
        }

        /// <summary>Plays the battle that is open or about to open, and continues from its end popup.</summary>
        public NodeResult PlayBattle(CardPolicy? policy = null)
        {
            var result = game.FightToTheEnd(policy);
            game.Tap("continue");
            game.WaitUntilGone<BattleController>();
            return result;
        }

        /// <summary>Plays until the end popup is up.</summary>
        public NodeResult FightToTheEnd(CardPolicy? policy = null)
        {
            var battle = game.WaitFor<BattleController>();
            game.FightUntil(() => battle.Result is not null, policy);
            game.WaitFor<EndBattlePopup>();
            return battle.Result!.Value;
        }

        /// <summary>Follows the tutorials and picks cards, the first on offer by default, until the condition holds.</summary>
        public void FightUntil(Func<bool> isDone, CardPolicy? policy = null)
        {
            var battle = game.WaitFor<BattleController>();
            var deadline = Time.Realtime + LongestBattle;
            while (!isDone())
            {
                if (Time.Realtime > deadline)
                    throw new TimeoutException($"The battle went on for too long. {game.DescribeScreen()}");
                if (battle.GameState == BattleState.Paused)
                    Respond(game, policy ?? (offer => offer[0]));
                game.Step();
            }
        }

        public void RetreatFromBattle()
        {
            game.Tap("pause");
            game.Tap("retreat");
            game.WaitFor<EndBattlePopup>();
        }
    }

    private static void Respond(HeadlessGame game, CardPolicy policy)
    {
        var cards = Scenes.FindAll<VelmoraCardUI>();
        if (cards.FirstOrDefault()?.Find<Button>() is { } first && game.CanTap(first))
        {
            var choice = policy(cards.ConvertAll(view => view.Card.upgradeCard!));
            game.Tap(cards.First(view => view.Card.upgradeCard == choice));
        }
        else if (Scenes.Find<BattleUpgradesTutorialHandler>()?.Find<TutorialHand>()?.ShownRect is not null)
        {
            game.TapAt(
                Scenes.Find<BattleUpgradesTutorialHandler>()!.Find<TutorialHighlight>()!.OpenHoles.First().Center
            );
            game.Tap("close");
        }
        else if (Scenes.Find<BattleTutorialHandler>()?.Find<TutorialCommandBox>()?.ShownRect is { } message)
            game.TapAt(message.Center);
        else if (Scenes.Find<UpgradesOfferCeremony>() is not null && game.CanTap("continue"))
            game.Tap("continue");
    }
}
