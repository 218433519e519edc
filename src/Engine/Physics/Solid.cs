namespace Ironlark.Engine;

/// <summary>A convex shape in the world: a box, or a segment with a radius (a capsule, sphere or point).</summary>
internal readonly record struct Solid(bool IsBox, Vector3 Center, Vector3 Half, Quaternion Rotation, float Radius)
{
    /// <summary>The ends of the segment; not for a box.</summary>
    public Vector3 Start => Center - Half;

    public Vector3 End => Center + Half;

    public Bounds Bounds =>
        IsBox
            ? new Bounds(default, 2 * Half).Transformed(Matrix4x4.CreateFromQuaternion(Rotation)) with
            {
                Center = Center,
            }
            : new Bounds(Center, 2 * Vector3.Abs(Half)).Expanded(Radius);

    public static Solid Box(Vector3 center, Vector3 halfSize, Quaternion rotation) =>
        new(true, center, halfSize, rotation, 0);

    public static Solid Capsule(Vector3 start, Vector3 end, float radius) =>
        new(false, (start + end) / 2, (end - start) / 2, Quaternion.Identity, radius);

    public static Solid Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    public Solid Moved(Vector3 offset) => this with { Center = Center + offset };

    /// <summary>The sphere that stands in for a box where only round shapes can go.</summary>
    public Solid Rounded() => IsBox ? Sphere(Center, MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z))) : this;
}

/// <summary>How far a round shape is from another (negative when inside), and the other's nearest surface.</summary>
internal readonly record struct Gap(float Distance, Vector3 Point, Vector3 Normal);
