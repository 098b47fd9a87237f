namespace Tallowfen.Engine;

/// <summary>The one pointer, in screen units. A press and its release are never in the same frame.</summary>
public static class Pointer
{
    public static Vector2 Position => Runtime.Current.Pointer.Position;

    /// <summary>Went down in this frame.</summary>
    public static bool Pressed => Runtime.Current.Pointer.Pressed;

    public static bool Held => Runtime.Current.Pointer.Held;

    /// <summary>Came up in this frame.</summary>
    public static bool Released => Runtime.Current.Pointer.Released;

    /// <summary>The frontmost interface node that catches the pointer at a point, on any canvas.</summary>
    public static UiNode? Raycast(Vector2 screenPoint)
    {
        var canvases = Runtime.Current.DrawList.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].Raycast(screenPoint) is { } hit)
                return hit;
        }
        return null;
    }
}
