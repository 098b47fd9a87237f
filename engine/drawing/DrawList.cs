namespace Tallowfen.Engine;

/// <summary>Everything that is on show: the camera, the world's renderers and the screen canvases.</summary>
internal sealed class DrawList
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Canvas> canvases = [];

    public List<Camera> Cameras { get; } = [];

    /// <summary>The next frame drawn builds the driver's programs.</summary>
    public bool ProgramsWanted { get; set; }

    /// <summary>Back to front; among equals, the one enabled last is in front.</summary>
    public List<Canvas> Canvases
    {
        get
        {
            SortNearlySorted(canvases, static (first, second) => first.Order > second.Order);
            return canvases;
        }
    }

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void Add(Renderer renderer)
    {
        // Renderers leave lazily, so a game that never draws has to sweep as the list grows.
        if (renderers.Count == renderers.Capacity)
            Sweep();
        if (!renderer.IsListed)
            renderers.Add(renderer);
        renderer.IsListed = true;
    }

    /// <summary>Back to front.</summary>
    public List<Renderer> SortRenderers()
    {
        Sweep();
        foreach (var renderer in renderers)
            renderer.SortKey = (renderer.SortingLayer, renderer.Order, -renderer.WorldDepth);
        SortNearlySorted(renderers, static (first, second) => first.SortKey.CompareTo(second.SortKey) > 0);
        return renderers;
    }

    private void Sweep() => renderers.RemoveAll(static renderer => !(renderer.IsListed = renderer.IsActiveInHierarchy));

    // An insertion sort: stable, free of allocation, and quick when little has moved since the last frame.
    private static void SortNearlySorted<T>(List<T> items, Func<T, T, bool> isInFront)
    {
        for (var i = 1; i < items.Count; i++)
        {
            for (var at = i; at > 0 && isInFront(items[at - 1], items[at]); at--)
                (items[at - 1], items[at]) = (items[at], items[at - 1]);
        }
    }
}
