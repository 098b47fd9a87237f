/*
 * Holds a node's place relative to its parent and derives its world matrix only when asked.
 * Changing position, scale or rotation marks the node and its subtree stale; the next read of
 * WorldMatrix rebuilds the matrix, going up through the parents as far as they are stale too.
 * Depth stays out of the matrix, so it marks nothing.
 */
namespace Tallowfen.Engine;

public partial class Node
{
    private Vector2 localPosition;
    private Matrix3x2 worldMatrix;
    private bool isTransformStale = true;

    public virtual Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidateTransform();
        }
    }

    /// <summary>The world position. Under a screen canvas that is the position on the screen.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 Scale
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Vector2.One;

    /// <summary>Degrees anticlockwise, relative to the parent.</summary>
    public float Rotation
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    /// <summary>The local up direction; setting it turns the node.</summary>
    public Vector2 Up
    {
        get => Vector2.UnitY.Rotated(Rotation);
        // A value of (1, 0) gives -90 degrees, and a zero vector gives 0.
        set => Rotation = value.AngleFromUp();
    }

    /// <summary>Distance from the camera, added to the parent's. In the world, smaller depths are drawn in front.</summary>
    public float Depth { get; set; }

    public float WorldDepth => Depth + (Parent?.WorldDepth ?? 0);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            SettleLayout();
            if (isTransformStale)
            {
                var local = Matrix3x2.CreateScale(Scale);
                if (Rotation != 0)
                    local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
                // Set after scale and rotation, so that neither moves the node's own position.
                // With a parent at (10, 0) scaled by 2, a local (3, 0) lands at (16, 0).
                local.Translation = LocalPosition;
                worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                isTransformStale = false;
            }
            return worldMatrix;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>
    /// A matrix flattened by a scale of 0 has no inverse, and every point then maps to the local
    /// origin.
    /// </summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    private protected virtual void SettleLayout() { }

    internal virtual void PlaceForParent(Node parent, Vector2 position) => LocalPosition = position;

    internal virtual void PlaceInTemplate(Vector2 position) => LocalPosition = position;

    internal void InvalidateTransform()
    {
        // Building a matrix builds the parent's first, so below a stale node all is stale already
        // and the walk can stop.
        if (isTransformStale)
            return;
        isTransformStale = true;
        foreach (var child in children)
            child.InvalidateTransform();
    }
}
