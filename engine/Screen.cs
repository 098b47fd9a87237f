namespace Tallowfen.Engine;

/// <summary>The virtual screen: fixed at start, origin bottom left, y up. The host scales it to the window.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int MinHeight = 1920;
    public const int MaxHeight = 2400;

    public static int Height => Runtime.Current.Options.ScreenHeight;
    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>The height that best fills a window of this shape.</summary>
    public static int HeightFor(int windowWidth, int windowHeight) =>
        Math.Clamp(Width * windowHeight / windowWidth, MinHeight, MaxHeight);
}
