namespace Ironlark.Engine;

/// <summary>View and projection matrices. A view looks along Z; clip space runs from -1 to 1 on every axis.</summary>
public static class Lens
{
    /// <summary>From the world to the space of a node, ignoring its scale.</summary>
    public static Matrix4x4 View(Node eye) =>
        Matrix4x4.CreateTranslation(-eye.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(eye.Rotation));

    public static Matrix4x4 Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        float focal = 1 / MathF.Tan(float.DegreesToRadians(verticalDegrees) / 2);
        return new Matrix4x4
        {
            M11 = focal / aspect,
            M22 = focal,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) =>
        new()
        {
            M11 = 1 / (halfHeight * aspect),
            M22 = 1 / halfHeight,
            M33 = 2 / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1,
        };

    /// <summary>Tilts a projection's near plane onto a plane in view space, cutting away what lies behind it.</summary>
    public static Matrix4x4 Oblique(Matrix4x4 projection, Vector4 plane)
    {
        Matrix4x4.Invert(projection, out Matrix4x4 inverse);
        Vector4 farCorner = Vector4.Transform(new Vector4(MathF.Sign(plane.X), MathF.Sign(plane.Y), 1, 1), inverse);
        Vector4 scaled = plane * (2 / Vector4.Dot(plane, farCorner));
        projection.M13 = scaled.X - projection.M14;
        projection.M23 = scaled.Y - projection.M24;
        projection.M33 = scaled.Z - projection.M34;
        projection.M43 = scaled.W - projection.M44;
        return projection;
    }
}
