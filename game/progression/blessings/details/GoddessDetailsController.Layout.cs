/*
 * Places the slots, the replace handler, the tooltip and the message in content, which stays
 * hidden until the camera arrives. The two targets lie outside it because they only mark positions
 * and are used before then.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

public sealed partial class GoddessDetailsController
{
    private readonly UiNode content = new();
    /// <summary>
    /// Covers the space above the inventory, which gets the height that is left. On a screen 200
    /// taller than the minimum, Spare is 100 and this is 1316 high.
    /// </summary>
    private readonly UiNode inventoryTarget = new UiNode().DockTop(1216 + Spare);
    private readonly UiNode goddessTarget = new UiNode().At(Anchor.TopLeft, 250, -920 - Spare / 2);
    private readonly GoddessRuneSlot[] runeSlots;
    private readonly SlotTooltip slotTooltip;
    private readonly ReplaceHandler replaceHandler;

    public InfoMessage InfoMessage { get; } = new();

    /// <summary>The section places it, among its popups.</summary>
    public GoddessInfoPopup InfoPopup { get; } = new();

    /// <summary>The shrine and its slots take half of a tall screen's extra height, and the inventory the rest.</summary>
    private static float Spare => (Screen.Height - Screen.MinHeight) / 2f;

    /// <summary>
    /// Must run after the constructor has created the slots, the tooltip and the replace handler.
    /// </summary>
    private void Layout() =>
        this.Fill()
            .With(
                inventoryTarget,
                goddessTarget,
                content
                    .Fill()
                    .With(
                        Kit.Column(8 + Spare / 8, runeSlots)
                            .Pinned(Anchor.TopRight, -32, -TopBarController.BarHeight - Spare / 4),
                        replaceHandler,
                        slotTooltip,
                        InfoMessage.At(Anchor.Top, 0, -680 - Spare / 2)
                    )
            );
}
