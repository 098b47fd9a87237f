namespace Tallowfen.Engine;

/// <summary>An object in a scene: a place, some children and some components.</summary>
public partial class Node : Behaviour
{
    private readonly List<Node> children = [];
    private Component[] components = [];
    private bool isDying;

    /// <summary>The class name, unless one was given.</summary>
    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    public Node? Parent { get; private set; }

    /// <summary>None while the node is still part of a template.</summary>
    public Scene? Scene { get; private protected set; }

    /// <summary>In drawing order. Destroyed children stay listed until the end of the frame.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>An inactive node and everything under it is neither drawn nor updated.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    } = true;

    /// <summary>Opacity of this node and everything under it.</summary>
    public float Alpha { get; set; } = 1;

    internal bool ShouldRun => Active && !isDying && Scene is not null && (Parent?.IsActiveInHierarchy ?? true);

    private protected override bool CanRunRoutines => ShouldRun;

    /// <summary>Makes a node the last child, keeping its local placement. A new node comes to life if this one is in a scene.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        Node node = child;
        node.Detach();
        children.Add(node);
        node.Parent = this;
        node.OnReparented();
        OnChildrenChanged();
        if (Scene is not null)
        {
            node.Join(Scene);
            node.WakeSubtree();
            node.RefreshActivity();
        }
        return child;
    }

    /// <summary>Adds a node at a world position, so that it is already there when it wakes.</summary>
    public T Add<T>(T child, Vector2 position)
        where T : Node
    {
        child.PlaceForParent(this, ToLocal(position));
        return Add(child);
    }

    public T Attach<T>(T component)
        where T : Component
    {
        component.Node = this;
        components = [.. components, component];
        if (Scene is not null)
        {
            Runtime.Current.Singletons.Claim(component);
            component.Wake();
            component.Refresh();
        }
        return component;
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    public void BringToFront() => SiblingIndex = (Parent?.children.Count ?? 1) - 1;

    public void DestroyChildren() => children.ForEach(static child => child.Destroy());

    /// <summary>This node or the first of its components that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>()
        where T : class
    {
        if (this is T self)
            return self;
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? FindInParents<T>()
        where T : class => Get<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The first <typeparamref name="T"/> on this node or under it.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        if (!Active && !includeInactive)
            return null;
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].Find<T>(includeInactive);
        return found;
    }

    /// <summary>Every <typeparamref name="T"/> on this node or under it, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Draws this node alone, in its own space.</summary>
    protected internal virtual void Draw(Painter painter) { }

    internal virtual void OnChildrenChanged() { }

    private protected virtual void OnReparented() => InvalidateTransform();

    private protected override void Doomed() => Parent?.OnChildrenChanged();

    internal void Forget(Component component) => components = Array.FindAll(components, other => other != component);

    internal override void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        RefreshActivity();
        DieWithSubtree();
        Detach();
    }

    internal void RefreshActivity()
    {
        var run = ShouldRun;
        if (run == IsActiveInHierarchy)
            return;
        SetRunning(run);
        foreach (var component in components)
            component.Refresh();
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActivity();
        if (IsActiveInHierarchy)
            return;
        StopRoutines();
        foreach (var component in components)
            component.StopRoutines();
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        if (!Active && !includeInactive)
            return;
        if (this is T self)
            found.Add(self);
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
            child.Collect(found, includeInactive);
    }

    private void Join(Scene scene)
    {
        Scene = scene;
        Runtime.Current.Singletons.Claim(this);
        foreach (var component in components)
            Runtime.Current.Singletons.Claim(component);
        foreach (var child in children)
            child.Join(scene);
    }

    // Waking may move a child elsewhere, so this walks a copy of the list.
    private protected void WakeSubtree()
    {
        foreach (var child in children.ToArray())
            child.WakeSubtree();
        foreach (var component in components)
            component.Wake();
        Wake();
    }

    private void DieWithSubtree()
    {
        isDying = true;
        Die();
        foreach (var component in components)
            component.Die();
        foreach (var child in children.ToArray())
            child.DieWithSubtree();
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }
}
