namespace OrvelSDK.Popups;

/// <summary>A button that shrinks while it is pressed, and clicks.</summary>
public class AnimatedButton : Button
{
    public event Action? OnClickDown;
    public event Action? OnClickUp;

    protected override void OnPress()
    {
        this.ScaleTo(0.95f, 0.1f).Unscaled();
        OnClickDown?.Invoke();
    }

    // It springs back even if it was switched off while held.
    protected override void OnRelease()
    {
        this.ScaleTo(1, 0.1f).Unscaled();
        if (Interactable)
            OnClickUp?.Invoke();
    }

    protected override void OnClick()
    {
        Audio.Play("ButtonClick");
        base.OnClick();
    }

    protected override void OnDisable()
    {
        this.KillTweens();
        Scale = Vector2.One;
    }
}
