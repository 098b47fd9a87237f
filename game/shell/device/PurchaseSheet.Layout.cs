/*
 * Lays out the sheet that offers a store product: its title and listed price, a line saying that
 * nothing is charged, an explanation and two buttons. Both buttons end in HideAndDestroy, but
 * Confirm sets isConfirmed first, and the hide event passes that flag to the store, so cancelling
 * answers false.
 */
namespace Tallowfen.Velmora.Shell;

public sealed partial class PurchaseSheet
{
    /// <summary>
    /// Only builds and returns the dialog; the constructor adds it to ContentContainer and sets the
    /// hide event afterwards.
    /// </summary>
    private UiNode Layout(StoreProduct product) =>
        Kit.Dialog(
            "purchase_title",
            new UiNode()
                .Sized(Dialog.InnerWidth, 250)
                .On(Kit.Inset())
                .With(
                    new UiNode().Sized(250).Pinned(Anchor.Left, 10).With(Kit.Rays(250), Kit.Icon("bag", 170).Swaying()),
                    new Label(Fonts.Title, product.Title)
                        .Aligned(TextAlign.Left)
                        .Sized(490, 90)
                        .Pinned(Anchor.Left, 280, 42),
                    new Label(Fonts.Body.In(Palette.Faint), GetTranslation("purchase_listed_price", product.Price.Text))
                        .Aligned(TextAlign.Left)
                        .Sized(490, 70)
                        .Pinned(Anchor.Left, 280, -44)
                ),
            Kit.Row(
                16,
                Kit.Icon("check", 64).Tinted(Palette.Green),
                Kit.Text("purchase_no_charge", Fonts.Heading.In(Palette.Gain))
            ),
            Kit.Paragraph("purchase_explanation"),
            Kit.Row(
                40,
                Kit.Button("purchase_cancel", ButtonStyle.Neutral, HideAndDestroy),
                Kit.Button("purchase_confirm", ButtonStyle.Primary, Confirm)
            )
        );
}
