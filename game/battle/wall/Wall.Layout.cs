/*
 * Assembles the wall's nodes and draws its health, hits and fall. All that is seen of the
 * stonework, with its barrier, shield and health bar, hangs under one node, which the Animator's
 * clips move. The collider and the ability origin are attached to the wall itself, so they stay in
 * place while the stonework rises. ShowHealth reads the battle record, and Shudder takes its
 * movement from the strength of the wall's hit flash.
 */
namespace Tallowfen.Velmora.Entities;

public sealed partial class Wall
{
    /// <summary>The collider's height without a barrier.</summary>
    public const float RestingHeight = 0.3f;

    /// <summary>From the bottom of the screen up to the wall's position, among its battlements.</summary>
    public const float Elevation = 2.15f;

    /// <summary>
    /// Converts 400 screen units to world units, for the barrier and the shield alike.
    /// </summary>
    private const float OverlayY = 400 / Camera.ScreenUnitsPerWorldUnit;
    private const float SunkDepth = 2.6f;

    private readonly BoxCollider boxCollider = new(nameof(Wall), new(8, RestingHeight));
    private readonly Node abilityOriginPoint = new Node().At(0, RestingHeight);
    private readonly SpriteRenderer spriteRenderer = new(Sprites.Get("Wall", "wall"));
    private readonly SpriteRenderer barrierRenderer = new SpriteRenderer(Sprites.Get("Wall", "barrier"))
    {
        Depth = 0.1f,
    }.Hidden();
    private readonly WallShield shield = new() { Depth = -0.1f };
    private readonly WallResurrection ressurectContainer = new();
    private readonly Label healthLabel = new(Fonts.Heading.Outlined);
    private readonly Slider healthBar = Kit.Bar(Palette.Red);
    private readonly Image heart = Kit.Icon("heart", 92);
    /// <summary>
    /// Both flashes are created in the constructor, because a field initializer cannot refer to the
    /// renderers, which are instance fields.
    /// </summary>
    private readonly HitFlash wallFlash;
    private readonly HitFlash barrierFlash;

    public Wall()
    {
        Depth = BattleLayers.WallDepth;
        var health = healthBar.Sized(380, 68).With(healthLabel.Fill(new(60, 0)), heart.At(Anchor.Left, 14));
        var stonework = new Node().With(
            barrierRenderer.At(0, OverlayY),
            spriteRenderer,
            shield.At(0, OverlayY),
            new WorldPanel(health) { SortingLayer = BattleLayers.Readouts }.At(0, 0.34f)
        );
        // The unscaled Animator lets the wall rise even while game time stands still. "Sunk"
        // ignores its progress and holds the lowest position.
        this.With(
            stonework,
            abilityOriginPoint,
            ressurectContainer.At(0, 2),
            boxCollider,
            wallFlash = new(spriteRenderer, fadeStart: 0.15f),
            barrierFlash = new(barrierRenderer, fadeStart: 0.15f),
            Animator = new(new Clip("Sunk", 1, _ => Rise(0)), new Clip("Spawn", 0.4f, Rise)) { IsUnscaled = true }
        );

        // The height runs from -2.15 - 2.6 = -4.75 at progress 0 to -2.15 at 1, where the
        // stonework's foot meets the bottom of the screen. The easing covers most of the way
        // early: at 0.5 only an eighth of the depth is left, which gives -2.475.
        void Rise(float progress) =>
            stonework.LocalPosition = new(0, -Elevation - SunkDepth * (1 - Ease.OutCubic.Apply(progress)));
    }

    /// <summary>Its state "Spawn" raises the wall out of the ground.</summary>
    public Animator Animator { get; }

    private void ShowHealth()
    {
        healthLabel.Text = wallBattleData.CurrentHealth.ToString();
        // The cast comes before the division, as whole numbers would give 0 for anything below
        // full health: 50 of 200 must give 0.25.
        healthBar.Value = (float)wallBattleData.CurrentHealth / wallBattleData.MaxHealth;
    }

    // Only downwards, so that no gap opens under the wall.
    private void Shudder()
    {
        // Strength is 1 at a fresh hit and 0 after 0.2 seconds, when the wall is back in place and
        // the heart at its normal size. A hit on a wall already fully red restarts it at 0.75.
        var strength = wallFlash.Strength;
        // The cosine makes the wall bounce as strength falls: at 0.4 it is 0.06 * 0.4 * |cos 3.2|,
        // about 0.024 down, with the heart at 1.16.
        spriteRenderer.LocalPosition = new(0, -0.06f * strength * Math.Abs(MathF.Cos(strength * 8)));
        heart.Scale = new(1 + 0.4f * strength);
    }

    private void Crumble()
    {
        // Dust rises along the whole width in which enemies spawn, six puffs every 0.4 units.
        for (var x = -EnemySpawner.SpawnRange; x <= EnemySpawner.SpawnRange; x += 0.4f)
            VfxPool.Instance.RaiseDust(new(x, Top), 6);
    }
}
