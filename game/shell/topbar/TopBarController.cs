namespace Tallowfen.TopBar;

/// <summary>The places in a top bar, from left to right.</summary>
public enum TopBarSlot
{
    Back,
    Status,
    Gap,
    Currency,
    Tool,
    Settings,
}

public interface ITopBarElement
{
    TopBarSlot Slot { get; }
}

/// <summary>A screen's header. Its owner adds the elements it wants, and each finds its own place.</summary>
public sealed class TopBarController : Row
{
    public const string Stamp = "TopBar";
    public const string DefaultList = "default";
    public const float BarHeight = 160;

    private readonly List<UiNode> activeElements = [];

    public TopBarController()
        : base(spacing: 20) => this.Sized(1000, BarHeight).Pinned(Anchor.Top).With(Kit.Spacer());

    public bool IsInitialized { get; private set; }

    /// <summary>For a popup: it leaves the settings button's place empty, so its counters cover the menu's exactly.</summary>
    public static TopBarController OverMenu() => new TopBarController().Padded(new(0, 0, 136, 0));

    /// <summary>Starts a new list of elements. The default list offers every kind, and is the only one.</summary>
    public void Initialize(string id = DefaultList)
    {
        activeElements.Clear();
        if (id != DefaultList && !IsInitialized)
            DebugUtils.Log($"No list with id {id} found. Using default list!", Stamp);
        IsInitialized = true;
    }

    /// <summary>Elements that share a slot stand in the order in which they were added.</summary>
    public T AddElement<T>()
        where T : UiNode, ITopBarElement, new()
    {
        var element = new T();
        var place = Children.Count(child => ((child as ITopBarElement)?.Slot ?? TopBarSlot.Gap) <= element.Slot);
        Add(element).SiblingIndex = place;
        activeElements.Add(element);
        return element;
    }

    public void Clear()
    {
        foreach (var element in activeElements)
            element.Hidden().Destroy();
        activeElements.Clear();
    }

    /// <summary>While it is off, taps pass through the bar.</summary>
    public void EnableInput(bool enable) => BlocksRaycasts = enable;
}
