/*
 * Declares the slot's nodes and nests them in a card of 576 by 198, with the socket, tier pill and
 * sparks on the left and the text on the right. The constructor calls Layout once. After that,
 * Initialize and the animations work on these same nodes and build no new ones.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

public sealed partial class GoddessRuneSlot
{
    /// <summary>
    /// The tier pill's resting height, shared by the layout, the level-up animation and the reset
    /// in OnDisable, which must agree or the pill would jump.
    /// </summary>
    private const float LevelY = -82;
    private const float TextWidth = 408;

    private static readonly Color LockedColor = Color.Lerp(Palette.Parchment, Palette.Slate, 0.25f);

    private readonly Box background = Kit.Card();
    private readonly Box socket = Kit.Card(Palette.Slate).Sized(128);
    /// <summary>
    /// Groups the two icons, so that Initialize can swap them for the lock with one flag.
    /// </summary>
    private readonly UiNode runeContainer = new();
    private readonly Image slotIcon = new Image().Sized(116);
    private readonly Image runeIcon = new Image().Sized(96);
    private readonly Image lockedContainer = Kit.Icon("lock", 88);
    private readonly Box levelContainer = Kit.Pill().Sized(124, 52).At(0, LevelY);
    private readonly Label levelLabel = new(Fonts.Small.Sized(30));
    private readonly Label slotTitleLabel = new(Fonts.Number.Sized(36)) { Align = TextAlign.Left };
    private readonly Label slotDescriptionLabel = new(Fonts.Caption.Sized(30)) { Align = TextAlign.Left };
    private readonly Box flashVfxImage = new(Color.White, Shapes.Inset);
    private readonly UiNode notification = Kit.Badge().At(Anchor.TopRight, -18, -16);
    private readonly ParticleEmitter sparks = RuneSparks.Create(speed: 520);

    /// <summary>
    /// The node's name uses SlotId, so the constructor assigns that first. The pill is added before
    /// the socket, which lets it pass behind the socket during a level-up.
    /// </summary>
    private void Layout() =>
        this.Named($"slot_{SlotId}")
            .Sized(576, 198)
            .On(background)
            .With(
                Kit.Column(0, slotTitleLabel.Wide(TextWidth), slotDescriptionLabel.Wide(TextWidth))
                    .Pinned(Anchor.Right, -12, 2),
                flashVfxImage,
                new UiNode()
                    .At(Anchor.Left, 78, 20)
                    .With(
                        levelContainer.With(levelLabel),
                        socket.With(runeContainer.With(slotIcon, runeIcon), lockedContainer),
                        sparks
                    ),
                notification
            );
}
