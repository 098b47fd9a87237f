/*
 * Builds a one-button notice and fills the inherited fields from its parts.
 */
namespace Tallowfen.Velmora.Account;

/// <summary>The look of the account's notices.</summary>
public sealed class InfoScreen : SignInInfoPopup
{
    public InfoScreen()
    {
        // Kept in a local as a KitButton, because its Caption is read below.
        var button = new KitButton(ButtonStyle.Primary).Named("continue");
        var dialog = Kit.Dialog(null, Kit.Icon("info", 180), message = Kit.Paragraph(), confirmButton = button);
        buttonLabel = button.Caption;
        title = ContentContainer.Add(dialog).Ribbon.Title;
    }
}
