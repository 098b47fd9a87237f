namespace Tallowfen.Velmora.Battle;

/// <summary>Lights up the stretch of the lane that a tapped hero's first ability reaches.</summary>
public sealed class RangeViewer : Renderer
{
    private const float FadeInDuration = 0.3f;
    private const float BeforeFadeOutDelay = 1.2f;
    private const float FadeOutDuration = 0.4f;
    private const float HalfWidth = 2.7f;
    private const int NoAbility = -1;

    private readonly StarterUpgradesButton starterUpgradesButton;
    private Tween? viewAnimation;
    private int currentAbilityId = NoAbility;

    public RangeViewer(StarterUpgradesButton starterUpgradesButton) =>
        (this.starterUpgradesButton, SortingLayer, Order) = (starterUpgradesButton, BattleLayers.Backdrop, 1);

    /// <summary>How far up the lane the view reaches now; 0 while it is hidden.</summary>
    public float Height { get; private set; }

    public void ShowRange(float range)
    {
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
        if (
            !Pointer.Pressed
            || TappedUnit()?.OwnAbilities is not [var ability, ..]
            || ability.abilityId == currentAbilityId
        )
            return;
        currentAbilityId = ability.abilityId;
        ShowRange(ability.range);
    }

    protected override void Draw(Painter painter)
    {
        if (Height <= 0)
            return;
        var area = new Rect(new(-HalfWidth, -0.5f), new(HalfWidth, Height));
        painter.FillRound(area, 0.3f, Palette.Blue.WithAlpha(0.35f));
        painter.StrokeRound(area, 0.3f, 0.04f, Color.White);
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
        return Physics.OverlapPoint(Camera.Main.ScreenToWorld(Pointer.Position), nameof(Unit))?.Node as Unit;
    }
}
