/*
 * Plays a box's whole life as one sequence started by Initialize: the closed picture grows in,
 * Rattle shakes it, and OpenBox swaps the picture and sets off the flash and confetti. Nothing is
 * reported when it opens; OpensAt gives the time instead, 1.1 seconds, so it must keep matching
 * the steps before OpenBox.
 */
namespace Tallowfen.Velmora.Rewards;

/// <summary>A box that lands, rattles harder and harder, and bursts open.</summary>
public sealed class RewardBox : UiNode
{
    public const float OpensAt = LandingTime + ShakeTime;

    private const float LandingTime = 0.35f;
    private const float ShakeTime = 0.75f;
    private const int Rattles = 5;

    private readonly Image box = new Image().Fill();
    private readonly Image flash = Kit.Glow(900, Color.White).Faded(0);
    private readonly ParticleEmitter confetti = Kit.Confetti();
    private string boxName = Constants.DefaultBox;

    public RewardBox() => this.With(box, flash, confetti);

    public void Initialize(string boxId, float width, float height)
    {
        boxName = boxId;
        Size = new(width, height);
        box.Sprite = ResourceLook.SpriteOf(boxName + "_closed");
        Audio.Play("RewardCeremonySpawn");

        this.Sequence()
            .Append(box.ScaleTo(1, LandingTime).From(0).Ease(Ease.OutBack))
            .AppendCallback(PlaySfx)
            .Append(this.Animate(0, 1, ShakeTime, Rattle).Ease(Ease.Linear))
            .AppendCallback(OpenBox);
    }

    public static void PlaySfx() => Audio.Play("RewardCeremonyShake");

    public void OpenBox()
    {
        box.Sprite = ResourceLook.SpriteOf(boxName + "_opened");
        Audio.Play("RewardCeremonyCollect");

        (box.Rotation, box.Scale) = (0, new(0.9f, 1.25f));
        box.ScaleTo(1, 0.6f).Ease(Ease.OutElastic);
        flash.Fade(0, 0.4f).From(1);
        confetti.Burst(40);
    }

    /// <summary>
    /// Five full swings grow from 3 to 13, and the sine is zero at both ends, so the box starts and
    /// stops upright. The cubed progress holds the squash back: halfway through, the width is only
    /// 1.015.
    /// </summary>
    private void Rattle(float progress)
    {
        box.Rotation = float.Lerp(3, 13, progress) * MathF.Sin(progress * Rattles * MathF.Tau);
        box.Scale = Vector2.Lerp(Vector2.One, new(1.12f, 0.84f), progress * progress * progress);
    }
}
