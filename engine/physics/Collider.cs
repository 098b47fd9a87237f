/*
 * Puts circles and boxes into the physics world's layer lists while their components are
 * activated, and takes them out again on deactivation. Nothing is cached here: a shape is worked
 * out from the node's world matrix at every read, so a query sees the node where it stands now.
 * The two kinds differ in how they turn that matrix into a shape.
 */
namespace Tallowfen.Engine;

/// <summary>A shape on a named layer that queries and moving bodies can find. It scales and turns with its node.</summary>
public abstract class Collider(string layer) : Component
{
    public string Layer => layer;
    public Vector2 Offset { get; set; }

    internal abstract Shape Shape { get; }

    /// <summary>The point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Shape.ClosestPoint(point);

    private protected override void Activated() => Runtime.Current.Physics.Layer(layer).Add(this);

    private protected override void Deactivated() => Runtime.Current.Physics.Layer(layer).Remove(this);
}

public sealed class CircleCollider(string layer, float radius) : Collider(layer)
{
    public float Radius { get; set; } = radius;

    internal override Shape Shape
    {
        get
        {
            var matrix = Node.WorldMatrix;
            // The larger of the two axis scales counts, so the shape stays a circle: radius 10
            // under a scale of (2, 3) becomes 30.
            return Shape.Circle(
                Vector2.Transform(Offset, matrix),
                Radius * Math.Max(matrix.X.Length(), matrix.Y.Length())
            );
        }
    }
}

public sealed class BoxCollider(string layer, Vector2 size) : Collider(layer)
{
    public Vector2 Size { get; set; } = size;

    internal override Shape Shape
    {
        get
        {
            var matrix = Node.WorldMatrix;
            var scale = new Vector2(matrix.X.Length(), matrix.Y.Length());
            return new(Vector2.Transform(Offset, matrix), Size * scale / 2, matrix.X.Normalized(), 0);
        }
    }
}
