namespace Tallowfen.Tools;

/// <summary>The map of a run and its popups.</summary>
internal sealed class RunTour : Tour
{
    protected override void Play()
    {
        foreach (var (stage, done) in new[] { (0, 0), (7, 1), (12, 1), (19, 1) })
        {
            using var game = Start(Saves.NoTutorials + Saves.StagesUpTo(stage));
            StagesManager.Instance.OpenStage(stage, TransitionType.None);
            var map = game.WaitFor<StageMapController>();
            Scenes.Find<MainLoadingPanel>()?.Close();
            if (done > 0)
            {
                var c = map.PossibleSelections[0].Index.Column;
                map.UpdateNodes([c], -1, true);
                game.Tap(map.PossibleSelections[0].UI);
            }
            if (stage == 12)
            {
                StageController.Instance.StageCompleted();
                game.Wait(1);
            }
            if (stage == 19)
                map.ScrollToFloor(10, false);
            Shoot(game, $"map-{stage}");
        }
    }
}
