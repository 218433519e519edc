/*
 * Tests boxes against the six planes of a view-projection matrix; a box near a corner may pass
 * though it lies outside.
 */
using System.Runtime.CompilerServices;

namespace Ironlark.Engine;

/// <summary>The six planes around what a camera sees.</summary>
internal readonly struct Frustum
{
    private readonly InlineArray6<Vector4> _planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        Matrix4x4 m = Matrix4x4.Transpose(viewProjection);
        ReadOnlySpan<Vector4> planes = [m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y, m.W + m.Z, m.W - m.Z];
        planes.CopyTo(_planes);
    }

    public bool Touches(in Bounds bounds)
    {
        var center = new Vector4(bounds.Center, 1);
        var extents = new Vector4(bounds.Extents, 0);
        foreach (Vector4 plane in _planes)
        {
            // The second dot product is the box's reach towards the plane's inner side, so only a
            // box wholly behind a plane fails.
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        }
        return true;
    }
}
