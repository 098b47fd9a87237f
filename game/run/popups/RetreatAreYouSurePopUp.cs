/*
 * Lets the player give up the run or go on, with the wording and the way out chosen by whether any
 * floor is completed. With progress, a retreat goes through StageFailed; without it, the retreat
 * is only logged and the main menu opens.
 */
namespace Tallowfen.Velmora.Stages;

/// <summary>Asks before a run is given up from the map.</summary>
public sealed class RetreatAreYouSurePopUp : SimplePopup
{
    private readonly Label explanationLabel = Kit.Paragraph();

    public RetreatAreYouSurePopUp() =>
        ContentContainer.Add(
            Kit.Dialog(
                "retreat_title",
                Kit.Icon("flag", 200).Swaying(),
                explanationLabel,
                Kit.Row(
                    40,
                    Kit.Button("retreat", ButtonStyle.Danger, OpenEndStagePopup),
                    Kit.Button("continue", ButtonStyle.Primary, Hide)
                )
            )
        );

    private static StagesSaveDataHandler Saves => StagesManager.Instance.SaveDataHandler;
    private static bool HasProgress => Saves.GetFloorsCompleted().Count > 0;

    /// <summary>
    /// Chosen anew each time the popup is enabled, as floors may have been completed since it was
    /// last shown.
    /// </summary>
    protected override void OnEnable() =>
        explanationLabel.Key = HasProgress ? "retreat_explanation" : "retreat_without_progress_explanation";

    private void OpenEndStagePopup()
    {
        Hide();
        if (HasProgress)
            StageController.Instance.StageFailed(isRetreat: true, wasInBattle: false);
        else
        {
            StageController.Instance.LogRetreat(fromBattle: false);
            GameManager.Instance.OpenMainMenu(TransitionType.ShowAndHide);
        }
        // Cleared last, because HasProgress reads this record and would be false without it.
        Saves.ClearOngoingStageData();
    }
}
