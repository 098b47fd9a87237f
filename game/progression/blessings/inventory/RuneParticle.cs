namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Inventory;

/// <summary>A rune in flight. It swings out to one side, sheds sparks, and is gone when it lands.</summary>
public sealed class RuneParticle : UiNode
{
    private const float Swing = 150;

    private readonly Image icon = new();
    private readonly Image glow = Kit.Glow(0);
    private readonly UiNode body = new();
    private ParticleEmitter? trail;

    public RuneParticle() => Add(body).With(glow, icon);

    /// <summary>The sparks are not its own, so that its trail outlives the flight.</summary>
    public void Play(
        RuneConfig config,
        float duration,
        Vector2 targetPosition,
        float initialSize,
        float finalSize,
        ParticleEmitter sparks
    )
    {
        trail = sparks;
        icon.ShowRune(config).Sized(initialSize);
        glow.Sized(initialSize * 2).Tinted(icon.Color);
        Up = targetPosition - Position;
        this.Sequence()
            .Append(body.MoveLocalX(Swing, duration / 2).Ease(Ease.OutCirc))
            .Append(body.MoveLocalX(0, duration / 2).Ease(Ease.InCirc))
            .Insert(
                0,
                icon.SizeTo(new(finalSize), duration).Ease(finalSize < initialSize ? Ease.InQuart : Ease.OutQuint)
            )
            .Insert(0, this.Move(targetPosition, duration).Ease(Ease.OutSine))
            .OnComplete(Land);
    }

    protected override void LateUpdate() => trail?.Burst(1, icon.Position, icon.Color);

    protected override void OnDisable() => Destroy();

    private void Land()
    {
        trail?.Burst(18, Position, icon.Color);
        Destroy();
    }
}
