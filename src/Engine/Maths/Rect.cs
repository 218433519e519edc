/*
 * Works on corners and turns them back into a corner and size through FromMinMax. That method does
 * not sort its arguments, so crossed corners give a negative size; Intersect uses this to signal a
 * miss, and IsEmpty detects it.
 */
namespace Ironlark.Engine;

/// <summary>A rectangle given by its least corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Unit => new(0, 0, 1, 1);

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;
    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) => FromMinMax(center - size / 2, center + size / 2);

    /// <summary>The edges count as inside.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>
    /// Sharing only an edge is no overlap: X from 0 to 2 and from 2 to 4 meet with width 0, though
    /// Contains accepts 2 in both.
    /// </summary>
    public readonly bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>Empty when the two do not meet.</summary>
    public readonly Rect Intersect(Rect other) => FromMinMax(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// Empty rectangles are not skipped: joining (1, 1, 2, 2) with the default one gives (0, 0, 3,
    /// 3).
    /// </summary>
    public readonly Rect Union(Rect other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public override readonly string ToString() => $"({X}, {Y}, {Width} x {Height})";
}
