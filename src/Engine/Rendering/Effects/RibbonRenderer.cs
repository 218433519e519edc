/*
 * Builds a camera-facing strip of quads from whatever points a subclass supplies. A subclass gives
 * the points and how far along each one counts, and this class turns every point into a rung: a
 * centre, a sideways offset, a progress value and a colour. AddTo joins neighbouring rungs into
 * quads, then hands the list all corners added since it began as one draw. Nothing is kept between
 * draws, so the strip follows the points and the camera as they are when AddTo runs.
 */
namespace Ironlark.Engine;

/// <summary>A strip through points that turns to face the camera. Without a material it is a soft additive beam.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float StartWidth = 0.1f;
    public float EndWidth = 0.1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    public override Bounds Bounds =>
        WorldPoints() is { IsEmpty: false } points
            ? Bounds.Around(points).Expanded(Math.Max(StartWidth, EndWidth))
            : default;

    /// <summary>The points in world space, from the start to the end.</summary>
    private protected abstract ReadOnlySpan<Vector3> WorldPoints();

    /// <summary>How far along the strip a point counts as being, from 0 to 1.</summary>
    private protected abstract float Progress(int index);

    internal override void AddTo(DrawList list, in Bounds bounds)
    {
        int first = list.QuadVertexCount;
        ReadOnlySpan<Vector3> points = WorldPoints();
        Rung previous = default;
        for (int i = 0; i < points.Length; i++)
        {
            Rung rung = RungAt(points, i, list);
            // The first point has no rung before it, so n points give n - 1 quads, and none or one
            // point gives no corners.
            if (i > 0)
            {
                list.AddCorner(previous.Center - previous.Side, new Vector2(previous.Progress, 1), previous.Color);
                list.AddCorner(previous.Center + previous.Side, new Vector2(previous.Progress, 0), previous.Color);
                list.AddCorner(rung.Center + rung.Side, new Vector2(rung.Progress, 0), rung.Color);
                list.AddCorner(rung.Center - rung.Side, new Vector2(rung.Progress, 1), rung.Color);
            }
            previous = rung;
        }
        list.AddQuadsFrom(first, this, SharedMaterial ?? RenderSystem.Current.RibbonMaterial, bounds);
    }

    private Rung RungAt(ReadOnlySpan<Vector3> points, int index, DrawList list)
    {
        // The direction runs from the point before to the point after, which evens out bends;
        // clamping makes the ends use their single neighbour.
        Vector3 along = points[Math.Min(index + 1, points.Length - 1)] - points[Math.Max(index - 1, 0)];
        Vector3 side = Vector3.Cross(along, list.Camera.Orthographic ? list.Forward : points[index] - list.Eye);
        float length = side.Length();
        float progress = Progress(index);
        float half = float.Lerp(StartWidth, EndWidth, progress) / 2;
        // Cross gives a vector of arbitrary length, so it is rescaled to half the width. It is
        // zero when points coincide or the strip runs straight at the eye, and the check then
        // gives a rung without width instead of dividing by zero.
        return new Rung(
            points[index],
            length > 0 ? side * (half / length) : default,
            progress,
            Color.Lerp(StartColor, EndColor, progress)
        );
    }

    private readonly record struct Rung(Vector3 Center, Vector3 Side, float Progress, PackedColor Color);
}
