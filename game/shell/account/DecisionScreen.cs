/*
 * Builds the dialog and fills the fields inherited from DecisionPanel as it goes: the message and
 * both buttons are assigned inside the call that lays them out.
 */
namespace Tallowfen.Velmora.Account;

/// <summary>The look of the account's yes-or-no question.</summary>
public sealed class DecisionScreen : DecisionPanel
{
    public DecisionScreen()
    {
        var dialog = Kit.Dialog(
            null,
            Kit.Icon("cloud", 220).With(Kit.Icon("warning", 110).At(70, -46)),
            message = Kit.Paragraph(),
            Kit.Row(
                32,
                cancelButton = Kit.Button("cancel", ButtonStyle.Neutral),
                confirmButton = Kit.Button("confirm", ButtonStyle.Primary)
            )
        );
        // Read from the finished dialog, since its ribbon holds the title.
        title = ContentContainer.Add(dialog).Ribbon.Title;
    }
}
