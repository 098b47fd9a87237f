/*
 * Lays out the run's scene: one canvas with the map, top bar and two side tabs, another for the
 * popups, and the shop. The tabs call OpenUpgradesPopup and ShowLoot, which show popups of the
 * second canvas.
 */
namespace Tallowfen.Velmora.Stages;

public sealed partial class StageController
{
    private readonly Canvas canvas = new(Layers.Scene);
    private readonly StageMapController mapController = new();
    private readonly TopBarController topBarController = new();
    private readonly RetreatAreYouSurePopUp retreatAreYouSurePopUp = new();
    private readonly EndStagePopup endStagePopup = new();
    private readonly LootPopup lootPopup = new();
    /// <summary>
    /// One instance serves every opening, so Open has to rebuild its lines from the current cards.
    /// </summary>
    private readonly StageUpgradesPopup stageUpgradesPopup = new();
    private readonly Button teamButton;
    private readonly Button lootButton;

    public StageController() =>
        this.With(
            canvas.With(
                mapController,
                topBarController,
                teamButton = Kit.SideTab("stage_map_upgrades", "cards", Anchor.TopLeft, OpenUpgradesPopup),
                lootButton = Kit.SideTab("stage_map_loot", "bag", Anchor.TopRight, ShowLoot)
            ),
            new Canvas(Layers.Popups).With(lootPopup, stageUpgradesPopup, retreatAreYouSurePopUp, endStagePopup),
            new StageShopController()
        );
}
