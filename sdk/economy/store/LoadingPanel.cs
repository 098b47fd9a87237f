namespace OrvelSDK.Economy.Runtime.Loading;

/// <summary>Covers the game while the store handles a purchase.</summary>
public sealed class LoadingPanel(Node loadingIcon) : SpinnerPanel
{
    protected override Tween StartRotation() =>
        loadingIcon.Rotate(360, 1).Ease(Ease.Linear).Forever(LoopType.Incremental).Unscaled();
}
