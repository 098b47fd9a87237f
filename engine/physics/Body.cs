namespace Tallowfen.Engine;

/// <summary>
/// Moves its node as a circle and reports the colliders of one layer that it runs into. The whole path of each frame is
/// tested, so nothing is skipped at any speed. Bodies neither meet each other nor show up in queries.
/// </summary>
public sealed class Body(float radius) : Component
{
    private readonly List<(float Time, Collider Collider)> contacts = [];
    private readonly List<Collider> touching = [];

    /// <summary>Once as each contact begins, nearest first, with the node standing where they met.</summary>
    public event Action<Collider>? Touched;

    public string Layer { get; set; } = "";
    public Vector2 Velocity { get; set; }

    /// <summary>With the node's scale applied.</summary>
    public float Radius => radius * Math.Abs(Node.Scale.X);

    internal int Slot { get; set; }

    internal void Move(float seconds, ReadOnlySpan<(Shape Shape, Collider Collider)> obstacles)
    {
        var (from, motion, reach, slot) = (Node.Position, Velocity * seconds, Radius, Slot);
        contacts.Clear();
        foreach (ref readonly var obstacle in obstacles)
        {
            if (obstacle.Shape.Sweep(from, motion, reach) is { } time)
                contacts.Add((time, obstacle.Collider));
        }
        contacts.Sort(static (first, second) => first.Time.CompareTo(second.Time));

        foreach (var (time, collider) in contacts)
        {
            if (!collider.IsActiveInHierarchy || touching.Contains(collider))
                continue;
            Node.Position = from + motion * time;
            Touched?.Invoke(collider);

            // A listener may have ended this flight, and a pool may already have begun another.
            if (Slot != slot)
                return;
        }
        Node.Position = from + motion;
        touching.Clear();
        foreach (var contact in contacts)
            touching.Add(contact.Collider);
    }

    private protected override void Activated()
    {
        touching.Clear();
        Runtime.Current.Physics.Add(this);
    }

    private protected override void Deactivated() => Runtime.Current.Physics.Remove(this);
}
