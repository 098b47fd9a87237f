/*
 * Cuts holes in a dimming overlay and keeps each by its id, together with the tween that opens it.
 * Circles and rectangles both go through ShowHighlight, which adds a hole or reuses the one with
 * that id. HideHighlight forgets a hole at once and lets it fade on its own. The number of
 * remembered holes decides the dimming, which comes with the first and goes with the last.
 */
namespace Tallowfen.Velmora.Tutorials;

/// <summary>Dims the screen but for some holes, each known by an id. The dimming lasts while there is a hole.</summary>
public sealed class TutorialHighlight : UiNode
{
    private const float CornerRadius = 44;

    private readonly Overlay background = new Overlay(Palette.Dim).Fill().Faded(0).Hidden();
    private readonly Dictionary<string, HighlightData> highlights = [];
    private Tween? backgroundSequence;

    public TutorialHighlight() => this.Fill().With(background);

    /// <summary>Where the holes that have finished opening are on the screen.</summary>
    public IEnumerable<Rect> OpenHoles =>
        highlights.Values.Where(static hole => !hole.Sequence.IsActive).Select(static hole => hole.Shape.ScreenRect);

    public void CircleHighlight(string id, Vector2 worldPosition, float size, Action? onComplete = null) =>
        ShowHighlight(id, Shapes.Round, worldPosition, new(size), onComplete);

    public void RectHighlight(string id, Vector2 worldPosition, Vector2 size, Action? onComplete = null) =>
        ShowHighlight(id, CornerRadius, worldPosition, size, onComplete);

    /// <summary>
    /// Moves the hole without replaying its opening; an unknown id is ignored.
    /// </summary>
    public void ChangeHighlightPosition(string id, Vector2 worldPosition)
    {
        if (background.IsActiveInHierarchy && highlights.TryGetValue(id, out var hole))
            hole.Shape.Position = worldPosition;
    }

    /// <summary>Does nothing, and doesn't call back, when there is no such hole.</summary>
    public void HideHighlight(string id, Action? onComplete = null)
    {
        // The hole leaves the dictionary before it fades, so the same id can be shown again
        // meanwhile and gets a new hole.
        if (!highlights.Remove(id, out var hole))
            return;
        hole.Sequence.Kill();
        hole.Shape.Fade(0, 0.3f).Unscaled().OnComplete(hole.Shape.Destroy).OnComplete(onComplete);
        if (highlights.Count == 0)
            FadeBackground(0, 0.3f).OnComplete(() => background.Active = false);
    }

    // An id that is already shown keeps its shape.
    private void ShowHighlight(string id, float radius, Vector2 worldPosition, Vector2 size, Action? onComplete)
    {
        var shown = highlights.GetValueOrDefault(id);
        shown?.Sequence.Kill();
        var shape = shown?.Shape ?? background.Add(new Hole(radius).Named(id).With(new Rim(radius).Fill()));
        (shape.Size, shape.Position) = (size, worldPosition);
        // The hole shrinks onto its target: a width of 300 starts out as 900. OpenHoles leaves it
        // out until this tween is over.
        highlights[id] = new(shape, shape.ScaleTo(1, 0.6f).From(3).Unscaled().OnComplete(onComplete));

        background.Active = true;
        // The count is also 1 when the only hole is shown again, and the fade then just heads for
        // the same alpha.
        if (highlights.Count == 1)
            FadeBackground(0.99f, 0.2f);
    }

    private Tween FadeBackground(float alpha, float seconds)
    {
        // A fade-out in progress must not go on to switch the background off under a new hole.
        backgroundSequence?.Kill();
        return backgroundSequence = background.Fade(alpha, seconds).Unscaled();
    }

    private sealed record HighlightData(Hole Shape, Tween Sequence);

    private sealed class Rim(float radius) : UiNode
    {
        private const float Thickness = 8;

        /// <summary>
        /// The rim lies outside the hole, on a rectangle grown by 7. A corner radius of 44 becomes
        /// 52 to follow it.
        /// </summary>
        protected override void Draw(Painter painter) =>
            painter.StrokeRound(Rect.Expanded(Thickness - 1), radius + Thickness, Thickness, Palette.Gold);
    }
}
