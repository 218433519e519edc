/*
 * Answers requests for a NavMesh whose name spells out its size by generating a flat grid. Find
 * checks and parses the name, then Floor lays out vertices row by row and joins them into two
 * triangles per cell.
 */
using System.Globalization;

namespace Ironlark.ContentBuild;

/// <summary>
/// Gives templates a walkable floor by name: "NavFloor_60x40" is a level rectangle 60 wide (x) and 40 deep (z),
/// centred on its node, cut into squares so that paths can bend round its edges.
/// </summary>
internal sealed class NavFloorSource : IAssetSource
{
    private const string Prefix = "NavFloor_";
    private const float Square = 4;

    public Asset? Find(Job job, Type type, string name)
    {
        // A missing or second "x", or a part that is no number, gives null just as another asset
        // type does. The invariant culture makes the name read the same on every machine.
        if (
            type != typeof(NavMesh)
            || !name.StartsWith(Prefix, StringComparison.Ordinal)
            || name[Prefix.Length..].Split('x') is not [var w, var d]
            || !float.TryParse(w, CultureInfo.InvariantCulture, out float width)
            || !float.TryParse(d, CultureInfo.InvariantCulture, out float depth)
        )
            return null;
        return Floor(name, width, depth);
    }

    public static NavMesh Floor(string name, float width, float depth)
    {
        // Rounding up keeps cells at most 4 long: 60 by 40 gives 15 by 10, and a width of 10 gives
        // three columns of about 3.33. The minimum of one avoids dividing by zero below.
        int columns = Math.Max(1, (int)MathF.Ceiling(width / Square));
        int rows = Math.Max(1, (int)MathF.Ceiling(depth / Square));
        var vertices = new List<Vector3>();
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
                vertices.Add(
                    new Vector3(width * (column / (float)columns - 0.5f), 0, depth * (row / (float)rows - 0.5f))
                );
        }
        var triangles = new List<int>();
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                // A row holds columns + 1 vertices, so adding that number reaches the same column
                // one row on.
                int corner = row * (columns + 1) + column;
                // Both triangles list their corners so that the cross product of their edges
                // points up; keep that order.
                triangles.AddRange([
                    corner,
                    corner + columns + 1,
                    corner + 1,
                    corner + 1,
                    corner + columns + 1,
                    corner + columns + 2,
                ]);
            }
        }
        return new NavMesh
        {
            Name = name,
            Vertices = [.. vertices],
            Triangles = [.. triangles],
        };
    }
}
