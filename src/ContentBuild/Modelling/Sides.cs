using System.Text.RegularExpressions;

namespace Ironlark.ContentBuild;

/// <summary>Names that end in "_L" or "_R" are each other's mirror images.</summary>
internal static partial class Sides
{
    public static Vector3 Across { get; } = new(-1, 1, 1);

    public static string Other(string name) => Mark().Replace(name, side => side.Value == "L" ? "R" : "L");

    [GeneratedRegex(@"(?<=_)[LR](?![a-zA-Z])")]
    private static partial Regex Mark();
}
