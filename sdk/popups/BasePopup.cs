namespace OrvelSDK.Popups;

/// <summary>A modal popup, made hidden: its background fades in and its content slides up, on unscaled time.</summary>
public abstract class BasePopup : UiNode
{
    private const float FadeTime = 0.2f;
    private const float SlideTime = 0.4f;
    private const float SlideDistance = 2000;

    // The fade goes to almost full alpha, so the scene shows through only because the colour itself is translucent.
    private readonly Box backgroundImage = new(FormatUtils.GetColorFromHex("#080808").WithAlpha(0.72f));
    private Action? onBeginShowAction;
    private Action? onEndShowAction;
    private Action? onBeginHideAction;
    private Tween? transition;
    private bool isHiding;

    protected BasePopup() => this.Fill().Hidden().With(backgroundImage.Fill().Solid(), ContentContainer);

    /// <summary>Raised when the popup has faded out, before it is switched off or destroyed.</summary>
    public event Action? OnEndHide;

    /// <summary>From <see cref="Show"/> until it starts to hide.</summary>
    public bool IsShown => Active && !isHiding;

    /// <summary>The screen-sized sheet that slides; a popup adds its layout to it.</summary>
    protected UiNode ContentContainer { get; } = new UiNode().Fill();

    public void SetOnBeginShowEvent(Action listener) => onBeginShowAction += listener;

    public void SetOnEndShowEvent(Action listener) => onEndShowAction += listener;

    public void SetOnHideEvent(Action listener) => onBeginHideAction += listener;

    public void Show()
    {
        transition?.Kill();
        isHiding = false;
        Active = true;
        onBeginShowAction?.Invoke();
        ContentContainer.Active = false;
        ContentContainer.BlocksRaycasts = true;
        transition = backgroundImage.Fade(0.99f, FadeTime).From(0).Unscaled().OnComplete(SlideIn);
    }

    public void Hide() => SlideOut(() => Active = false);

    public void HideAndDestroy() => SlideOut(Destroy);

    /// <summary>Fills the content just before it slides in.</summary>
    protected abstract void UpdatePopupContents();

    private void SlideIn()
    {
        ContentContainer.Active = true;
        UpdatePopupContents();
        transition = ContentContainer
            .MoveLocalY(0, SlideTime)
            .From(-SlideDistance)
            .Ease(Ease.OutBack)
            .Unscaled()
            .OnComplete(() => onEndShowAction?.Invoke());
    }

    // A popup on its way out takes no more taps, so nothing on it can act twice.
    private void SlideOut(Action finish)
    {
        if (isHiding)
            return;
        isHiding = true;
        transition?.Kill();
        ContentContainer.BlocksRaycasts = false;
        transition = ContentContainer
            .MoveY(-SlideDistance, SlideTime)
            .Relative()
            .Ease(Ease.InBack)
            .Unscaled()
            .OnComplete(() => FadeOut(finish));
        onBeginHideAction?.Invoke();
    }

    private void FadeOut(Action finish)
    {
        ContentContainer.Active = false;
        transition = backgroundImage
            .Fade(0, FadeTime)
            .Unscaled()
            .OnComplete(() =>
            {
                OnEndHide?.Invoke();
                if (isHiding)
                    finish();
                isHiding = false;
            });
    }
}

/// <summary>A popup that fills itself before it is shown.</summary>
public class SimplePopup : BasePopup
{
    protected override void UpdatePopupContents() { }
}
