/*
 * Lays out the update popup's dialog; Setup later picks the body text, which has no key at first.
 */
namespace Tallowfen.Velmora.Shell;

public sealed partial class GameUpdatePopup
{
    private readonly Dialog dialog;
    private readonly Label popupTextBody = Kit.Paragraph();

    /// <summary>
    /// Closable must stay in the chain, because Setup relies on the CloseButton it adds.
    /// </summary>
    private Dialog Layout() =>
        Kit.Dialog(
                "update_title",
                new UiNode().Sized(260).With(Kit.Rays(400), Kit.Icon("download", 200).Drifting(0, 12)),
                popupTextBody,
                Kit.Button("update", ButtonStyle.Primary, OpenStorePage).Wide(460)
            )
            .Closable(Hide);
}
