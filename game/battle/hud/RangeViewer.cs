/*
 * Draws a temporary range marker. Update turns a press on a hero into a call to ShowRange, which
 * runs Height from 0 to the range, holds it, fades the view and resets it. Draw lays out its
 * shapes from Height, so the marker grows up the lane as the tween writes that value.
 * currentAbilityId is set on a press and cleared when the animation completes, so pressing the
 * same hero meanwhile does not restart the view.
 */
namespace Tallowfen.Velmora.Battle;

/// <summary>Lights up the stretch of the lane that a tapped hero's first ability reaches.</summary>
public sealed class RangeViewer : Renderer
{
    private const float FadeInDuration = 0.3f;
    private const float BeforeFadeOutDelay = 1.2f;
    private const float FadeOutDuration = 0.4f;
    private const float HalfWidth = 2.7f;
    private const float Bottom = -0.5f;
    private const float Corner = 0.3f;
    private const float Outline = 0.035f;
    private const float Rim = 0.025f;
    private const float ReachBand = 0.7f;
    private const float ArrowSize = 0.36f;
    private const int Arrows = 5;
    private const int NoAbility = -1;

    private readonly StarterUpgradesButton starterUpgradesButton;
    private Sprite? arrow;
    private Tween? viewAnimation;
    private int currentAbilityId = NoAbility;

    public RangeViewer(StarterUpgradesButton starterUpgradesButton) =>
        (this.starterUpgradesButton, SortingLayer, Order) = (starterUpgradesButton, BattleLayers.Backdrop, 1);

    /// <summary>How far up the lane the view reaches now; 0 while it is hidden.</summary>
    public float Height { get; private set; }

    public void ShowRange(float range)
    {
        // Stops the former view first, so that two tweens do not both write Height when another
        // hero is pressed.
        viewAnimation?.Kill();
        Height = 0;
        viewAnimation = this.Sequence()
            .Append(this.Animate(0, range, FadeInDuration, height => Height = height).Ease(Ease.Linear))
            .AppendInterval(BeforeFadeOutDelay)
            .Append(this.Fade(0, FadeOutDuration).From(1).Ease(Ease.Linear))
            .OnComplete(() => (Height, currentAbilityId) = (0, NoAbility));
    }

    protected override void Update()
    {
        // The press is tested first, which keeps the physics query off frames without one. The
        // list pattern also turns away a null hero and one that has no abilities yet.
        if (
            !Pointer.Pressed
            || TappedUnit()?.OwnAbilities is not [var ability, ..]
            || ability.abilityId == currentAbilityId
        )
            return;
        currentAbilityId = ability.abilityId;
        ShowRange(ability.range);
    }

    // A wash that deepens towards the reach, a bright line and arrows along the reach, and the ink outline
    // that every shape in the game has, with a light rim inside it.
    protected override void Draw(Painter painter)
    {
        if (Height <= 0)
            return;
        var area = new Rect(new(-HalfWidth, Bottom), new(HalfWidth, Height));
        painter.FillRound(area, Corner, Palette.Blue.WithAlpha(0.2f));
        // Covers the top 0.7 of the area, so 2.3 to 3 at a Height of 3. The clamp keeps it inside
        // the area early on: at 0.1 it would otherwise start at -0.6, below Bottom.
        var band = new Rect(new(-HalfWidth, Math.Max(Bottom, Height - ReachBand)), area.Max);
        painter.FillRound(band, Corner, Palette.Blue.WithAlpha(0.24f));
        painter.FillRound(
            new Rect(new(-HalfWidth + Corner, Height - 0.2f), new(HalfWidth - Corner, Height - 0.11f)),
            0.045f,
            Color.White.WithAlpha(0.7f)
        );
        painter.StrokeRound(area, Corner, Outline, Palette.Ink.WithAlpha(0.6f));
        // Shrunk by the outline's width, with the corner cut from 0.3 to 0.265 to match, so the
        // rim follows the inside of the outline.
        painter.StrokeRound(
            area.Expanded(-Outline),
            Corner - Outline,
            Rim,
            Color.Lerp(Palette.Blue, Color.White, 0.6f)
        );

        var arrowsY = Height - 0.2f - 0.1f - ArrowSize / 2;
        // Arrows take up 0.66 below the reach, so they wait until Height is about 0.16. The sprite
        // is looked up on the first draw that gets this far and then kept.
        if (arrowsY - ArrowSize / 2 < Bottom || (arrow ??= Sprites.Get("Ui", "arrow_up")) is not { } sprite)
            return;
        var tint = new SpriteStyle(Color.Lerp(Palette.Blue, Color.White, 0.45f));
        for (var i = 0; i < Arrows; i++)
        {
            // Centres each arrow in a fifth of the width: the step is 5.4 / 5 = 1.08, so x runs
            // from -2.16 to 2.16 with the third arrow at 0.
            var x = (i - (Arrows - 1) / 2f) * (2 * HalfWidth / Arrows);
            var middle = new Vector2(x, arrowsY);
            painter.DrawSprite(
                sprite,
                new Rect(middle - new Vector2(ArrowSize / 2), middle + new Vector2(ArrowSize / 2)),
                tint
            );
        }
    }

    private Unit? TappedUnit()
    {
        var battle = BattleController.Instance;
        if (
            battle.IsBattleTutorialActive()
            || battle.GameState != BattleState.Running
            || starterUpgradesButton.IsClickOnButton()
        )
            return null;
        // The name must equal the one that Unit gives its collider, which also uses nameof(Unit).
        // No hit, or a hit on another kind of node, gives null.
        return Physics.OverlapPoint(Camera.Main.ScreenToWorld(Pointer.Position), nameof(Unit))?.Node as Unit;
    }
}
