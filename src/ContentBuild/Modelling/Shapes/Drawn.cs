namespace Ironlark.ContentBuild;

/// <summary>The plane in which an outline is drawn: x y for the z axis, z y for the x axis, x z for the y axis.</summary>
internal readonly record struct Drawn(Vector3 Across, Vector3 Up, Vector3 Axis)
{
    public static Drawn Along(Element element, string fallback) => Along(element["axis"] ?? fallback, element.Place);

    public static Drawn Along(string axis, Place place) =>
        axis switch
        {
            "x" => new(Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
            "y" => new(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            "z" => new(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            _ => throw place.Unknown("axis", axis, ["x", "y", "z"]),
        };

    public Vector3 Point(Vector2 drawn, float depth) => Across * drawn.X + Up * drawn.Y + Axis * depth;
}
