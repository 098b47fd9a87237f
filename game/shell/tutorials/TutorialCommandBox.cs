namespace Tallowfen.Velmora.Tutorials;

/// <summary>A tutorial's message, which unfolds sideways wherever it was last set up, and which taps do not pass.</summary>
public sealed class TutorialCommandBox : UiNode
{
    public const float Padding = 50;

    // A tap on the message is meant for the message, so it must not reach the buttons that it covers.
    private readonly Box container = new Box(Palette.Cream, Shapes.Panel).Solid().Hidden();
    private readonly Label messageLabel = new Label(Fonts.Body.Sized(44)).At(0, 6);
    private readonly UiNode tapContainer = Kit.Row(0, Kit.Text("ftue_tap_to_continue", Fonts.Small.Outlined))
        .Padded(new(32, 10))
        .On(Kit.Pill())
        .At(Anchor.Bottom, 0, -6)
        .Pulsing();

    private Tween? tween;

    public TutorialCommandBox() => this.Fill().With(container.With(messageLabel, tapContainer));

    /// <summary>Where the message is on the screen; none while it is folded away.</summary>
    public Rect? ShownRect => IsUnfolded ? container.ScreenRect : null;

    private bool IsUnfolded => container.Active && container.Scale.X > 0;

    public void SetUp(Vector2 worldPosition, Vector2 pivot, float width)
    {
        container.Pivot = pivot;
        container.Position = worldPosition;
        container.Scale = new(0, 1);
        container.Size = new(width, 0);
    }

    public void ShowCommand(string message, bool enableTapMessage = false, Action? callback = null)
    {
        if (IsUnfolded)
            HideCommand(() => ShowAnimation(message, enableTapMessage, 0.4f, callback));
        else
            ShowAnimation(message, enableTapMessage, 0, callback);
    }

    // A box that is already folded stays so, instead of flashing its last message.
    public void HideCommand(Action? callback = null)
    {
        KillAnimation();
        tween = container.ScaleX(0, 0.15f).From(IsUnfolded ? 1 : 0).Ease(Ease.OutSine).Unscaled().OnComplete(callback);
    }

    public void ChangeTextAlignment(TextAlign alignment) => messageLabel.Align = alignment;

    private void ShowAnimation(string message, bool enableTapMessage, float delay, Action? callback)
    {
        KillAnimation();
        container.Active = true;
        tapContainer.Active = enableTapMessage;
        messageLabel.Text = message;
        messageLabel.Width = container.Width - Padding;
        container.Height = messageLabel.Height + 2 * Padding;
        tween = container.ScaleX(1, 0.35f).From(0).Delay(delay).Ease(Ease.OutSine).Unscaled().OnComplete(callback);
    }

    private void KillAnimation() => tween?.Kill();
}
