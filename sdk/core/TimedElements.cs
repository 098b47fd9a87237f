namespace OrvelSDK;

/// <summary>Interface objects made on demand and destroyed after they have lain idle. The owner ticks it every frame.</summary>
public sealed class TimedElements
{
    private readonly Dictionary<string, TimedElement> elements = [];

    /// <summary>The live object of an id, made from the template if there is none, in front of its siblings.</summary>
    public T InstantiateAndGetObjById<T>(string id, Func<T> sample, Node? parent)
        where T : Node
    {
        if (!elements.TryGetValue(id, out var element) || element.Obj.IsDoomed)
            elements[id] = element = new(parent is null ? Scenes.Add(sample()) : parent.Add(sample()));
        element.Obj.BringToFront();
        return (T)element.Obj;
    }

    public void Update()
    {
        foreach (var (id, element) in elements)
        {
            element.Update();
            if (element.Obj.IsDoomed)
                elements.Remove(id);
        }
    }

    private sealed class TimedElement(Node obj)
    {
        private const float IdleLifetime = 15;

        private float timer;

        public Node Obj => obj;

        public void Update()
        {
            if (obj.IsActiveInHierarchy && obj.Children.Count > 0)
                timer = IdleLifetime;
            else if (timer <= 0)
                obj.Destroy();
            else
                timer -= Time.Delta;
        }
    }
}
