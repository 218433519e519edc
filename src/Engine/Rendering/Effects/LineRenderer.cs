namespace Ironlark.Engine;

/// <summary>A line through given points, such as a laser.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public Vector3[] Points = [default, Vector3.UnitZ];

    /// <summary>Whether the points are in the world's space rather than the node's.</summary>
    public bool UsesWorldSpace;

    private Vector3[] _placed = [];

    private protected override ReadOnlySpan<Vector3> WorldPoints()
    {
        if (UsesWorldSpace)
            return Points;
        if (_placed.Length != Points.Length)
            _placed = new Vector3[Points.Length];
        for (int i = 0; i < Points.Length; i++)
            _placed[i] = Vector3.Transform(Points[i], Node.LocalToWorld);
        return _placed;
    }

    private protected override float Progress(int index) => index / Math.Max(1f, Points.Length - 1);
}
