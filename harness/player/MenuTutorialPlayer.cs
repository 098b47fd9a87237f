namespace Tallowfen.Harness;

/// <summary>Plays the main menu's tutorials by doing only what the hand shows.</summary>
public static class MenuTutorialPlayer
{
    private static TutorialHand? ShownHand =>
        Scenes.Find<MenuTutorial>()?.Find<TutorialHand>() is { ShownRect: not null } hand ? hand : null;

    extension(HeadlessGame game)
    {
        /// <summary>Claims any rewards on the way. None once the tutorial is over.</summary>
        public TutorialHand? WaitForMenuHint()
        {
            while (true)
            {
                game.WaitUntil(() =>
                    Scenes.Find<MenuTutorial>() is null
                    || ShownHand is not null
                    || RewardsManager.Instance.IsCeremonyRunning
                );
                if (!RewardsManager.Instance.IsCeremonyRunning)
                    return ShownHand;
                game.ClaimRewards();
            }
        }

        /// <summary>Taps where the hand taps, or swipes as it does.</summary>
        public void Follow(TutorialHand hand)
        {
            var point = hand.GetHandPosition();
            if (hand.CurrentMode == TutorialHand.Mode.Path)
                game.Drag(point, point - new Vector2(250, 0));
            else
                game.TapAt(point);
            game.Step(2);
        }

        /// <summary>Plays the running tutorial, if there is one, to its end.</summary>
        public void FollowMenuTutorial(Action<TutorialHand>? atEachHint = null)
        {
            for (var hints = 0; game.WaitForMenuHint() is { } hand; hints++)
            {
                if (hints == 20)
                    throw new InvalidOperationException($"The tutorial doesn't move on. {game.DescribeScreen()}");
                atEachHint?.Invoke(hand);
                game.Follow(hand);
            }
        }
    }
}
