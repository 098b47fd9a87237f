/*
 * Fades a message in over 0.4 seconds and, from the 2 second mark, out over 0.5. IsOpened is true
 * from Show until a fade-out starts, and only then does a press dismiss the message. One tween is
 * kept at a time, so a new message or a dismissal replaces the fade in progress.
 */
namespace Tallowfen.Velmora.MainMenu.Sections.Blessings.Goddesses;

/// <summary>A short notice that fades by itself, or at the next press.</summary>
public sealed class InfoMessage : Column
{
    private const float FadeOutTime = 0.5f;

    private readonly Label messageLabel = new Label(Fonts.Number.Outlined).Wide(800);
    private Tween? fade;

    public InfoMessage() => this.Padded(new(44, 36)).On(Kit.Card(Palette.Slate)).With(messageLabel).Faded(0);

    public bool IsOpened { get; private set; }

    public void Show(string message)
    {
        fade?.Kill();
        fade = this.Sequence()
            .Append(this.Fade(1, 0.4f).From(0))
            .Insert(2, this.Fade(0, FadeOutTime).OnStart(() => IsOpened = false));
        IsOpened = true;
        messageLabel.Text = message;
    }

    protected override void Update()
    {
        // The time shrinks with the opacity left, which keeps the speed the same: at an alpha of
        // 0.4 the fade takes 0.4 * 0.5 = 0.2 seconds.
        if (IsOpened && Pointer.Pressed)
            Dismiss(Alpha * FadeOutTime);
    }

    protected override void OnDisable() => Dismiss(0);

    private void Dismiss(float seconds)
    {
        IsOpened = false;
        fade?.Kill();
        fade = this.Fade(0, seconds);
    }
}
