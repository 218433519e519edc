/*
 * Narrows a region down to the colliders that may touch it, going by the bounds recorded when each
 * was last filed. A collider is listed in each cell it covers, or in one separate list when it is
 * too wide or too far out, and a search looks through both. Whoever moves a collider must call
 * Refile, or searches go by its old place.
 */
namespace Ironlark.Engine;

/// <summary>The cells of the ground plane that a box covers, both ends included.</summary>
internal readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ);

/// <summary>The broad phase: colliders filed by the cells of the ground that they cover. The grid wraps around.</summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 4;
    /// <summary>
    /// Must be a power of two, as Cell wraps with a mask: 33 becomes 1 and -1 becomes 31. Colliders
    /// 128 units apart can thus share a cell; the bounds test in Collect tells them apart.
    /// </summary>
    private const int Side = 32;
    /// <summary>
    /// At most seven cells a side, so a range never wraps onto itself.
    /// </summary>
    private const float WidestFiled = 6 * CellSize;

    private readonly List<Collider>[] _cells = [.. Enumerable.Range(0, Side * Side).Select(_ => new List<Collider>(8))];
    private readonly List<Collider> _oversize = [];
    private int _query;

    public List<Collider> All { get; } = [];

    public void Add(Collider collider)
    {
        All.Add(collider);
        collider.FiledBounds = collider.Bounds;
        collider.FiledCells = CellsOf(collider.FiledBounds);
        File(collider, add: true);
    }

    public void Remove(Collider collider)
    {
        All.Remove(collider);
        File(collider, add: false);
    }

    public void Refile(Collider collider)
    {
        collider.FiledBounds = collider.Bounds;
        var cells = CellsOf(collider.FiledBounds);
        if (cells == collider.FiledCells)
            return;
        // File goes by FiledCells, so the old cells must be cleared before that changes.
        File(collider, add: false);
        collider.FiledCells = cells;
        File(collider, add: true);
    }

    /// <summary>Appends each collider whose filed bounds meet a region, once.</summary>
    public void Find(Bounds region, List<Collider> found)
    {
        _query++;
        if (CellsOf(region) is not { } range)
        {
            Collect(All, region, found);
            return;
        }
        Collect(_oversize, region, found);
        for (var x = range.MinX; x <= range.MaxX; x++)
        for (var z = range.MinZ; z <= range.MaxZ; z++)
            Collect(Cell(x, z), region, found);
    }

    private static CellRange? CellsOf(Bounds bounds)
    {
        // NaN fails these tests too and gives null, which keeps the rounding to int in range.
        if (bounds.Size is not { X: <= WidestFiled, Z: <= WidestFiled } || bounds.Center.Length() is not < 1e6f)
            return null;
        Vector3 min = bounds.Min / CellSize,
            max = bounds.Max / CellSize;
        // From -3 to 5 covers cells -1 to 1.
        return new(Maths.FloorToInt(min.X), Maths.FloorToInt(min.Z), Maths.FloorToInt(max.X), Maths.FloorToInt(max.Z));
    }

    private static void Change(List<Collider> list, Collider collider, bool add)
    {
        if (add)
            list.Add(collider);
        else
            list.Remove(collider);
    }

    private List<Collider> Cell(int x, int z) => _cells[(x & (Side - 1)) * Side + (z & (Side - 1))];

    private void Collect(List<Collider> candidates, Bounds region, List<Collider> found)
    {
        foreach (var collider in candidates)
        {
            if (collider.LastQuery != _query && collider.FiledBounds.Intersects(region))
                found.Add(collider);
            // Stamped even on a miss: the same collider in another cell would only fail again.
            collider.LastQuery = _query;
        }
    }

    private void File(Collider collider, bool add)
    {
        if (collider.FiledCells is not { } range)
        {
            Change(_oversize, collider, add);
            return;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
        for (var z = range.MinZ; z <= range.MaxZ; z++)
            Change(Cell(x, z), collider, add);
    }
}
