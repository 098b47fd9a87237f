namespace OrvelSDK.Popups;

/// <summary>Covers the screen with a turning icon while a service is being waited for. It is made hidden.</summary>
public abstract class SpinnerPanel : UiNode
{
    private Tween? rotateTween;

    protected SpinnerPanel() => this.Fill().Solid().Hidden();

    public void Open()
    {
        Active = true;
        rotateTween ??= StartRotation();
    }

    public void Close() => Active = false;

    protected abstract Tween StartRotation();
}
