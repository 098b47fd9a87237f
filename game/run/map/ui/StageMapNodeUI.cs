/*
 * Shows one node's picture, state and selection, and plays its animations. SetState stops the
 * pulse and sets opacity, halo and result mark, so a pulse has to be started after it. The pulse
 * is kept in animationTween, so that selection, a new state or a stamp can end it.
 */
using static Tallowfen.Velmora.Stages.Map.StageMapNodeState;

namespace Tallowfen.Velmora.Stages.Map.UI;

/// <summary>A node's medallion on the map.</summary>
public sealed class StageMapNodeUI : UiNode
{
    public const string Atlas = "StageMapAtlas";

    private readonly StageMapController controller;
    private readonly Image nodeImage = new();
    private readonly Image halo;
    private readonly Image selectedContainer = Kit.Picture(Atlas, "selected").Spinning(9).Hidden();
    private readonly Image resultImage = Kit.Picture(Atlas, "completed").Hidden();
    private Tween? animationTween;

    public StageMapNodeUI(StageMapController controller, StageMapNode node, float size)
    {
        (this.controller, Node) = (controller, node);
        this.Sized(size)
            .Solid()
            .With(
                halo = Kit.Glow(size * 2.3f, Color.White).Hidden(),
                nodeImage.Sized(size * 1.2f),
                selectedContainer.Sized(size * 1.42f),
                resultImage.Sized(size * 0.8f).At(size * 0.36f, -size * 0.24f)
            );
        UpdateNodeImage();
    }

    public StageMapNode Node { get; }
    public StageMapNodeState State { get; private set; }

    /// <summary>
    /// Trails take their opacity from here too, so a change shows on both.
    /// </summary>
    public static float AlphaOf(StageMapNodeState state) =>
        state switch
        {
            Unreachable => 0.2f,
            Reachable => 0.8f,
            _ => 1,
        };

    public void UpdateNodeImage() => nodeImage.Sprite = Sprites.Get(Atlas, Node.NodeType.ToString());

    public void SetState(StageMapNodeState state)
    {
        DisableAnimations();
        (State, Alpha) = (state, AlphaOf(state));
        halo.Active = state == Available;
        // Only the mark's visibility is set here. Its picture is the completed one until Stamp
        // puts in another.
        resultImage.Active = state is Completed or Failed;
    }

    /// <summary>
    /// Deselecting starts the pulse without looking at State, so the caller must know that the node
    /// is still on offer.
    /// </summary>
    public void SetAsSelected(bool isSelected)
    {
        selectedContainer.Active = isSelected;
        if (isSelected)
            DisableAnimations();
        else
            RunAvailableAnimation();
    }

    /// <summary>
    /// A pulse already running is kept, so repeated calls don't start a second one on the same
    /// scale.
    /// </summary>
    public void RunAvailableAnimation() => animationTween ??= this.ScaleTo(1.2f, 1).Forever(LoopType.Yoyo);

    /// <summary>
    /// The reveal comes when the medallion is at its largest, so a Random node changes its picture
    /// at the top of the swell.
    /// </summary>
    public void RunCompletedAnimation(Action? callback) => Stamp("completed", () => controller.Reveal(Node), callback);

    public void RunFailedAnimation(Action? callback) => Stamp("failed", atLargest: null, callback);

    /// <summary>
    /// Killing the pulse can leave the medallion at any size up to 1.2, hence the reset of the
    /// scale.
    /// </summary>
    public void DisableAnimations()
    {
        animationTween?.Kill();
        animationTween = null;
        Scale = Vector2.One;
    }

    // Not kept as the pulse is: the return to the map waits for its end, so nothing may cut it short.
    private void Stamp(string mark, Action? atLargest, Action? callback)
    {
        // The pulse drives the same scale as the stamp and would pull against it.
        DisableAnimations();
        resultImage.Sprite = Sprites.Get(Atlas, mark);
        // The medallion swells for 0.2 seconds and shrinks for 0.4; then the mark appears and
        // settles for 0.25. The callback therefore comes after about 0.85 seconds.
        this.Sequence()
            .Append(this.ScaleTo(1.5f, 0.2f).Ease(Ease.OutCubic).OnComplete(atLargest))
            .Append(this.ScaleTo(1, 0.4f).Ease(Ease.InCubic))
            .AppendCallback(() => resultImage.Active = true)
            .Append(resultImage.ScaleTo(1, 0.25f).From(1.5f).Ease(Ease.OutBack))
            .OnComplete(callback);
    }
}
