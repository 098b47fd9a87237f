/*
 * Builds the dialog in which a player chooses between the cloud save and the local one. The
 * constructor lays out two sides, cloud above local, and on the way fills the inherited fields for
 * the rows and the buttons, through which the base class can reach them. CreateElement gives a
 * blank card for one entry, whose inherited fields are filled in the same way.
 */
namespace Tallowfen.Velmora.Account;

/// <summary>The look of the choice between two saves: one strip over the other, so that like lies above like.</summary>
public sealed class SyncScreen : SignInSync
{
    /// <summary>
    /// Narrower than the dialog by 48, which is the padding of 24 that Side puts on the left and on
    /// the right.
    /// </summary>
    private const float StripWidth = Dialog.InnerWidth - 48;
    private const float StripHeight = 280;

    /// <summary>
    /// Each assignment is also an argument, so the row kept in cloudLayoutGroup is the very one
    /// that the scroll view shows; entries added to any other row would not appear.
    /// </summary>
    public SyncScreen() =>
        ContentContainer.Add(
            Kit.Dialog(
                "sign_in_sync_title",
                Kit.Paragraph("sign_in_sync_message"),
                Side(
                    "cloud",
                    "sign_in_sync_cloud",
                    cloudLayoutGroup = Kit.Row(14),
                    useCloudDataButton = Kit.Button("sign_in_use_cloud", ButtonStyle.Primary)
                ),
                Side(
                    "home",
                    "sign_in_sync_local",
                    localLayoutGroup = Kit.Row(14),
                    keepLocalDataButton = Kit.Button("sign_in_keep_local", ButtonStyle.Primary)
                )
            )
        );

    protected override SyncElement CreateElement() => new Element();

    private static Column Side(string icon, string titleKey, UiNode strip, Button choice) =>
        Kit.Column(
                20,
                Kit.Row(16, Kit.Icon(icon, 72), Kit.Text(titleKey, Fonts.Heading)),
                new ScrollView(strip, ScrollAxis.Horizontal).Sized(StripWidth, StripHeight),
                choice.Wide(560)
            )
            .Padded(24)
            .On(Kit.Inset());

    private sealed class Element : SyncElement
    {
        public Element() =>
            this.Sized(180, StripHeight)
                .On(Kit.Card(Color.White))
                .With(
                    groupContainer = new UiNode().DockTop(0).With(groupIcon = new Image().Sized(56).At(0, -10)),
                    dataContainer = new UiNode()
                        .DockBottom(0)
                        .With(
                            Kit.Column(
                                6,
                                icon = new Image().Sized(92),
                                titleLabel = new(Fonts.Caption.In(Palette.Faint)),
                                valueLabel = new(Fonts.Heading)
                            )
                        )
                );
    }
}
