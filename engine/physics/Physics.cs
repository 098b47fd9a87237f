/*
 * Keeps colliders in one list per layer name and answers overlap queries from their current
 * shapes. The same world moves the bodies: a step closes the gaps in the body list, empties the
 * shape snapshots, then lets each body sweep against the snapshot of its layer. A body knows its
 * index in the list as its slot, which both removal and the body's own move rely on.
 */
using System.Runtime.InteropServices;

namespace Tallowfen.Engine;

/// <summary>Overlap queries on one layer. Each empties the list that it is given and fills it.</summary>
public static class Physics
{
    public static void OverlapCircle(Vector2 center, float radius, string layer, List<Collider> found) =>
        Overlap(Shape.Circle(center, radius), layer, found);

    /// <summary>The box is turned anticlockwise by <paramref name="degrees"/>.</summary>
    public static void OverlapBox(Vector2 center, Vector2 size, float degrees, string layer, List<Collider> found) =>
        Overlap(Shape.Box(center, size, degrees), layer, found);

    /// <summary>
    /// Tests a circle of radius 0 and returns the first hit in the order in which the colliders
    /// joined the layer.
    /// </summary>
    public static Collider? OverlapPoint(Vector2 point, string layer) =>
        Runtime.Current.Physics.Layer(layer).Find(collider => collider.Shape.Overlaps(Shape.Circle(point, 0)));

    private static void Overlap(in Shape shape, string layer, List<Collider> found)
    {
        found.Clear();
        foreach (var collider in Runtime.Current.Physics.Layer(layer))
        {
            if (shape.Overlaps(collider.Shape))
                found.Add(collider);
        }
    }
}

internal sealed class PhysicsWorld
{
    private readonly Dictionary<string, List<Collider>> layers = [];
    private readonly Dictionary<string, List<(Shape, Collider)>> snapshots = [];
    private readonly List<Body?> bodies = [];

    public List<Collider> Layer(string name) => CollectionsMarshal.GetValueRefOrAddDefault(layers, name, out _) ??= [];

    public void Add(Body body)
    {
        body.Slot = bodies.Count;
        bodies.Add(body);
    }

    /// <summary>
    /// Leaves a gap instead of shifting the list, since a listener may remove bodies while Step is
    /// walking it. The index is read before the slot becomes -1, the change by which Body.Move sees
    /// that its flight is over.
    /// </summary>
    public void Remove(Body body) => (bodies[body.Slot], body.Slot) = (null, -1);

    public void Step(float seconds)
    {
        if (seconds <= 0)
            return;
        bodies.RemoveAll(static body => body is null);
        for (var i = 0; i < bodies.Count; i++)
            bodies[i]!.Slot = i;
        foreach (var snapshot in snapshots.Values)
            snapshot.Clear();

        // The count is fixed beforehand, so bodies added by a listener first move in the next
        // step.
        for (int i = 0, due = bodies.Count; i < due; i++)
        {
            try
            {
                if (bodies[i] is { } body)
                    body.Move(seconds, Snapshot(body.Layer));
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
        }
    }

    // Every body tests every shape of its layer, so the shapes are worked out once a step.
    private ReadOnlySpan<(Shape, Collider)> Snapshot(string layer)
    {
        var snapshot = CollectionsMarshal.GetValueRefOrAddDefault(snapshots, layer, out _) ??= [];
        if (snapshot.Count == 0)
        {
            foreach (var collider in Layer(layer))
                snapshot.Add((collider.Shape, collider));
        }
        return CollectionsMarshal.AsSpan(snapshot);
    }
}
