namespace Tallowfen.Velmora.Stages;

/// <summary>The main menu's offer to go on with a stored run, or to abandon it.</summary>
public sealed class StageInProgressPopup : SimplePopup
{
    private readonly Label explanationLabel = Kit.Paragraph();

    public StageInProgressPopup() =>
        ContentContainer.Add(
            Kit.Dialog(
                "stage_in_progress_title",
                Kit.Picture(StageMapNodeUI.Atlas, nameof(MapNodeType.Battle)).Sized(260).Pulsing(),
                explanationLabel,
                Kit.Row(
                    40,
                    Kit.Button("retreat", ButtonStyle.Danger, CloseStageInProgress),
                    Kit.Button("continue", ButtonStyle.Primary, OpenStageInProgress)
                )
            )
        );

    /// <summary>The run is being abandoned.</summary>
    public event Action? OnDimiss;

    private static StagesSaveDataHandler Saves => StagesManager.Instance.SaveDataHandler;
    private static int StoredStage => Saves.GetOngoingStageSaveData()?.stageId ?? 0;

    public void Open()
    {
        explanationLabel.Text = GetTranslation("stage_in_progress_explanation", StoredStage + 1);
        Show();
    }

    private void OpenStageInProgress()
    {
        ContentContainer.BlocksRaycasts = false;
        // The run resumes for free; should it be gone by the time the stage opens, the new run pays as any does.
        FightSectionController.Instance.StartStage(
            StoredStage,
            StagesManager.Instance.GetStageDataWithId(StoredStage)?.energyCost ?? 0
        );
    }

    private void CloseStageInProgress()
    {
        OnDimiss?.Invoke();
        Saves.ClearOngoingStageData();
        Hide();
    }
}
