namespace Tallowfen.Velmora.Entities;

/// <summary>A broken heart that mends itself, shown when the wall is brought back.</summary>
public sealed class WallResurrection : Node
{
    private readonly SpriteRenderer full = Part("resurrect_full");
    private readonly SpriteRenderer left = Part("resurrect_left");
    private readonly SpriteRenderer right = Part("resurrect_right");
    private Tween? ressurectSequence;

    public WallResurrection() => this.Hidden().With(left, right, full);

    public void PlayRessurectAnimation()
    {
        ressurectSequence?.Kill(complete: true);
        Active = left.Active = right.Active = true;
        ressurectSequence = this.Sequence()
            .Insert(0, left.MoveLocalX(0, 0.2f).From(-2))
            .Insert(0, right.MoveLocalX(0, 0.2f).From(2))
            .Insert(0.2f, full.Fade(1, 0.2f).From(0).OnComplete(() => left.Active = right.Active = false))
            .Insert(0.2f, this.PunchRotation(30, 0.3f))
            .Insert(0.5f, full.Fade(0, 0.2f));
    }

    private static SpriteRenderer Part(string id) =>
        new(Sprites.Get("Wall", id)) { SortingLayer = BattleLayers.Bursts };
}
