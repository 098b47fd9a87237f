/*
 * Builds the map's widgets and places them on the scrolling grid. The constructor makes the fixed
 * frame, Decorate gives it the look of a stage, and LoadVisuals fills the grid from ActiveNodes
 * and FloorCount, which must be ready by then. Nodes get their widgets first, since the trails and
 * the marker take their positions from them.
 */
namespace Tallowfen.Velmora.Stages.Map;

public sealed partial class StageMapController
{
    /// <summary>How far up the screen the floor that the map has scrolled to lies.</summary>
    public const float FloorLine = 595;

    private const float NodeSize = 160;
    private const float XSpacing = 205;
    private const float YSpacing = 268;
    /// <summary>
    /// The gap handed to a trail for its ends. Only the end at the boss, whose widget is larger,
    /// takes BossConnectionPadding instead.
    /// </summary>
    private const float ConnectionPadding = 92;
    private const float BossNodeSize = 240;
    private const float BossConnectionPadding = 150;

    private readonly List<(StageMapNode From, StageMapNode To, StageMapConnectionUI Trail)> connections = [];
    private readonly UiNode gridContainer = new UiNode().Wide(Screen.Width).Pinned(Anchor.Bottom);
    private readonly Image background = new Image { Mode = ImageMode.Tiled }
        .Named("TouchDetector")
        .Solid();
    private readonly StageMapMarker marker = new();
    private readonly StageMapNodeTooltip nodeTooltip = new();
    private readonly Label stageLabel = new(Fonts.Title.Sized(54));
    private readonly Label floorLabel = new(Fonts.Body.In(Palette.Faint));
    private readonly Label hintLabel = Kit.Text("stage_map_hint", Fonts.Body.In(Palette.Faint)).Wide(440);
    private readonly KitButton confirmButton;
    private readonly ScrollView scrollRect;

    public StageMapController()
    {
        // Starts hidden with the hint showing, as nothing is selected yet; MarkSelection swaps the
        // two.
        confirmButton = Kit.Button("confirm", ButtonStyle.Primary, ConfirmNodeSelection).Wide(440).Hidden();

        // The land reaches far past the grid, so that it still fills the screen when dragged beyond its end.
        gridContainer.Add(background.Fill(new(0, -Screen.MaxHeight)));
        scrollRect = new ScrollView(gridContainer) { ClipRadius = null }.Fill(new(0, 240, 0, FloorLine));
        this.Fill()
            .With(
                scrollRect,
                Kit.Panel()
                    .DockBottom(250, y: -60, sideMargin: -10)
                    .With(
                        Kit.Column(0, stageLabel, floorLabel).Aligned(Anchor.Left).Pinned(Anchor.Left, 70, 30),
                        hintLabel.At(Anchor.Right, -270, 30),
                        confirmButton.At(Anchor.Right, -270, 28)
                    ),
                new SafeArea().With(nodeTooltip)
            );
    }

    /// <summary>Where the heroes stand before the first node.</summary>
    private Vector2 Trailhead => ActiveNodes.First().UI.AnchoredPosition.WithY(-235);

    public UiNode GetGridContainer() => gridContainer;

    /// <summary>Paints the map as this stage's, with the hero who leads the way.</summary>
    public void Decorate(StageData stage, Sprite? leader = null)
    {
        // The backdrop goes by region, so stages of one region share it.
        background.Sprite = Sprites.Get("Backdrops", $"map_{stage.Region.Id}");
        // Ids count from 0, so stage 0 is shown as 1.
        stageLabel.Text = $"{GetTranslation("stages_stage_label")} {stage.id + 1}";
        if (leader is not null)
            marker.Hero = leader;
    }

    private void LoadVisuals(int lowestX, int highestX)
    {
        // Ten floors give 150 + 240 + 1440 + 2144 = 3974. ScrollToFloor takes its limit from this
        // height.
        gridContainer.Height =
            BossConnectionPadding + BossNodeSize + NodeSize * (FloorCount - 1) + YSpacing * (FloorCount - 2);

        // Centres the used columns on the grid. For columns 1 to 4 the middle is 2.5, which puts
        // them from -307.5 to 307.5; dividing by a whole 2 would shift the map by half a column.
        foreach (var node in ActiveNodes)
            AddWidget(node, XSpacing * (node.Index.Column - (lowestX + highestX) / 2f), NodeSize);
        // The boss has no column in the grid, hence -1 and a fixed x of 0. Its floor is one above
        // the last ordinary one.
        BossNode = new(new(-1, FloorCount));
        BossNode.SetNodeType(MapNodeType.Boss);
        AddWidget(BossNode, 0, BossNodeSize);

        // A separate loop, because a trail reads the positions of both ends and the node above
        // must already have its widget.
        foreach (var node in ActiveNodes)
        {
            foreach (var next in node.Connections)
                AddTrail(node, NodeAt(next), ConnectionPadding);
            // Each node of the last floor leads to the boss, whatever its own connections hold.
            if (node.Index.Floor == FloorCount - 1)
                AddTrail(node, BossNode, BossConnectionPadding);
        }
        gridContainer.Add(marker.At(Anchor.Bottom)).GoTo(Trailhead, animate: false);
    }

    /// <summary>
    /// Floor 3 lies at 804. ScrollToFloor counts with the same spacing, so the two must change
    /// together.
    /// </summary>
    private void AddWidget(StageMapNode node, float x, float size) =>
        node.SetUI(
            gridContainer.Add(new StageMapNodeUI(this, node, size).At(Anchor.Bottom, x, YSpacing * node.Index.Floor))
        );

    private void AddTrail(StageMapNode from, StageMapNode to, float destinationPadding)
    {
        var trail = new StageMapConnectionUI(
            from.UI.AnchoredPosition,
            to.UI.AnchoredPosition,
            ConnectionPadding,
            destinationPadding
        );
        // Moved to just after the background, so that trails lie beneath the nodes, which were
        // added earlier.
        gridContainer.Add(trail).SiblingIndex = background.SiblingIndex + 1;
        connections.Add((from, to, trail));
    }
}
