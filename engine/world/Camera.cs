namespace Tallowfen.Engine;

/// <summary>An orthographic view of the world, centred on its position.</summary>
public class Camera : Node
{
    /// <summary>The scale that art is drawn for: the view at size 5 on the shortest screen.</summary>
    public const float ScreenUnitsPerWorldUnit = 192;

    private static readonly Camera Fallback = new();

    /// <summary>The camera enabled last; with none, one at the origin.</summary>
    public static Camera Main => Runtime.Current.DrawList.Cameras is [.., var last] ? last : Fallback;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    public static float Aspect => (float)Screen.Width / Screen.Height;

    public Rect View => Rect.Around(Position, new Vector2(Aspect, 1) * 2 * Size);

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateScale(Screen.Height / (2 * Size))
        * Matrix3x2.CreateTranslation(Screen.Center);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 point) => Position + (point - Screen.Center) * (2 * Size / Screen.Height);

    private protected override void Activated() => Runtime.Current.DrawList.Cameras.Add(this);

    private protected override void Deactivated() => Runtime.Current.DrawList.Cameras.Remove(this);
}
