/*
 * Builds the hero's node tree and the two clips that move it. The animator turns the progress of a
 * clip into a call of Pose, which sets frame and stretch for the figure and its flash overlay
 * together. Teleports scale bodyContainer while poses scale the figure inside it, so the two
 * combine instead of overwriting each other.
 */
namespace Tallowfen.Velmora.Entities.Units;

public sealed partial class Unit
{
    /// <summary>From its feet up to its position, in the middle of its body.</summary>
    public const float HalfHeight = 0.47f;

    private readonly UnitTemplate template;
    private readonly Node bodyContainer = new Node().At(0, -HalfHeight);
    private readonly Node cooldownBarsContainer = new Node().At(0, -HalfHeight - 0.28f);
    private readonly SpriteRenderer figure = new();
    private readonly SpriteRenderer flashVfx = new SpriteRenderer
    {
        TintMode = TintMode.Silhouette,
        Depth = -0.00005f,
    }.Hidden();
    private readonly CircleCollider collider = new(nameof(Unit), 0.52f);
    private readonly EffectVfxHandler vfxResolver = new();
    /// <summary>
    /// Muzzle is measured from the feet and this node from the middle of the body, so a height of
    /// 0.95 becomes 0.48.
    /// </summary>
    private readonly Node abilityOriginPoint;
    private readonly Animator animator;

    public Unit(UnitTemplate template)
    {
        (this.template, Name, Depth) = (template, template.Key, BattleLayers.HeroDepth);
        var idle = Sprites.Frames(UnitTemplate.Atlas, template.Key);
        var attack = Sprites.Get(UnitTemplate.Atlas, template.Key + "_attack");

        // Each breathes at its own pace, so that the five never move as one.
        var breath = 1.1f + 0.07f * (template.UnitId % 5);
        this.With(
            bodyContainer.With(figure.With(flashVfx)),
            abilityOriginPoint = new Node().At(template.Muzzle.X, template.Muzzle.Y - HalfHeight),
            cooldownBarsContainer,
            collider,
            vfxResolver,
            animator = new(
                new Clip(
                    "Idle",
                    breath,
                    progress => Pose(idle[progress < 0.5f ? 0 : ^1], 0.025f * MathF.Sin(progress * MathF.Tau))
                )
                {
                    Loops = true,
                },
                new Clip(
                    "Attack",
                    0.34f,
                    progress => Pose(attack, -0.16f * MathF.Cos(progress * 1.5f * MathF.PI) * (1 - progress))
                )
            )
        );
    }

    private void Pose(Sprite? frame, float stretch)
    {
        figure.Sprite = flashVfx.Sprite = frame;
        // Widens by half of what it loses in height: the attack clip starts at a stretch of -0.16,
        // which gives (1.08, 0.84), and its (1 - progress) factor brings the figure back to (1, 1)
        // at the end.
        figure.Scale = new(1 - stretch / 2, 1 + stretch);
    }
}
