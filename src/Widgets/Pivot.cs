namespace Ironlark.Widgets;

/// <summary>The point of a rectangle that lies on its node.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class PivotExtensions
{
    /// <summary>(0, 0) for the bottom left corner, (1, 1) for the top right.</summary>
    public static Vector2 Fraction(this Pivot pivot) => new((int)pivot % 3 / 2f, 1 - (int)pivot / 3 / 2f);
}
