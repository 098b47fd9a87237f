namespace Tallowfen.Harness;

/// <summary>Plays the map of a run.</summary>
public static class MapPlayer
{
    extension(HeadlessGame game)
    {
        /// <summary>Answers the main menu's offer of the stored run.</summary>
        public StageMapController ContinueRun()
        {
            game.WaitFor<StageInProgressPopup>();
            game.Tap("continue");
            return game.WaitForMap();
        }

        /// <summary>Waits until the map is uncovered and at rest, or has its tutorial or the end of the run over it.</summary>
        public StageMapController WaitForMap()
        {
            game.WaitUntil(() =>
                Scenes.Find<StageMapController>() is not null
                && Scenes.Find<TransitionScreen>() is null
                && (game.CanTap("stage_map_loot") || IsTutorialRunning || Scenes.Find<EndStagePopup>() is not null)
            );
            return Scenes.Find<StageMapController>()!;
        }

        /// <summary>Selects a node, confirms it and waits until its scene has been uncovered.</summary>
        public void EnterNode(StageMapNode node)
        {
            var isOpen = false;
            void Opened() => isOpen = true;
            StageController.OnNodeOpened += Opened;
            game.Tap(node.UI);
            game.Tap("confirm");
            game.WaitUntil(() => isOpen);
            StageController.OnNodeOpened -= Opened;
        }

        /// <summary>Taps through the map's tutorial, if it is running, up to where it asks for a node.</summary>
        public void FollowMapTutorial(Action? atEachMessage = null)
        {
            if (!IsTutorialRunning)
                return;
            var message = Scenes.Find<StageMapTutorialHandler>()!.Find<TutorialCommandBox>()!;
            while (true)
            {
                game.WaitUntil(() => message.ShownRect is not null);
                game.Wait(0.4f);
                atEachMessage?.Invoke();
                if (!game.Texts.Contains(Strings.Get("ftue_tap_to_continue")))
                    return;
                game.TapAt(Screen.Center);
                game.WaitUntil(() => message.ShownRect is null);
            }
        }

        /// <summary>Gives the run up from the map.</summary>
        public void RetreatFromMap()
        {
            game.WaitForMap();
            game.Tap("back");
            game.Tap("retreat");
        }
    }

    private static bool IsTutorialRunning =>
        Scenes.Find<StageMapTutorialHandler>() is not null
        && !GameManager.Instance.SaveDataHandler.IsStageMapTutorialCompleted;
}
