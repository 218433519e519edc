namespace Ironlark.Engine;

/// <summary>What the game needs of vectors beyond System.Numerics.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;

        /// <summary>Of length 1, or zero when there is no direction to keep.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        /// <summary>On the ground plane: without its height.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);
    }

    extension(Vector2 vector)
    {
        /// <summary>Of length 1, or zero when there is no direction to keep.</summary>
        public Vector2 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;
    }

    /// <summary>Stops at both ends; <see cref="Vector3.Lerp(Vector3,Vector3,float)"/> does not.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

    /// <summary>Turns the direction about the origin while the length changes evenly.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        if (from.Length() < Tiny || to.Length() < Tiny)
            return Lerp(from, to, t);
        var turn = Rotations.Slerp(Quaternion.Identity, Rotations.FromTo(from, to), t);
        return turn * from.Normalized * Maths.Lerp(from.Length(), to.Length(), t);
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized * step;

    public static Vector3 ClampLength(Vector3 vector, float length) =>
        vector.Length() > length ? vector.Normalized * length : vector;

    /// <summary>In degrees, from 0 to 180; 0 when either has no direction.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Maths.RadiansToDegrees;

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Angle(from, to) : Angle(from, to);

    /// <summary>The part of a vector that lies along a direction.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onto) =>
        onto.Normalized * Vector3.Dot(vector, onto.Normalized);

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);

    /// <summary>Some direction at right angles to the given one.</summary>
    public static Vector3 Perpendicular(Vector3 direction) =>
        Vector3.Cross(MathF.Abs(direction.Normalized.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ, direction).Normalized;

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var along = end - start;
        var lengthSquared = along.LengthSquared();
        return lengthSquared < Tiny * Tiny
            ? start
            : Lerp(start, end, Vector3.Dot(point - start, along) / lengthSquared);
    }

    public static Vector3 SmoothDamp(
        Vector3 value,
        Vector3 target,
        ref Vector3 velocity,
        float time,
        float deltaTime
    ) =>
        new(
            Maths.SmoothDamp(value.X, target.X, ref velocity.X, time, deltaTime),
            Maths.SmoothDamp(value.Y, target.Y, ref velocity.Y, time, deltaTime),
            Maths.SmoothDamp(value.Z, target.Z, ref velocity.Z, time, deltaTime)
        );
}
