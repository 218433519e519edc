/*
 * Parses the sizes and spacings that layouts write as text. Length holds a kind with an amount,
 * and Edges holds the room before and after a box, which Shrink takes off a rectangle. Numbers go
 * through Values.Parse, so malformed text fails with the caller's place.
 */
namespace Ironlark.ContentBuild;

internal enum LengthKind
{
    Auto,
    Units,
    Percent,
    Fill,
    Fit,
}

/// <summary>A width or height as a layout states it.</summary>
internal readonly record struct Length(LengthKind Kind, float Amount = 1)
{
    /// <summary>
    /// "fill*2" gives Fill with 2 and plain "fill" gives 1. "50%" keeps 50, not 0.5, so whoever
    /// uses the amount must divide.
    /// </summary>
    public static Length Parse(string? text, Place place) =>
        text switch
        {
            null or "" or "auto" => new(LengthKind.Auto),
            "fit" => new(LengthKind.Fit),
            "fill" => new(LengthKind.Fill),
            ['f', 'i', 'l', 'l', '*', .. var shares] => new(LengthKind.Fill, Values.Parse<float>(shares, place)),
            [.. var percent, '%'] => new(LengthKind.Percent, Values.Parse<float>(percent, place)),
            _ => new(LengthKind.Units, Values.Parse<float>(text, place)),
        };
}

/// <summary>Room at the top left and at the bottom right of a box.</summary>
internal readonly record struct Edges(Vector2 Before, Vector2 After)
{
    public Vector2 Total => Before + After;

    /// <summary>
    /// Two numbers are vertical first: "4 8" puts 4 above and below and 8 at the sides. Four run
    /// clockwise from the top, and null means no room.
    /// </summary>
    public static Edges Parse(string? text, Place place) =>
        Values.Parse<float[]>(text ?? "0", place) switch
        {
            [var all] => new(new(all), new(all)),
            [var y, var x] => new(new(x, y), new(x, y)),
            [var top, var right, var bottom, var left] => new(new(left, top), new(right, bottom)),
            _ => throw place.Error($"'{text}' must be one, two or four numbers"),
        };

    public Rect Shrink(Rect rect) => Rect.FromMinMax(rect.Min + Before, rect.Max - After);
}
