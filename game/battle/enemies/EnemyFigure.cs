/*
 * Animates an enemy entirely through clips made in code: each clip turns its progress into a call
 * of Pose, which sets sprite, height and tilt together. The constructor gives the animator an idle
 * and a walk from Gait plus the attack, and a second idle and walk as another layer when the
 * template has a MorphKey.
 */
namespace Tallowfen.Velmora.Entities.Enemies;

/// <summary>An enemy's picture, standing on its origin: it waddles or flaps along, and lunges to attack.</summary>
public sealed class EnemyFigure : SpriteRenderer
{
    public EnemyFigure(EnemyTemplate template, EnemyBaseData data)
    {
        var attack = Sprites.Get(EnemyTemplate.Atlas, template.Key + "_attack");
        var lunge = new Clip("Attack", 0.35f, progress => Pose(attack, -0.16f * MathF.Sin(progress * MathF.PI), 0));
        Animator = Attach(
            new Animator([.. Gait(template.Key, data.movementType, template.Size), lunge])
            {
                SecondLayer = template.MorphKey is { } key ? Gait(key, data.secondaryMovementType, template.Size) : [],
            }
        );
    }

    public Animator Animator { get; }

    private Clip[] Gait(string key, MovementType movement, float size)
    {
        var frames = Sprites.Frames(EnemyTemplate.Atlas, key);
        // Bigger enemies step more slowly: size 1 gives 0.6 seconds, size 2.2 about 0.89.
        var stride = 0.6f * MathF.Sqrt(size);
        return movement == MovementType.Fly
            ? [Cycle("Idle", stride * 0.6f, 0.04f, 0), Cycle("Walk", stride * 0.5f, 0.05f, 0)]
            : [Cycle("Idle", stride * 2, 0, 0), Cycle("Walk", stride, 0.03f, 5 / size)];

        Clip Cycle(string state, float seconds, float hop, float sway) =>
            new(state, seconds, progress => Step(progress, hop, sway)) { Loops = true };

        void Step(float progress, float hop, float sway)
        {
            var swing = MathF.Sin(progress * MathF.Tau);
            // The first frame serves half the cycle and the last the other. A swaying walker hops
            // on both swings and stays above its origin, while a flyer bobs above and below.
            Pose(frames[progress < 0.5f ? 0 : ^1], hop * (sway > 0 ? Math.Abs(swing) : swing), sway * swing);
        }
    }

    private void Pose(Sprite? frame, float lift, float tilt) =>
        (Sprite, LocalPosition, Rotation) = (frame, new(0, lift), tilt);
}
