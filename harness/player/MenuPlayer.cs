namespace Tallowfen.Harness;

/// <summary>What a player does on the main menu's first page, and in a rewards ceremony.</summary>
public static class MenuPlayer
{
    extension(HeadlessGame game)
    {
        /// <summary>Swipes until a stage's card is in the middle. One past the last stage is the "coming soon" card.</summary>
        public StageInfoUI SwipeToStage(int stageId)
        {
            var section = game.WaitFor<FightSectionController>();
            var carousel = section.ScrollSnap;
            var index = stageId - section.StagesInfoUI[0].StageId;
            var card = (StageInfoUI)carousel.Content.Children[index];

            while (carousel.Index != index)
            {
                var (before, reach) = (carousel.Index, new Vector2(Math.Sign(index - carousel.Index) * 300, 0));
                game.Drag(carousel.Position + reach, carousel.Position - reach);
                if (carousel.Index == before)
                    throw new InvalidOperationException($"The stages don't scroll. {game.DescribeScreen()}");
            }
            game.WaitUntil(() => Math.Abs(card.Position.X - Screen.Center.X) < 1);
            return card;
        }

        /// <summary>Presses play on a stage's card and waits for its run.</summary>
        public StageController StartStage(int stageId)
        {
            game.Tap(game.SwipeToStage(stageId).PlayButton);
            return game.WaitFor<StageController>();
        }

        /// <summary>Collects and claims every chest that waits on a stage's card.</summary>
        public void CollectChests(int stageId)
        {
            foreach (var chest in game.SwipeToStage(stageId).FindAll<PerformanceRewardChest>())
            {
                if (!chest.IsCollectable)
                    continue;
                game.Tap(chest);
                game.ClaimRewards();
            }
        }

        /// <summary>Waits for a ceremony, then claims it and every one that follows it.</summary>
        public void ClaimRewards()
        {
            game.WaitFor<RewardsCeremony>();
            while (RewardsManager.Instance.IsCeremonyRunning)
            {
                var isOver = false;
                RewardsManager.Instance.AfterCeremony(() => isOver = true);
                game.Tap(game.WaitFor<RewardsCeremony>().Find<KitButton>(includeInactive: true)!);
                game.WaitUntil(() => isOver);
            }
        }
    }
}
