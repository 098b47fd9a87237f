/*
 * Moves the enemy in sudden dashes, during which it can't be targeted or hit. Blink starts a tween
 * and a trail of after-images, and OnBlinkCompleted ends both and starts the cooldown. The
 * isBlinking flag keeps a second dash from starting and keeps the trail running.
 */
namespace Tallowfen.Velmora.Entities.Enemies;

public sealed partial class Enemy
{
    private const float AfterImageSpacing = 0.15f;

    private bool isBlinking;
    private Tween? blinkSequence;
    private Routine? afterImages;

    /// <summary>Dashes to a spot further down the lane, out of harm's way until it lands.</summary>
    private void Blink()
    {
        // The cooldown is reset only on landing, so TryMove may call this in each frame of a dash.
        if (isBlinking)
            return;
        isBlinking = true;
        IsTargetable = collider.Enabled = false;

        var x = EnemySpawner.Instance.GetRandomPathX();
        var y = Position.Y - BaseData.movementModValue - Rng.Shared.Range(0.01f, 0.13f);
        // The dash ends no lower than just under this line: with nearest at 2, a drawn y of 1.4
        // becomes 1.99.
        var nearest = wall.Position.Y + preferredRangeToTarget;
        // The routine loops while isBlinking is true, so the flag has to be set before it starts.
        afterImages = StartRoutine(AfterImageSequence());
        blinkSequence = this.Sequence()
            .Append(figure.Fade(0.6f, MovementValue * 0.05f))
            .Join(this.Move(new(x, y < nearest ? nearest - 0.01f : y), BaseData.movementModTime * MovementValue))
            .OnComplete(OnBlinkCompleted);
    }

    /// <summary>
    /// Runs when the tween ends, or early from Act once the enemy is in its preferred range; hence
    /// it stops the tween itself.
    /// </summary>
    private void OnBlinkCompleted()
    {
        StopBlinking();
        IsTargetable = collider.Enabled = true;
        figure.Alpha = 1;
        movementModCooldown = BaseData.movementModCooldown;
    }

    private void StopBlinking()
    {
        blinkSequence?.Kill();
        afterImages?.Stop();
        isBlinking = false;
    }

    private IEnumerator AfterImageSequence()
    {
        var (previous, travelled) = (Position, 0f);
        while (isBlinking)
        {
            travelled += Vector2.Distance(previous, Position);
            previous = Position;
            if (travelled >= AfterImageSpacing)
            {
                (VfxPool.Instance.InstantiateEffectVfx("AfterImage", figure.Position) as AfterImageVfx)?.PlayVfx(
                    figure.Sprite
                );
                // The surplus is dropped: two steps of 0.1 make 0.2, which leaves one image and
                // starts again from 0.
                travelled = 0;
            }
            yield return null;
        }
    }
}
