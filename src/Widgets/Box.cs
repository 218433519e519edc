/*
 * Derives its measures from two corners kept as given, so Max may lie below Min, which IsEmpty
 * reports. Overlaps relies on this, since Intersect turns two separate boxes into such an inverted
 * one.
 */
namespace Ironlark.Widgets;

/// <summary>An upright rectangle between two corners, y up.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static readonly Box Everything = new(new Vector2(-1e9f), new Vector2(1e9f));

    public Box(float left, float bottom, float right, float top)
        : this(new Vector2(left, bottom), new Vector2(right, top)) { }

    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The point at the given shares of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Boxes that only share an edge do not overlap, though Contains counts that edge as inside
    /// both.
    /// </summary>
    public bool Overlaps(Box other) => !Intersect(other).IsEmpty;

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Box Union(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Box Moved(Vector2 offset) => new(Min + offset, Max + offset);

    public Box Grown(Vector2 margin) => new(Min - margin, Max + margin);

    /// <summary>The smallest box around the four transformed corners.</summary>
    public Box Transformed(in Matrix4x4 matrix)
    {
        var half = Size / 2;
        // The matrix turns each half side without its translation, and the absolute parts add up
        // to the new half size: a 4 by 2 box turned 90 degrees reaches (1, 2).
        var reach =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        return Around(Vector2.Transform(Center, matrix), reach * 2);
    }
}
