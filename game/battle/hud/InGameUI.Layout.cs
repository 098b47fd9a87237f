/*
 * Assembles the display once, in the constructor. The panel and the buttons used during play hang
 * under controls, so DisableInput can shut them off through that one node, while the two popups
 * are its siblings and are not affected. The double-speed face and the locked hint are built
 * hidden, and SpeedUpGame brings them out.
 */
namespace Tallowfen.Velmora.Battle;

public sealed partial class InGameUI
{
    private readonly UiNode controls = new SafeArea();
    private readonly Box panel = Kit.Card(Palette.Cream);
    private readonly Label floorLabel = new Label(Fonts.Number).Aligned(TextAlign.Left);
    private readonly Label waveLabel = new Label(Fonts.Number).Aligned(TextAlign.Right);
    private readonly PausePopup pausePopup = new();
    private readonly EndBattlePopup endGameScreenPopup = new();

    /// <summary>
    /// Fills the speed button it is added to, so the gold face covers the plain one while double
    /// speed is on.
    /// </summary>
    private readonly UiNode spedUpIcon = Kit.Face(ButtonStyle.Gold)
        .Fill()
        .Hidden()
        .With(
            Kit.Icon("fast_forward", 76).At(0, 7),
            new Label(Fonts.Small.Outlined, "x2").At(Anchor.BottomRight, -18, 8)
        );

    /// <summary>
    /// Rests at -140 behind the panel, which reaches from -28 down to -180; ShowSpeedHint lowers it
    /// by 50 to -190, just past that edge.
    /// </summary>
    private readonly UiNode speedUpLockedLabel = Kit.Row(
            14,
            Kit.Icon("lock", 52),
            Kit.Text("speed_up_locked", Fonts.Small.Outlined)
        )
        .Padded(new(26, 12))
        .On(Kit.Pill())
        .Hidden();

    public InGameUI() =>
        this.Fill()
            .With(
                controls.With(
                    // Slides out from under the panel, well clear of both sides of the screen.
                    speedUpLockedLabel.Pinned(Anchor.Top, 0, -140),
                    panel
                        .Sized(710, 152)
                        .Pinned(Anchor.Top, 0, -28)
                        .With(
                            floorLabel.Sized(280, 56).Pinned(Anchor.TopLeft, 38, -14),
                            waveLabel.Sized(340, 56).Pinned(Anchor.TopRight, -38, -14),
                            UpgradeBar.Sized(640, 54).At(Anchor.Bottom, 0, 49)
                        ),
                    Kit.IconButton("pause", OpenPausePopup).At(Anchor.TopLeft, 94, -104),
                    Kit.IconButton("fast_forward", SpeedUpGame).At(Anchor.TopRight, -94, -104).With(spedUpIcon),
                    StarterUpgradesButton.Pinned(Anchor.TopLeft, 36, -204)
                ),
                pausePopup,
                endGameScreenPopup
            );

    /// <summary>
    /// Initialisers run before the constructor's body, so both properties are ready when it places
    /// them, though they stand below it.
    /// </summary>
    public UpgradeBar UpgradeBar { get; } = new();
    public StarterUpgradesButton StarterUpgradesButton { get; } = new();
}
