namespace Tallowfen.Velmora.Stages;

public sealed partial class StageController
{
    private readonly Canvas canvas = new(Layers.Scene);
    private readonly StageMapController mapController = new();
    private readonly TopBarController topBarController = new();
    private readonly RetreatAreYouSurePopUp retreatAreYouSurePopUp = new();
    private readonly EndStagePopup endStagePopup = new();
    private readonly LootPopup lootPopup = new();
    private readonly Button teamButton;
    private readonly Button lootButton;

    public StageController() =>
        this.With(
            canvas.With(
                mapController,
                topBarController,
                teamButton = SideTab("stage_map_upgrades", "cards", Anchor.TopLeft, null),
                lootButton = SideTab("stage_map_loot", "bag", Anchor.TopRight, ShowLoot)
            ),
            new Canvas(Layers.Popups).With(lootPopup, retreatAreYouSurePopUp, endStagePopup)
        );

    /// <summary>A bookmark that sticks out from the side of the screen, under the top bar.</summary>
    private static AnimatedButton SideTab(string key, string icon, Vector2 corner, Action? onClick)
    {
        var hidden = corner == Anchor.TopLeft ? new Insets(-50, 0, 0, 0) : new Insets(0, 0, -50, 0);
        return new AnimatedButton()
            .Named(key)
            .Sized(216, 176)
            .Pinned(corner, y: -190)
            .With(
                Kit.Face(ButtonStyle.Neutral).Fill(hidden),
                Kit.Icon(icon, 100).At(0, 26),
                Kit.Text(key, Fonts.Small).At(0, -42)
            )
            .OnTap(onClick);
    }
}
