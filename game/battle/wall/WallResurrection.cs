/*
 * Plays a heart in about 0.7 seconds: the halves slide together by 0.2, the whole heart fades in
 * and twists, then fades out from 0.5. The node stays active afterwards, but the halves are off
 * and the whole heart is transparent.
 */
namespace Tallowfen.Velmora.Entities;

/// <summary>A broken heart that mends itself, shown when the wall is brought back.</summary>
public sealed class WallResurrection : Node
{
    private readonly SpriteRenderer fullRessurectSR = Part("resurrect_full");
    private readonly SpriteRenderer leftRessurectSR = Part("resurrect_left");
    private readonly SpriteRenderer rightRessurectSR = Part("resurrect_right");
    private Tween? ressurectSequence;

    public WallResurrection() => this.Hidden().With(leftRessurectSR, rightRessurectSR, fullRessurectSR);

    public void PlayRessurectAnimation()
    {
        // An earlier run is completed before the halves are switched on, because its callback
        // switches them off.
        ressurectSequence?.Kill(complete: true);
        Active = leftRessurectSR.Active = rightRessurectSR.Active = true;
        ressurectSequence = this.Sequence()
            .Insert(0, leftRessurectSR.MoveLocalX(0, 0.2f).From(-2))
            .Insert(0, rightRessurectSR.MoveLocalX(0, 0.2f).From(2))
            .Insert(
                0.2f,
                fullRessurectSR
                    .Fade(1, 0.2f)
                    .From(0)
                    .OnComplete(() => leftRessurectSR.Active = rightRessurectSR.Active = false)
            )
            .Insert(0.2f, this.PunchRotation(30, 0.3f))
            .Insert(0.5f, fullRessurectSR.Fade(0, 0.2f));
    }

    /// <summary>
    /// Static because the field initializers call it.
    /// </summary>
    private static SpriteRenderer Part(string id) =>
        new(Sprites.Get("Wall", id)) { SortingLayer = BattleLayers.Bursts };
}
