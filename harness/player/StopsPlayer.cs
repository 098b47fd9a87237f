namespace Tallowfen.Harness;

/// <summary>Plays the campfire, the pedlar's stall and the vault.</summary>
public static class StopsPlayer
{
    extension(HeadlessGame game)
    {
        /// <summary>Starts the stage of <see cref="Saves.RoadOf"/> and waits for its map.</summary>
        public StageController OpenRoad()
        {
            StagesManager.Instance.OpenStage(0, TransitionType.None);
            game.WaitForMap();
            return StageController.Instance;
        }

        public T EnterStop<T>()
            where T : NodeScene
        {
            game.EnterNode(game.WaitForMap().PossibleSelections[0]);
            return game.WaitFor<T>();
        }

        /// <summary>Does what a sensible player would at the stop that is open, and goes back to the map.</summary>
        public void PlayStop()
        {
            var stop = game.WaitFor<NodeScene>();
            game.Wait(0.5f);
            var run = StageController.Instance;
            if (stop is TreasureController)
                game.Tap("chest");
            else if (stop is RestController)
                game.Tap(
                    run.CurrentWallData.CurrentHealth == run.CurrentWallData.MaxHealth && run.CanDrawCard()
                        ? "claim"
                        : "heal"
                );
            else if (stop.FindAll<ShopCardButton>().FindLast(price => price.IsAffordable) is { } price)
                game.Tap(price);
            else
            {
                game.SkipShop();
                return;
            }
            game.LeaveStop();
        }

        public void SkipShop()
        {
            game.Tap("back");
            game.Tap("skip");
            game.WaitUntilGone<NodeScene>();
        }

        public void LeaveStop()
        {
            game.Tap("continue");
            game.WaitUntilGone<NodeScene>();
        }
    }
}
