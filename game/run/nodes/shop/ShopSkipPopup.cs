/*
 * Gives two ways out: the continue button only hides the popup, while the skip button runs the
 * callback from Initialize and then hides it. Initialize must come before the popup is shown,
 * since without a callback a skip merely closes it.
 */
namespace Tallowfen.Velmora.Stages.Nodes;

/// <summary>Asks before the pedlar is left with nothing bought.</summary>
public sealed class ShopSkipPopup : SimplePopup
{
    private Action? skipCallback;

    public ShopSkipPopup() =>
        ContentContainer.Add(
            Kit.Dialog(
                "stage_shop_skip_title",
                Kit.Picture("Props", "merchant_0").Sized(300),
                Kit.Paragraph("shop_retreat_popup_explanation"),
                Kit.Row(
                    40,
                    Kit.Button("skip", ButtonStyle.Danger, Skip),
                    Kit.Button("continue", ButtonStyle.Primary, Hide)
                )
            )
        );

    public void Initialize(Action skipCallback) => this.skipCallback = skipCallback;

    private void Skip()
    {
        skipCallback?.Invoke();
        Hide();
    }
}
