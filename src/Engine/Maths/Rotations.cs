namespace Ironlark.Engine;

/// <summary>Rotations in degrees. Yaw is clockwise seen from above, and <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Pitch, yaw and roll, each from 0 to below 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var upright = level < 1e-4f;
                return new Vector3(
                    Wrapped(MathF.Atan2(-m.M32, level)),
                    Wrapped(upright ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33)),
                    upright ? 0 : Wrapped(MathF.Atan2(m.M12, m.M22))
                );
            }
        }
    }

    /// <summary>Rolls about Z, then pitches about X, then yaws about Y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(
            yaw * Maths.DegreesToRadians,
            pitch * Maths.DegreesToRadians,
            roll * Maths.DegreesToRadians
        );

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.Normalized == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

    /// <summary>The rotation whose Z axis points along a direction; the identity when there is none.</summary>
    public static Quaternion Look(Vector3 direction, Vector3? up = null)
    {
        var z = direction.Normalized;
        if (z == Vector3.Zero)
            return Quaternion.Identity;
        var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
        if (x == Vector3.Zero)
            return FromTo(Vector3.UnitZ, z);
        var y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
        return AngleAxis(Vectors.Angle(from, to), axis == Vector3.Zero ? Vectors.Perpendicular(from) : axis);
    }

    public static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Maths.RadiansToDegrees;

    /// <summary>Stops at both ends; <see cref="Quaternion.Slerp"/> does not.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(t)));

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Lerp(from, to, Maths.Clamp01(t));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float degrees) =>
        Angle(from, to) is > 0 and var angle ? Slerp(from, to, degrees / angle) : to;

    private static float Wrapped(float radians)
    {
        var degrees = radians * Maths.RadiansToDegrees;
        return degrees < -1e-4f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
