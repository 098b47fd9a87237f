/*
 * Answers the battle's buttons and writes its labels. The labels are not polled: SetUpUI and
 * UpdateStageWavesIndicator have to be called when the floor or the wave changes. Pausing changes
 * the battle's state before the popup opens, and the speed button either switches the speed or
 * shows a short hint.
 */
namespace Tallowfen.Velmora.Battle;

/// <summary>The battle's heads-up display: floor, waves, pause and speed.</summary>
public sealed partial class InGameUI : UiNode, ISingleton
{
    private const float HintDrop = 50;

    private bool isSpedUp;

    /// <summary>
    /// CurrentFloor counts from 0, so floor 0 reads as 1.
    /// </summary>
    public void SetUpUI() =>
        floorLabel.Text = GetTranslation("floor") + " " + (StageController.Instance.CurrentFloor + 1);

    public void UpdateStageWavesIndicator() =>
        waveLabel.Text =
            $"{GetTranslation("waves")}: {EnemySpawner.Instance.CurrentWave}/{EnemySpawner.Instance.TotalWaves}";

    public UiNode GetPanel() => panel;

    public void DisableInput(bool disable) => controls.BlocksRaycasts = !disable;

    public void OpenPausePopup()
    {
        // Only a running battle may be paused, since resuming sets Running whatever the state was
        // before.
        if (BattleController.Instance.GameState != BattleState.Running)
            return;
        BattleController.Instance.ChangeGameState(BattleState.Paused);
        pausePopup.Show();
    }

    /// <summary>Double speed is for stages that have been won before.</summary>
    public void SpeedUpGame()
    {
        if (StagesManager.Instance.GetPreviousPerformance(StageController.Instance.CurrentStage) > 0)
        {
            BattleController.Instance.ChangeGameSpeed();
            // Flips along with the speed change above, so a call to ChangeGameSpeed from elsewhere
            // would leave the icon out of step.
            spedUpIcon.Active = isSpedUp = !isSpedUp;
        }
        else if (!speedUpLockedLabel.Active)
            ShowSpeedHint();
    }

    public void ShowEndGameScreen(NodeResult gameResult)
    {
        endGameScreenPopup.Show();
        endGameScreenPopup.SetUp(gameResult);
    }

    private void ShowSpeedHint()
    {
        // Kept for OnComplete to restore. SpeedUpGame calls this only while the label is inactive,
        // so a tap during the 0.4 + 1.5 + 0.4 = 2.3 seconds cannot take a lowered position for
        // home.
        var home = speedUpLockedLabel.AnchoredPosition;
        speedUpLockedLabel.Active = true;
        this.Sequence()
            .Append(speedUpLockedLabel.MoveAnchoredY(home.Y - HintDrop, 0.4f))
            .AppendInterval(1.5f)
            .Append(speedUpLockedLabel.Fade(0, 0.4f).From(1))
            .OnComplete(() => (speedUpLockedLabel.AnchoredPosition, speedUpLockedLabel.Active) = (home, false));
    }
}
