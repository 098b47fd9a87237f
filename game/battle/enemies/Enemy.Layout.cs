namespace Tallowfen.Velmora.Entities.Enemies;

public sealed partial class Enemy
{
    private const float CommonHeight = 0.78f;

    private readonly EnemyTemplate template;
    private readonly EffectVfxHandler vfxResolver = new();
    private readonly Node abilityOriginPoint;
    private readonly Node sortingPoint;
    private readonly EnemyFigure figure;
    private readonly EntityHealthBar healthBar;
    private readonly CircleCollider collider;
    private readonly HitFlash flash;

    /// <summary>Its position is the middle of its body, where shots aim.</summary>
    public Enemy(EnemyTemplate template, EnemyBaseData baseData)
    {
        (this.template, BaseData, Name) = (template, baseData, template.Key);
        var halfHeight = CommonHeight * template.Size / 2;

        // A large enemy's feet vanish behind the wall when it gets there, so it carries its bar overhead.
        var barY = template.Size > 1 ? halfHeight + 0.16f * template.Size : -halfHeight - 0.13f;
        this.With(
            sortingPoint = new Node().At(0, -halfHeight).With(figure = new(template, baseData)),
            healthBar = new EntityHealthBar(template.Size).At(0, barY),
            abilityOriginPoint = new Node().At(0, -halfHeight / 3),
            collider = new(nameof(Enemy), 0.8f * halfHeight),
            flash = new(figure, fadeStart: 0.2f),
            vfxResolver
        );
    }

    /// <summary>As a multiple of a common enemy's.</summary>
    public float Size => template.Size;

    private Animator Animator => figure.Animator;
}
