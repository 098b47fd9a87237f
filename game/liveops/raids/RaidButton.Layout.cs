/*
 * Builds the raid button's tree of nodes. The constructor calls Layout once, and the nodes that
 * change later are kept in fields so that SetUp and Update can switch, fill and tint them without
 * building anything again. The rows for the different states share one column, and SetUp shows the
 * one that fits.
 */
namespace Tallowfen.Velmora.Raids;

public sealed partial class RaidButton
{
    private static readonly TextStyle Detail = Fonts.Small.Sized(34).Outlined;

    private readonly AnimatedButton button = new AnimatedButton().Named("raid");
    private readonly Box background = Kit.Face(ButtonStyle.Ad);
    /// <summary>
    /// Stays on in every state; when locked it shows the word for a raid instead of a stage number.
    /// </summary>
    private readonly Label stageLabel = new(Fonts.Number.Outlined);
    private readonly Label energyPriceLabel = new(Detail);
    /// <summary>
    /// Shows the uses left, of energy or of ads, depending on the state.
    /// </summary>
    private readonly Label usageCountLabel = new(Fonts.Small.Outlined);
    /// <summary>
    /// Turns only while the state is Ads and no rewarded ad is available yet.
    /// </summary>
    private readonly Image loadingIcon = Kit.Spinner(84);
    private readonly Row usageContainer = new(10);
    private readonly Row energyContainer = new(4);
    private readonly Row adsContainer = Kit.Row(8, Kit.Icon("video", 52), Kit.Text("free", Detail));
    private readonly Row lockedStateContainer = Kit.Row(4, Kit.Icon("lock", 48), Kit.Text("locked", Detail));
    /// <summary>
    /// The time left is worked out whenever the function is called, so a new cooldown needs no new
    /// node. Both moments are in UTC.
    /// </summary>
    private readonly Countdown cooldownContainer = new(Detail, () => Raids.GetNextAdReset() - Clock.UtcNow);
    private readonly Box lockedMessageContainer = Kit.Card(Palette.Cream)
        .Sized(310, 136)
        .With(Kit.Text("raid_locked_message", Fonts.Caption.Sized(30)).Fill(new(12, 10, 12, 46)));

    /// <summary>
    /// The locked message sits beside the button, not inside it, so it can slide on its own.
    /// EnergyManager must exist by now, because its token id picks the picture.
    /// </summary>
    private UiNode[] Layout() =>
        [
            lockedMessageContainer,
            button
                .Fill()
                .On(background)
                .With(
                    Kit.Icon("raid", 100).At(Anchor.Left, 62, 6),
                    Kit.Column(
                            -2,
                            stageLabel,
                            lockedStateContainer,
                            energyContainer.With(
                                Kit.Picture(ResourceLook.Atlas, EnergyManager.Instance.Data.tokenId).Sized(52),
                                energyPriceLabel
                            ),
                            adsContainer,
                            cooldownContainer
                        )
                        .At(48, 4),
                    loadingIcon,
                    usageContainer
                        .Padded(new(22, 4))
                        .On(Kit.Pill())
                        .With(Kit.Text("raid", Fonts.Small.Outlined), usageCountLabel)
                        .At(Anchor.Top, 0, 16)
                )
                .OnTap(Tap),
        ];

    /// <summary>
    /// Grey covers Locked, InCooldown and Disabled. Update also asks for it while an ad is still
    /// loading.
    /// </summary>
    private static Color ColorOf(RaidState state) =>
        state switch
        {
            RaidState.Energy => Palette.Purple,
            RaidState.Ads => Palette.Blue,
            _ => Palette.Grey,
        };
}
