namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

public sealed partial class GoddessDetailsController
{
    private readonly UiNode content = new();
    private readonly UiNode inventoryTarget = new UiNode().DockTop(1216);
    private readonly UiNode goddessTarget = new UiNode().At(Anchor.TopLeft, 250, -920);
    private readonly GoddessRuneSlot[] runeSlots;
    private readonly SlotTooltip slotTooltip;
    private readonly ReplaceHandler replaceHandler;

    public InfoMessage InfoMessage { get; } = new();

    /// <summary>The section places it, among its popups.</summary>
    public GoddessInfoPopup InfoPopup { get; } = new();

    private void Build() =>
        this.Fill()
            .With(
                inventoryTarget,
                goddessTarget,
                content
                    .Fill()
                    .With(
                        Kit.Column(8, runeSlots).Pinned(Anchor.TopRight, -12, -TopBarController.BarHeight),
                        replaceHandler,
                        slotTooltip,
                        InfoMessage.At(Anchor.Top, 0, -680)
                    )
            );
}
