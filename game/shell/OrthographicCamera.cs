namespace Tallowfen.OrvelCamera;

/// <summary>The game's one camera. On a tall screen it grows to keep the design width in view, and its bottom edge in place.</summary>
public sealed class OrthographicCamera : Camera, ISingleton
{
    private const float DesignAspect = (float)Screen.Width / Screen.MinHeight;

    public float OriginalOrthoSize { get; private set; }
    public float CurrentOrthoSize { get; private set; }
    public Vector2 ShrinePosition => Vector2.Zero;
    public Vector2 BattlePosition => new(0, CurrentOrthoSize - OriginalOrthoSize);

    public void SetAsShrineCamera() => (Size, Position) = (CurrentOrthoSize, ShrinePosition);

    public void SetAsBattleCamera() => (Size, Position) = (CurrentOrthoSize, BattlePosition);

    protected override void Awake()
    {
        OriginalOrthoSize = Size;
        CurrentOrthoSize = Size * Math.Max(1, DesignAspect / Aspect);
        SetAsBattleCamera();
    }
}
