namespace Tallowfen.Engine;

public static class VectorMath
{
    extension(Vector2 vector)
    {
        /// <summary>The unit vector along this one, or zero when it is too short to have a direction.</summary>
        public Vector2 Normalized() => vector.Length() is var length and > 1e-5f ? vector / length : Vector2.Zero;

        /// <summary>Turned anticlockwise.</summary>
        public Vector2 Rotated(float degrees)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            return new(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
        }

        /// <summary>The rotation that turns "up" to point along this vector.</summary>
        public float AngleFromUp() =>
            vector == Vector2.Zero ? 0 : float.RadiansToDegrees(MathF.Atan2(-vector.X, vector.Y));

        public Vector2 WithX(float x) => new(x, vector.Y);

        public Vector2 WithY(float y) => new(vector.X, y);
    }
}
