/*
 * Draws the chest and moves it through an animator with an idle state and an opening state. Open
 * starts the second, where RattleAndSettle sets the body's rotation and scale from the progress,
 * and an event calls Burst at the moment the rattle ends. OpeningTime is public so that the owner
 * can wait for the whole motion.
 */
namespace Tallowfen.Velmora.Stages.Nodes;

/// <summary>A golden chest that fidgets until it is opened, then rattles and bursts.</summary>
public sealed class TreasureChest : UiNode
{
    public const float OpeningTime = RattleTime + 0.45f;

    private const string OpenState = "ChestOpen";
    private const float RattleTime = 0.75f;
    private const float Side = 480;

    private readonly Image body = Kit.Picture(ResourceLook.Atlas, "gold_chest_closed")
        .Sized(Side)
        .Pinned(Anchor.Bottom);
    private readonly Image rays = Kit.Rays(1200).Hidden();
    private readonly ParticleEmitter coins = new(
        new(Sprites.Get(ResourceLook.Atlas, EconomyCurrencies.hc), Size: 90, Life: 1.5f, Speed: 1900)
        {
            Spread = 70,
            Area = new(200, 20),
            Gravity = 2600,
            Spin = 400,
            EndScale = 0.8f,
        }
    );
    private readonly Animator animator;

    public TreasureChest()
    {
        animator = new(
            new("Idle", 2, Fidget) { Loops = true },
            new(OpenState, OpeningTime, RattleAndSettle) { Events = [(RattleTime, Burst)] }
        );
        this.Sized(Side)
            .With(Kit.Glow(820).Faded(0.6f).Pulsing(1.12f), rays, body, coins, Kit.Sparkles(Side, Side), animator);
    }

    public void Open()
    {
        Audio.Play("RewardCeremonyShake");
        animator.Play(OpenState);
    }

    /// <summary>
    /// Two full swings fill the first quarter of the cycle (0.25 * 8 = 2). The sine is back at zero
    /// there, so the chest comes to rest without a jump.
    /// </summary>
    private void Fidget(float progress) =>
        body.Rotation = progress < 0.25f ? 3 * MathF.Sin(progress * 8 * MathF.Tau) : 0;

    private void RattleAndSettle(float progress)
    {
        var seconds = progress * OpeningTime;
        if (seconds < RattleTime)
        {
            // Strain grows from 0 to 1, so the shaking gets wilder and the body flatter: halfway,
            // at 0.375 seconds, the scale is 1.05 by 0.92.
            var strain = seconds / RattleTime;
            body.Rotation = 7 * strain * MathF.Sin(seconds * 9 * MathF.Tau);
            body.Scale = new(1 + 0.1f * strain, 1 - 0.16f * strain);
        }
        else
        {
            // The remaining 0.45 seconds are mapped to 0..1. The body springs from narrow and tall
            // back to its normal size, just as Burst swaps in the open sprite.
            var settled = Ease.OutElastic.Apply((seconds - RattleTime) / (OpeningTime - RattleTime));
            body.Rotation = 0;
            body.Scale = Vector2.Lerp(new(0.85f, 1.3f), Vector2.One, settled);
        }
    }

    private void Burst()
    {
        Audio.Play("RewardCeremonySpawn");
        body.Sprite = Sprites.Get(ResourceLook.Atlas, "gold_chest_opened");
        rays.Active = true;
        rays.PopIn();
        coins.Burst(28);
    }
}
