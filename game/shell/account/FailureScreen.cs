/*
 * Builds the error dialog and assigns the inherited message and support button while laying them
 * out.
 */
namespace Tallowfen.Velmora.Account;

/// <summary>The look of a failed sign-in.</summary>
public sealed class FailureScreen : SignInFailed
{
    public FailureScreen()
    {
        var dialog = Kit.Dialog(
                "authentication_error_title",
                Kit.Icon("warning", 180).Swaying(),
                message = Kit.Paragraph(),
                supportButton = Kit.Button("contact_support", ButtonStyle.Primary)
                    .Wide(620)
                    .Showing(Kit.Icon("mail", 72))
            )
            .Closable(null);
        // The close button comes from the dialog, so the Closable call above has to stay.
        closeButton = ContentContainer.Add(dialog).CloseButton!;
    }
}
