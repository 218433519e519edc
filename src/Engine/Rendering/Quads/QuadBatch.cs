using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>Quads that share a texture and a material, and so one draw.</summary>
public sealed class QuadBatch
{
    private readonly List<QuadVertex> _vertices = [];
    private readonly List<Rect> _extents = [];
    private Rect _whole;

    public Texture? Texture { get; private set; }

    public Material? Material { get; private set; }

    /// <summary>Four corners to a quad.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    internal void Reset(Texture? texture, Material? material)
    {
        Texture = texture;
        Material = material;
        _vertices.Clear();
        _extents.Clear();
    }

    internal void Add(in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d, Rect extent)
    {
        // One call for each corner: a collection expression here would build an array for every quad.
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _vertices.Add(d);
        _whole = _extents.Count == 0 ? extent : _whole.Union(extent);
        _extents.Add(extent);
    }

    internal bool Overlaps(Rect extent)
    {
        if (!_whole.Overlaps(extent))
            return false;
        foreach (Rect own in _extents)
        {
            if (own.Overlaps(extent))
                return true;
        }
        return false;
    }
}
