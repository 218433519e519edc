namespace Ironlark.Engine;

/// <summary>Questions about the walkable ground of the loaded stage.</summary>
public static class Navigation
{
    private const float PathEndReach = 5;

    private static readonly PathFinder s_paths = new();

    internal static List<NavSurface> Surfaces { get; } = [];

    private static NavMesh? Mesh => Surfaces is [.., var newest] ? newest.Mesh : null;

    /// <summary>The nearest walkable point within a distance.</summary>
    public static Vector3? Nearest(Vector3 point, float maxDistance) => Mesh?.Nearest(point, maxDistance)?.Point;

    /// <summary>Fills the corners of a short way between two points near the ground, both ends included.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        return Mesh?.Nearest(from, PathEndReach) is { } start
            && Mesh.Nearest(to, PathEndReach) is { } goal
            && s_paths.Find(start.Face, start.Point, goal.Face, goal.Point, corners);
    }
}

/// <summary>Makes its mesh the walkable ground, from its creation to its destruction, shown or not.</summary>
public sealed class NavSurface : Component
{
    public NavMesh? Mesh;

    protected override void OnCreate() => Navigation.Surfaces.Add(this);

    protected override void OnDestroy() => Navigation.Surfaces.Remove(this);
}

/// <summary>Plans ways for its node. It never moves the node along them; a controller does that.</summary>
public sealed class NavAgent : Component
{
    private const float WarpReach = 2;

    /// <summary>Puts the node on a point, or on the ground just by it. Returns whether there was such ground.</summary>
    public bool Warp(Vector3 point)
    {
        var ground = Navigation.Nearest(point, WarpReach);
        Node.Position = ground ?? point;
        return ground is not null;
    }

    /// <summary>Fails while the agent is disabled.</summary>
    public bool FindPath(Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        return IsRunning && Navigation.FindPath(Node.Position, goal, corners);
    }
}
