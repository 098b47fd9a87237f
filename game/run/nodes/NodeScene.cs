namespace Tallowfen.Velmora.Stages.Nodes;

/// <summary>A peaceful stop on the map: a painted place, with a button back to the road once the visit is over.</summary>
public abstract class NodeScene : Canvas
{
    private const float SlideTime = 0.4f;
    private const float OffScreenY = -2000;

    private readonly string sceneId;

    protected NodeScene(string sceneId, string backdrop)
        : base(Layers.NodeScene)
    {
        this.sceneId = sceneId;
        ContinueButton = Kit.Button("continue", ButtonStyle.Primary, CloseScene)
            .Wide(440)
            .At(Anchor.Bottom, 0, 112)
            .Hidden();
        this.With(Kit.Backdrop(backdrop), Ground, ContinueButton);
    }

    protected static StageController Stage => StageController.Instance;

    /// <summary>The middle of the backdrop's bottom edge, from which everything in the place is measured.</summary>
    protected UiNode Ground { get; } = new UiNode().Sized(0).At(Anchor.Bottom);

    protected Button ContinueButton { get; }

    /// <summary>Starts the visit, once the cover has lifted.</summary>
    public abstract void Run();

    public void CloseScene() => Stage.CloseNode(sceneId);

    protected void ShowContinueButton()
    {
        ContinueButton.Active = true;
        ContinueButton.PopIn();
    }

    /// <summary>Shows a node by springing it up from below the screen to where it was laid out.</summary>
    protected static Tween SlideIn(Node node)
    {
        node.Active = true;
        return node.MoveLocalY(node.LocalPosition.Y, SlideTime).From(OffScreenY).Ease(Ease.OutBack);
    }

    protected static void SlideOut(Node node)
    {
        node.KillTweens();
        node.MoveLocalY(OffScreenY, SlideTime).Ease(Ease.InBack).OnComplete(() => node.Active = false);
    }

    /// <summary>Brings what was chosen to the middle, once the rest has had time to leave.</summary>
    protected static Tween TakeTheMiddle(Node node) => node.MoveLocal(Vector2.Zero, SlideTime).Delay(0.5f);

    /// <summary>The first half of a flip: after a moment the node turns edge-on.</summary>
    protected static Tween TurnAway(Node node) => node.ScaleX(0, 0.3f).Delay(0.2f);

    /// <summary>Lights up whatever stands in the middle of a holder.</summary>
    protected static void Spotlight(UiNode holder)
    {
        Audio.Play("UnitUpgraded");
        var rays = holder.Add(Kit.Rays(1100).Faded(0.7f));
        rays.SiblingIndex = 0;
        rays.PopIn();
    }

    /// <summary>A picture that stands on its pivot, and moves if it has several frames.</summary>
    protected static Image Prop(float frameSeconds, params Sprite[] frames) =>
        new Image(frames[0]).Pivoted(frames[0].Pivot).Flipping(frames, frameSeconds);
}
