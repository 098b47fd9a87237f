namespace Tallowfen.Engine;

/// <summary>The root of a screen-sized interface. Canvases are drawn over the world, higher orders in front; they don't nest.</summary>
public class Canvas : UiNode
{
    public Canvas(int order = 0)
    {
        Order = order;
        Size = Screen.Size;
        AnchoredPosition = Screen.Center;
    }

    public int Order { get; set; }

    /// <summary>The frontmost node of this canvas that catches the pointer at a point.</summary>
    public UiNode? Raycast(Vector2 screenPoint) => PointerRouter.Raycast(this, screenPoint);

    private protected override void Activated() => Runtime.Current.DrawList.Add(this);

    private protected override void Deactivated() => Runtime.Current.DrawList.Remove(this);
}

/// <summary>The part of a canvas that nothing of the device covers, which in a window is all of it.</summary>
public sealed class SafeArea : UiNode
{
    public SafeArea() => this.Fill();
}
