/*
 * Combines a subclass's test with the section's open state, so the dot is hidden, pulsing, or lit
 * and still. While enabled it is checked again whenever the section opens or closes; any other
 * change needs a call to UpdateNotificationState.
 */
namespace Tallowfen.Velmora.MainMenu;

/// <summary>The dot on a section's tab. It pulses to call the player, and holds still once they have come.</summary>
public abstract class FooterNotification<TSection> : UiNode
    where TSection : MainMenuSection<TSection>
{
    private readonly Box notificationContainer = Kit.Pill(Palette.Red).Sized(46).Hidden();
    private Tween? sequence;

    protected FooterNotification() => this.Sized(46).At(Anchor.TopRight, -34, -16).With(notificationContainer);

    public bool IsLit => notificationContainer.Active;

    private static TSection? Section => Singleton.get_Current<TSection>();

    public abstract bool IsNotificationRequired();

    public void UpdateNotificationState()
    {
        notificationContainer.Active = IsNotificationRequired();
        // The endless tween is made once, when the dot is first lit, and from then on only paused
        // and resumed.
        if (IsLit)
            sequence ??= notificationContainer.ScaleTo(1.2f, 1).From(1).Forever(LoopType.Yoyo).Unscaled();
        if (Section is { IsOpen: true })
        {
            sequence?.Pause();
            // A pause can catch the pulse anywhere between 1 and 1.2, so the size is put back by
            // hand.
            notificationContainer.Scale = Vector2.One;
        }
        else
            sequence?.Play();
    }

    protected override void OnEnable()
    {
        UpdateNotificationState();
        Section?.OnOpen += UpdateNotificationState;
        Section?.OnClose += UpdateNotificationState;
    }

    protected override void OnDisable()
    {
        Section?.OnOpen -= UpdateNotificationState;
        Section?.OnClose -= UpdateNotificationState;
    }
}
