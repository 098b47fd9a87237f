namespace Tallowfen.Velmora.Shell;

/// <summary>Asks the player to update. A forced update has no way out.</summary>
public sealed partial class GameUpdatePopup : SimplePopup
{
    private const string ForceUpdateMessage = "force_update_message";
    private const string SuggestUpdateMessage = "suggest_update_message";

    public GameUpdatePopup() => ContentContainer.Add(dialog = Layout());

    public void Setup(bool forceUpdate)
    {
        dialog.CloseButton!.Active = !forceUpdate;
        popupTextBody.Key = forceUpdate ? ForceUpdateMessage : SuggestUpdateMessage;
    }

    private static void OpenStorePage() => Device.Links.OpenStorePage();
}
