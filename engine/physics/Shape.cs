/*
 * Does the geometry for overlap queries and moving bodies. A shape is a core box, turned so that
 * its width runs along Right, and grown by Radius. Points are brought into the box's own axes by
 * dot products, which needs Right to be of unit length. Circles are compared by distance, pairs of
 * boxes by separating axes, and moving circles by the time of first contact.
 */
namespace Tallowfen.Engine;

/// <summary>A rotated box with rounded corners. With no box it is a circle, with no radius a plain box, with neither a point.</summary>
internal readonly record struct Shape(Vector2 Center, Vector2 HalfSize, Vector2 Right, float Radius)
{
    private Vector2 Up => new(-Right.Y, Right.X);

    public static Shape Circle(Vector2 center, float radius) => new(center, Vector2.Zero, Vector2.UnitX, radius);

    public static Shape Box(Vector2 center, Vector2 size, float degrees) =>
        new(center, size / 2, Vector2.UnitX.Rotated(degrees), 0);

    /// <summary>The point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var core = ClosestInBox(point);
        return Vector2.Distance(core, point) <= Radius ? point : core + (point - core).Normalized() * Radius;
    }

    public bool Overlaps(in Shape other)
    {
        // Shapes that just touch count as overlapping, here and in the box test below.
        if (other.HalfSize == Vector2.Zero)
            return Vector2.DistanceSquared(ClosestInBox(other.Center), other.Center)
                <= (Radius + other.Radius) * (Radius + other.Radius);
        // Swaps the roles, and the call ends in the branch above because this shape has no box.
        if (HalfSize == Vector2.Zero)
            return other.Overlaps(this);
        // Two boxes are apart exactly when their extents leave a gap along one of their four edge
        // directions.
        return !IsSeparatedAlong(Right, other)
            && !IsSeparatedAlong(Up, other)
            && !IsSeparatedAlong(other.Right, other)
            && !IsSeparatedAlong(other.Up, other);
    }

    /// <summary>How far through its motion, from 0 to 1, a circle first touches this shape; none when it doesn't.</summary>
    public float? Sweep(Vector2 from, Vector2 motion, float radius)
    {
        var offset = from - Center;
        var reach = Radius + radius;
        // The moving circle becomes a point and the box grows by the reach on every side.
        if (HalfSize != Vector2.Zero)
            return SweepBox(ToLocal(offset), ToLocal(motion), HalfSize + new Vector2(reach));

        var gap = offset.LengthSquared() - reach * reach;
        if (gap <= 0)
            return 0;
        var closing = -Vector2.Dot(offset, motion);
        var discriminant = closing * closing - motion.LengthSquared() * gap;
        // A circle that stands still or moves away stops here, which also keeps a zero motion out
        // of the division below.
        if (closing <= 0 || discriminant < 0)
            return null;
        // From (-10, 0) with motion (20, 0) and reach 2, gap is 96, closing 200 and the
        // discriminant 1600, so contact comes at (200 - 40) / 400 = 0.4.
        return (closing - MathF.Sqrt(discriminant)) / motion.LengthSquared() is var time and <= 1 ? time : null;
    }

    private static float? SweepBox(Vector2 from, Vector2 motion, Vector2 extent)
    {
        // The part of the motion spent within the box on both axes; starting at 0 makes a circle
        // that already touches report 0.
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 2; axis++)
        {
            if (motion[axis] == 0)
            {
                if (Math.Abs(from[axis]) > extent[axis])
                    return null;
                continue;
            }
            // Going from -10 by 20 against an extent of 2 gives 0.4 and 0.6; a negative motion
            // swaps the two, hence the Min and Max.
            var (first, second) = (
                (-extent[axis] - from[axis]) / motion[axis],
                (extent[axis] - from[axis]) / motion[axis]
            );
            (enter, leave) = (Math.Max(enter, Math.Min(first, second)), Math.Min(leave, Math.Max(first, second)));
        }
        return enter <= leave ? enter : null;
    }

    private Vector2 ToLocal(Vector2 vector) => new(Vector2.Dot(vector, Right), Vector2.Dot(vector, Up));

    private Vector2 ClosestInBox(Vector2 point)
    {
        var local = Vector2.Clamp(ToLocal(point - Center), -HalfSize, HalfSize);
        return Center + Right * local.X + Up * local.Y;
    }

    private float ExtentAlong(Vector2 axis) => Vector2.Dot(Vector2.Abs(ToLocal(axis)), HalfSize) + Radius;

    private bool IsSeparatedAlong(Vector2 axis, in Shape other) =>
        Math.Abs(Vector2.Dot(other.Center - Center, axis)) > ExtentAlong(axis) + other.ExtentAlong(axis);
}
