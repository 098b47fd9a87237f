namespace Tallowfen.Velmora.MainMenu.Sections.Blessings;

/// <summary>The grove, and the camera that closes in on one of its shrines while the rest grows dim.</summary>
public sealed partial class BlessingsEnvironment : Node
{
    private const float TravelTime = 0.35f;
    private const float FocusedSize = 3.6f;

    public static readonly SortingLayer DefaultSortingLayer = SortingLayer.Default;
    public static readonly SortingLayer AboveDefaultSortingLayer = new("Environment Above", 2);

    private Tween? cameraSequence;

    public BlessingsEnvironment() => Layout();

    private static OrthographicCamera View => OrthographicCamera.Instance;

    /// <summary>Frames the shrine so that it stands where a piece of the interface is.</summary>
    public void FocusGoddess(GoddessShrine goddess, UiNode goddessTarget, Action callback)
    {
        goddess.SetFocus(true, updateSortingLayer: true);
        ShowNames(only: goddess);
        var size = FocusedSize * View.CurrentOrthoSize / View.OriginalOrthoSize;
        var offset = (goddessTarget.Position - Screen.Center) * (2 * size / Screen.Height);
        AnimateCamera(goddess.Position - offset, size, dimming: 0.8f, callback);
    }

    public void ResetFocus(Action callback)
    {
        ShowNames(only: null);
        AnimateCamera(View.ShrinePosition, View.CurrentOrthoSize, dimming: 0, callback);
    }

    protected override void OnEnable()
    {
        unfocusLayer.Alpha = 0;
        ShowNames(only: null);
        View.SetAsShrineCamera();
        LocalPosition = View.View.Min.WithX(0);
    }

    protected override void OnDisable()
    {
        cameraSequence?.Kill();
        OrthographicCamera.Current?.SetAsBattleCamera();
    }

    private void ShowNames(GoddessShrine? only)
    {
        foreach (var shrine in FindAll<GoddessShrine>())
            shrine.HideName(only is not null && shrine != only);
    }

    // A journey that is overtaken must not arrive: its callback would open a screen that was just left.
    private void AnimateCamera(Vector2 position, float cameraSize, float dimming, Action callback)
    {
        var view = View;
        cameraSequence?.Kill();
        cameraSequence = this.Sequence()
            .Append(view.Move(position, TravelTime))
            .Join(view.Animate(view.Size, cameraSize, TravelTime, size => view.Size = size))
            .Join(unfocusLayer.Fade(dimming, TravelTime))
            .OnComplete(callback);
    }
}
