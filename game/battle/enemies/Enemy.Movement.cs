/*
 * Decides how the enemy moves in each frame. Act calls TryMove, which picks a way of moving from
 * the configured modifier; walking, sprinting, zigzagging and roaming all take their steps through
 * Advance. The modifiers share two clocks: movementModCooldown, which Act counts down and which
 * has to run out before a special move, and movementModTimer, which limits how long a sprint or a
 * roam lasts.
 */
namespace Tallowfen.Velmora.Entities.Enemies;

public sealed partial class Enemy
{
    private MovementType currentMovementType;
    private float movementModCooldown;
    private float movementModTimer;
    private bool zigRight;
    private Vector2? wanderTargetPos;

    /// <summary>1 at its own pace, 0 when stunned, below 0 when pushed back.</summary>
    private float MovementValue => EnemyBattleData.MovementValue;

    private float Speed => MovementValue * EnemyBattleData.MovementSpeed;

    /// <summary>
    /// Needs both clocks: the rest must be over and sprinting time must be left.
    /// </summary>
    private bool IsSprinting =>
        BaseData.movementModifier == MovementModifier.Sprint && movementModCooldown <= 0 && movementModTimer > 0;

    private bool IsWandering => BaseData.movementModifier == MovementModifier.Wander && movementModCooldown <= 0;

    public override MovementType GetMovementType() => currentMovementType;

    /// <summary>
    /// The cooldown isn't set here and so starts at 0, which makes the special move available at
    /// once.
    /// </summary>
    private void InitializeMovement() =>
        (currentMovementType, zigRight, movementModTimer) = (
            BaseData.movementType,
            Rng.Shared.Next(2) == 1,
            BaseData.movementModTime
        );

    /// <summary>Gives whether it counts as moving in this frame.</summary>
    private bool TryMove(bool inPreferredRange, bool attacking)
    {
        var isPushed = MovementValue < 0;
        // An attack holds the enemy in place, but a push still moves it.
        var mayMove = !inPreferredRange && (!attacking || isPushed);
        // Comes before the mayMove check because a wanderer may roam even within its preferred
        // range.
        if (BaseData.movementModifier == MovementModifier.Wander)
            return Wander(mayMove, inPreferredRange, attacking);
        if (!mayMove)
            return false;

        // Cases whose guard fails drop to the default. A pushed zigzagger thus takes a plain step,
        // and as Speed is then negative, it goes back up the lane.
        switch (BaseData.movementModifier)
        {
            case MovementModifier.Sprint:
                Sprint();
                return true;
            case MovementModifier.ZigZag when !isPushed:
                ZigZag();
                return true;
            case MovementModifier.Blink when !isPushed:
                if (movementModCooldown <= 0)
                    Blink();
                return true;
            // The cooldown stays at or below 0 until the dash lands, so this case also keeps the
            // enemy from walking during the dash.
            case MovementModifier.NormalAndBlink when !isPushed && movementModCooldown <= 0:
                Blink();
                return false;
            default:
                NormalMove(Speed);
                return true;
        }
    }

    private void NormalMove(float speed) => Advance(-Vector2.UnitY, speed);

    // However fast it goes, a step never carries it past the wall, where it would never be in range and walk on.
    private void Advance(Vector2 direction, float speed)
    {
        var step = direction.Normalized() * speed * Time.Delta;
        // With 0.05 left above the wall, a step of -0.08 is cut to -0.05, while its sideways part
        // stays whole.
        var above = Position.Y - wall.Top;
        if (above >= 0 && step.Y < -above)
            step.Y = -above;
        LocalPosition += step;
    }

    private void Sprint()
    {
        // Read once, so that the frame which uses up the timer still moves at sprinting speed. The
        // next frame finds the timer empty and starts the rest.
        var isSprinting = IsSprinting;
        if (isSprinting)
            movementModTimer -= Time.Delta * MovementValue;
        else if (movementModCooldown <= 0)
            RestFromSpecialMove();
        NormalMove(isSprinting ? Speed * BaseData.movementModValue : Speed);
    }

    private void ZigZag()
    {
        var lane = EnemySpawner.Instance;
        // Turns when the cooldown has run out or at the edge it is heading for. Testing only that
        // edge keeps it from turning back again in the next frame.
        if (movementModCooldown <= 0 || (zigRight ? Position.X >= lane.RightLimit : Position.X <= lane.LeftLimit))
            (zigRight, movementModCooldown) = (!zigRight, BaseData.movementModCooldown);
        // The modifier is the sideways share for each unit downwards, so 1 gives a diagonal of 45
        // degrees. Advance normalizes the direction, so the slant adds no speed.
        Advance(new(zigRight ? BaseData.movementModValue : -BaseData.movementModValue, -1), Speed);
    }

    private bool Wander(bool mayMove, bool inPreferredRange, bool attacking)
    {
        if (IsWandering && MovementValue > 0 && !attacking)
            return Roam();
        // Takes on the primary form again before it walks on or attacks.
        if (!IsWandering && (mayMove || (inPreferredRange && attacking)))
            TryMorph(0, BaseData.movementType);
        if (mayMove)
            NormalMove(Speed);
        return mayMove;
    }

    private bool Roam()
    {
        TryMorph(1, BaseData.secondaryMovementType);
        if (movementModTimer <= 0)
        {
            // Forgets the old spot, so that the next roam draws a new one.
            wanderTargetPos = null;
            RestFromSpecialMove();
            return false;
        }

        movementModTimer -= Time.Delta * MovementValue;
        if (wanderTargetPos is not { } target || Vector2.Distance(Position, target) <= 0.2f)
            wanderTargetPos = target = GetRandomPositionInRange(3);
        Advance(target - Position, Speed * BaseData.movementModValue);
        return true;
    }

    /// <summary>
    /// Refills the timer along with the cooldown, so that the next special move has its full time
    /// once the rest is over.
    /// </summary>
    private void RestFromSpecialMove() =>
        (movementModCooldown, movementModTimer) = (BaseData.movementModCooldown, BaseData.movementModTime);

    private void TryMorph(float morphValue, MovementType movementType)
    {
        if (Animator.SecondLayer.Count == 0)
            return;
        // Called in frame after frame, so the puff appears only when the form really changes. The
        // exact comparison works because the callers pass just 0 or 1.
        if (Animator.SecondLayerWeight != morphValue)
            VfxPool.Instance.PlayOnce("PuffVfx", Position, template.Size);
        (currentMovementType, Animator.SecondLayerWeight) = (movementType, morphValue);
    }

    private Vector2 GetRandomPositionInRange(float range)
    {
        var lane = EnemySpawner.Instance;
        return Vector2.Clamp(
            Vector2.UnitY.Rotated(Rng.Shared.Next(360)) * range,
            new(lane.LeftLimit, wall.Top + collider.Radius + 0.2f),
            new(lane.RightLimit, lane.UpperLimit)
        );
    }
}
