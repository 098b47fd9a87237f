/*
 * Draws one trail as a row of dots. The constructor places, sizes and turns the widget once, so
 * Draw can work along its own height; SetState later changes only the look.
 */
namespace Tallowfen.Velmora.Stages.Map.UI;

/// <summary>The dotted trail between two nodes. Where the heroes have walked, or can walk next, it is gold.</summary>
public sealed class StageMapConnectionUI : UiNode
{
    private const float DotSpacing = 30;

    /// <summary>How far the trail bows, as a share of its length.</summary>
    private readonly float bow;

    public StageMapConnectionUI(
        Vector2 startPosition,
        Vector2 endPosition,
        float originPadding,
        float destinationPadding
    )
    {
        var direction = (endPosition - startPosition).Normalized();
        var origin = startPosition + direction * originPadding;
        // Both paddings come off the distance: ends 300 apart with paddings of 60 and 50 leave a
        // length of 190.
        var length = Vector2.Distance(origin, endPosition - direction * destinationPadding);
        this.Sized(24, length).Pinned(Anchor.Bottom, origin.X, origin.Y);
        Up = direction;
        // The sign is 0 for a trail that goes straight up, which therefore doesn't bow.
        bow = 0.08f * Math.Sign(direction.X);
    }

    public StageMapNodeState State { get; private set; }

    public void SetState(StageMapNodeState state)
    {
        // Failed is ignored, and the trail keeps its last state.
        if (state != StageMapNodeState.Failed)
            (State, Alpha) = (state, StageMapNodeUI.AlphaOf(state));
    }

    protected override void Draw(Painter painter)
    {
        var isWalked = State == StageMapNodeState.Completed;
        // A length of 190 gives 6 gaps and so 7 dots, a little over 31 apart. At least one gap
        // keeps the division below valid on a very short trail.
        var gaps = Math.Max(1, MathF.Round(Height / DotSpacing));
        for (var i = 0; i <= gaps; i++)
        {
            var along = i / gaps;
            var center = new Vector2(bow * MathF.Sin(along * MathF.PI), along) * Height;
            var dot = Rect.Around(center, new(isWalked ? Width : 14));
            painter.FillRound(dot, Shapes.Round, Palette.Ink);
            if (isWalked)
                painter.FillRound(dot.Expanded(-5), Shapes.Round, Palette.Gold);
        }
    }
}
