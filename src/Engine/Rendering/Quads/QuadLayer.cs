using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>
/// A sheet of textured quads in one node's local space. It keeps what it was given, so it is refilled only when
/// something changes; moving the node, the clip or the opacity needs no refill.
/// </summary>
public sealed class QuadLayer(Node node)
{
    private readonly List<QuadBatch> _batches = [];
    private int _used;

    /// <summary>Raised for each camera that is about to draw the sheet.</summary>
    public event Action? WillDraw;

    /// <summary>Supplies the world matrix and the layer that cameras test against their masks.</summary>
    public Node Node { get; } = node;

    /// <summary>Higher is drawn later. It shares its scale with <see cref="Renderer.SortingOrder"/>.</summary>
    public int Order { get; set; }

    public float Opacity { get; set; } = 1;

    /// <summary>The visible region in the node's local space, or null to show everything.</summary>
    public Rect? Clip { get; set; }

    /// <summary>How far inside the clip's edges the quads fade out, in local units.</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>
    /// The one camera that draws the sheet, such as the camera of the interface that it belongs to; null lets every
    /// camera that sees its layer draw it, as it does anything else in the world.
    /// </summary>
    public Camera? Viewer { get; set; }

    /// <summary>Whether solid geometry in front of the sheet hides it.</summary>
    public bool TestsDepth { get; set; }

    /// <summary>The draws that the sheet needs, back to front.</summary>
    public ReadOnlySpan<QuadBatch> Batches => CollectionsMarshal.AsSpan(_batches)[.._used];

    /// <summary>Puts the sheet in view of the cameras.</summary>
    public void Show() => RenderSystem.Current.Add(this);

    public void Hide() => RenderSystem.Current.Remove(this);

    public void Clear() => _used = 0;

    internal void AnnounceDraw() => WillDraw?.Invoke();

    /// <summary>Adds an upright quad on top. The top left corner of <paramref name="uv"/> is its X and Y.</summary>
    public void Add(Texture? texture, Rect area, Rect uv, Color color, QuadStyle style = QuadStyle.Normal)
    {
        Add(
            texture,
            new QuadVertex(new Vector3(area.X, area.Y, 0), new Vector2(uv.X, uv.YMax), color, style),
            new QuadVertex(new Vector3(area.X, area.YMax, 0), new Vector2(uv.X, uv.Y), color, style),
            new QuadVertex(new Vector3(area.XMax, area.YMax, 0), new Vector2(uv.XMax, uv.Y), color, style),
            new QuadVertex(new Vector3(area.XMax, area.Y, 0), new Vector2(uv.XMax, uv.YMax), color, style)
        );
    }

    /// <summary>
    /// Adds a quad on top, its corners in order around the edge. No texture is plain white; a material of the interface
    /// shader multiplies the quad by its "_TintColor", "_Color", "_Alpha" and "_LightPower" as they are when it is
    /// drawn.
    /// </summary>
    public void Add(
        Texture? texture,
        in QuadVertex a,
        in QuadVertex b,
        in QuadVertex c,
        in QuadVertex d,
        Material? material = null
    )
    {
        Vector3 min = Vector3.Min(Vector3.Min(a.Position, b.Position), Vector3.Min(c.Position, d.Position));
        Vector3 max = Vector3.Max(Vector3.Max(a.Position, b.Position), Vector3.Max(c.Position, d.Position));
        var extent = Rect.FromMinMax(min.AsVector2(), max.AsVector2());
        BatchFor(texture, material, extent).Add(a, b, c, d, extent);
    }

    // A quad may join an earlier batch as long as it covers nothing that it would slip beneath.
    private QuadBatch BatchFor(Texture? texture, Material? material, Rect extent)
    {
        for (int i = _used - 1; i >= 0; i--)
        {
            QuadBatch batch = _batches[i];
            if (batch.Texture == texture && batch.Material == material)
                return batch;
            if (batch.Overlaps(extent))
                break;
        }

        if (_used == _batches.Count)
            _batches.Add(new QuadBatch());
        QuadBatch fresh = _batches[_used++];
        fresh.Reset(texture, material);
        return fresh;
    }
}
