namespace Tallowfen.Engine;

/// <summary>Takes presses on its rectangle and on its children. It draws nothing itself.</summary>
public class Button : UiNode
{
    public Button() => CatchesPointer = true;

    public event Action? Clicked;

    /// <summary>False ignores the pointer as <see cref="UiNode.Interactable"/> does, but never changes the look.</summary>
    public bool Enabled { get; set; } = true;

    public bool TakesPresses
    {
        get
        {
            for (var node = (UiNode?)this; node is not null; node = node.Parent as UiNode)
            {
                if (!node.Interactable)
                    return false;
            }
            return Enabled && IsActiveInHierarchy && !IsDoomed;
        }
    }

    /// <summary>Replaces all listeners with this one, or with none.</summary>
    public void SetOnClick(Action? listener) => Clicked = listener;

    protected internal virtual void OnPress() { }

    /// <summary>Follows every press, also one that became a drag or ended elsewhere.</summary>
    protected internal virtual void OnRelease() { }

    protected internal virtual void OnClick() => Clicked?.Invoke();
}
