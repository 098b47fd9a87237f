/*
 * Moves a figure and its tag between places on the map. GoTo slides the whole marker, while only
 * the inner piece hops, so the tag stays level.
 */
namespace Tallowfen.Velmora.Stages.Map.UI;

/// <summary>"You are here": a hero who stands on the last node finished, like a piece on a board.</summary>
public sealed class StageMapMarker : UiNode
{
    private const float HopTime = 0.45f;

    private readonly Image figure = Kit.Picture(UnitBaseData.Atlas, "ember_0")
        .Sized(190)
        .Pivoted(Anchor.Bottom)
        .Breathing();
    private readonly UiNode piece;

    public StageMapMarker() =>
        this.With(
            piece = new UiNode().With(figure.At(-6, -62)),
            Kit.Tag("stage_map_you_are_here").Rotated(0).At(0, -92)
        );

    public Sprite? Hero
    {
        get => figure.Sprite;
        set => figure.Sprite = value;
    }

    public void GoTo(Vector2 place, bool animate)
    {
        // Finishes a slide still under way, so that the comparison below sees its end and not a
        // point midway.
        this.KillTweens(complete: true);
        if (!animate || place == AnchoredPosition)
        {
            AnchoredPosition = place;
            return;
        }
        // The hop rises for half of HopTime and falls for the other half, landing as the slide
        // ends.
        this.Sequence()
            .Append(MoveAnchored(place, HopTime).Ease(Ease.InOutSine))
            .Join(piece.MoveLocalY(90, HopTime / 2).Loops(2, LoopType.Yoyo));
    }
}
