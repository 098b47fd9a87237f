namespace OrvelSDK.Authentication.Loading;

/// <summary>Covers the game while an account operation is under way.</summary>
public sealed class LoadingPanel(Node loadingIcon) : SpinnerPanel
{
    protected override Tween StartRotation() => loadingIcon.Rotate(360, 0.5f).Forever();
}
