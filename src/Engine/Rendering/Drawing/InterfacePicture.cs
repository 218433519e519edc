using System.Runtime.InteropServices;

namespace Ironlark.Engine;

/// <summary>A rectangle of a target's pixels, counted from the bottom left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Top => Y + Height;

    public int Area => Width * Height;

    public PixelRect Union(PixelRect other)
    {
        (int x, int y) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
        return new PixelRect(x, y, Math.Max(Right, other.Right) - x, Math.Max(Top, other.Top) - y);
    }
}

/// <summary>
/// The interface kept as a picture of its own from one frame to the next. A renderer that draws on the processor pays
/// for every blended pixel of every layer of the interface at each frame, though most of it stands still. The draws
/// that stand still are kept in the picture, which is laid over the screen in one layer where it has anything and
/// drawn again only where one of them changed a few of its quads; the draws that move, appear or change as a whole,
/// and those above them that they overlap, go straight onto the screen after it, as before. Laying premultiplied
/// layers over the screen in two steps blends the same quads in the same order.
/// </summary>
internal sealed partial class InterfacePicture
{
    /// <summary>The side, in pixels, of the squares in which changes and content are counted.</summary>
    internal const int Tile = 32;

    /// <summary>Each area drawn again costs every kept draw of the interface once more.</summary>
    internal const int MostRedrawnAreas = 4;

    /// <summary>Each area laid over the screen is a draw.</summary>
    internal const int MostLaidAreas = 16;

    /// <summary>
    /// A draw that changed as a whole stays out of the picture for this many frames, so that one that moves or blinks
    /// all the time is not drawn into it again and again.
    /// </summary>
    internal const int SettlingFrames = 30;

    /// <summary>
    /// A draw that changes a few quads again within this many frames counts as changed as a whole: drawing the
    /// picture again round its quads at nearly every frame costs more than drawing it straight onto the screen.
    /// </summary>
    internal const int BusyFrames = 3;

    private const long Never = long.MinValue / 2;

    /// <summary>The share of the quads, in hundredths, that the picture must hold to be kept.</summary>
    private const int LeastKeptShare = 40;

    private const int KeptShareMargin = 20;

    /// <summary>A draw that changed more than this share of its quads counts as changed as a whole.</summary>
    private const int MostChangedQuadsShare = 4;

    private readonly List<PixelRect> _areas = [];
    private readonly List<PixelRect> _laid = [];

    /// <summary>The last frame in which each draw changed as a whole, and the last in which it changed at all.</summary>
    private readonly Dictionary<(QuadLayer Sheet, int Batch), (long Whole, long Any)> _changedAt = [];
    private Drawn _last = new();
    private Drawn _now = new();
    private RenderTexture? _picture;
    private bool[] _changed = [];
    private bool[] _direct = [];
    private bool[] _covered = [];
    private bool[] _lastCovered = [];
    private int _columns;
    private int _rows;
    private long _frame;
    private bool _isCurrent;
    private IGraphicsBackend? _drawnBy;
    private bool _pays;

    /// <summary>How many of the last frame's draws went straight onto the screen.</summary>
    internal int DirectDraws { get; private set; }

    /// <summary>How many of the last frame's draws the picture held.</summary>
    internal int KeptDraws { get; private set; }

    /// <summary>The picture is drawn afresh at the next frame.</summary>
    public void Forget() => (_isCurrent, KeptDraws) = (false, 0);

    /// <summary>
    /// Draws the lists, in order, onto the screen: what stands still through the kept picture, brought up to date
    /// where it changed, and the rest over it.
    /// </summary>
    /// <returns>False, having drawn nothing, when the lists hold something that the picture cannot follow.</returns>
    public bool Draw(IGraphicsBackend backend, ReadOnlySpan<DrawList> lists, int width, int height)
    {
        _now.Clear();
        for (int i = 0; i < lists.Length; i++)
        {
            if (!_now.Take(lists[i], i, width, height))
            {
                Forget();
                return false;
            }
        }
        _frame++;
        // Another backend, such as that of a window opened anew, has its own copy of the picture, blank at first.
        if (_drawnBy != backend)
            (_drawnBy, _isCurrent) = (backend, false);
        if (_picture is null || _picture.Width != width || _picture.Height != height)
        {
            _picture?.Destroy();
            _picture = new RenderTexture(width, height, depthBits: 0);
            _isCurrent = false;
        }
        Fit(width, height);
        Array.Clear(_changed);
        bool isWhole = !_isCurrent || !_now.KeepsOrderOf(_last);
        Sort(isWhole);
        if (!PaysItsWay())
        {
            // Everything goes straight onto the screen, and the picture is drawn afresh when it pays again.
            for (int i = 0; i < _now.Entries.Count; i++)
                CollectionsMarshal.AsSpan(_now.Entries)[i].IsDirect = true;
            (DirectDraws, KeptDraws, _isCurrent) = (_now.Entries.Count, 0, false);
            Draw(backend, lists, null, direct: true);
            (_last, _now) = (_now, _last);
            return true;
        }
        if (isWhole)
            Array.Fill(_changed, true);

        _isCurrent = false;
        try
        {
            foreach (PixelRect area in Areas(_changed, MostRedrawnAreas, width, height))
            {
                backend.Confine(_picture, area);
                Draw(backend, lists, _picture, direct: false);
            }
        }
        finally
        {
            backend.Confine(_picture, null);
        }
        _isCurrent = true;

        Lay(backend, width, height);
        Draw(backend, lists, null, direct: true);
        KeptDraws = _now.Entries.Count - DirectDraws;
        (_last, _now) = (_now, _last);
        return true;
    }

    /// <summary>
    /// Decides which draws the picture keeps and which go onto the screen, and marks where the picture must be drawn
    /// again for that.
    /// </summary>
    private void Sort(bool isWhole)
    {
        Array.Clear(_direct);
        DirectDraws = 0;
        var entries = CollectionsMarshal.AsSpan(_now.Entries);
        for (int index = 0; index < entries.Length; index++)
        {
            ref Entry now = ref entries[index];
            var key = _now.Keys[index];
            int old = _last.IndexOf(key);
            var change = old < 0 ? Change.Whole : _now.ChangeFrom(index, _last, old);
            var (whole, any) = _changedAt.GetValueOrDefault(key, (Never, Never));
            if (change == Change.SomeQuads && _frame - any <= BusyFrames)
                change = Change.Whole;
            if (change != Change.None)
                _changedAt[key] = (whole, any) = (change == Change.Whole ? _frame : whole, _frame);
            now.IsDirect = _frame - whole < SettlingFrames || _now.Overlaps(index, _direct, this);
            if (now.IsDirect)
            {
                DirectDraws++;
                MarkQuads(_direct, _now, index);
            }
            if (isWhole)
                continue;
            if (old < 0)
            {
                if (!now.IsDirect)
                    Mark(_changed, now.Bounds);
                continue;
            }
            Entry then = _last.Entries[old];
            _last.Matched[old] = true;
            if (now.IsDirect != then.IsDirect)
                Mark(_changed, now.IsDirect ? then.Bounds : now.Bounds);
            else if (!now.IsDirect && change == Change.SomeQuads)
                _now.MarkChangedQuads(index, _last, old, _changed, this);
        }
        for (int old = 0; old < _last.Entries.Count; old++)
        {
            if (!_last.Matched[old] && !_last.Entries[old].IsDirect && !isWhole)
                Mark(_changed, _last.Entries[old].Bounds);
        }
        // What is no longer drawn is forgotten.
        foreach (var key in _changedAt.Keys)
        {
            if (_now.IndexOf(key) < 0)
                _changedAt.Remove(key);
        }
    }

    /// <summary>
    /// Whether the picture holds enough of the interface to be worth keeping, with a margin either way so that it is
    /// not drawn afresh at every turn: in a battle, where nearly everything moves, it would only add its own work.
    /// </summary>
    private bool PaysItsWay()
    {
        int kept = 0;
        int all = 0;
        foreach (Entry entry in _now.Entries)
        {
            all += entry.Quads;
            kept += entry.IsDirect ? 0 : entry.Quads;
        }
        int share = all == 0 ? 0 : kept * 100 / all;
        _pays = share >= (_pays ? LeastKeptShare : LeastKeptShare + KeptShareMargin);
        return _pays;
    }

    /// <summary>Draws the kept draws, or the others, of every list.</summary>
    private void Draw(IGraphicsBackend backend, ReadOnlySpan<DrawList> lists, RenderTexture? target, bool direct)
    {
        for (int i = 0; i < lists.Length; i++)
        {
            bool any = false;
            foreach (Entry entry in _now.Entries)
            {
                if (entry.List != i)
                    continue;
                lists[i].LeaveOut(entry.Item, entry.IsDirect != direct);
                any |= entry.IsDirect == direct;
            }
            if (any)
                backend.Draw(lists[i], target);
        }
    }

    /// <summary>Lays the picture over the screen where any kept draw has a quad.</summary>
    private void Lay(IGraphicsBackend backend, int width, int height)
    {
        Array.Clear(_covered);
        for (int index = 0; index < _now.Entries.Count; index++)
        {
            if (!_now.Entries[index].IsDirect)
                MarkQuads(_covered, _now, index);
        }
        // Working the areas out again only when they change keeps a still interface cheap.
        if (!_covered.AsSpan().SequenceEqual(_lastCovered))
        {
            _laid.Clear();
            _laid.AddRange(Areas(_covered, MostLaidAreas, width, height));
            (_covered, _lastCovered) = (_lastCovered, _covered);
        }
        if (_laid.Count > 0)
            backend.Overlay(_picture!, CollectionsMarshal.AsSpan(_laid));
    }

    private void Fit(int width, int height)
    {
        (int columns, int rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        if ((columns, rows) == (_columns, _rows))
            return;
        (_columns, _rows) = (columns, rows);
        _changed = new bool[columns * rows];
        _direct = new bool[columns * rows];
        _covered = new bool[columns * rows];
        _lastCovered = new bool[columns * rows];
        _laid.Clear();
    }

    private void MarkQuads(bool[] tiles, Drawn drawn, int index)
    {
        Entry entry = drawn.Entries[index];
        for (int quad = entry.FirstQuad; quad < entry.FirstQuad + entry.Quads; quad++)
            Mark(tiles, drawn.QuadBounds[quad]);
    }

    private void Mark(bool[] tiles, PixelRect bounds)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        (int left, int bottom) = (bounds.X / Tile, bounds.Y / Tile);
        int right = Math.Min(_columns, (bounds.Right + Tile - 1) / Tile);
        int top = Math.Min(_rows, (bounds.Top + Tile - 1) / Tile);
        for (int row = bottom; row < top; row++)
            Array.Fill(tiles, true, row * _columns + left, right - left);
    }

    private bool IsMarked(bool[] tiles, PixelRect bounds)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return false;
        (int left, int bottom) = (bounds.X / Tile, bounds.Y / Tile);
        int right = Math.Min(_columns, (bounds.Right + Tile - 1) / Tile);
        int top = Math.Min(_rows, (bounds.Top + Tile - 1) / Tile);
        for (int row = bottom; row < top; row++)
        {
            if (tiles.AsSpan(row * _columns + left, right - left).Contains(true))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Rectangles that hold every marked tile: runs along each row, each joined with the same run of the row below,
    /// then the two whose union adds least joined until there are few enough.
    /// </summary>
    private List<PixelRect> Areas(bool[] tiles, int most, int width, int height)
    {
        _areas.Clear();
        for (int row = 0; row < _rows; row++)
        {
            for (int column = 0; column < _columns; column++)
            {
                if (!tiles[row * _columns + column])
                    continue;
                int end = column;
                while (end < _columns && tiles[row * _columns + end])
                    end++;
                var run = Clamped(new PixelRect(column * Tile, row * Tile, (end - column) * Tile, Tile), width, height);
                int below = IndexOfRunBelow(run);
                if (below >= 0)
                    _areas[below] = _areas[below].Union(run);
                else
                    _areas.Add(run);
                column = end;
            }
        }
        while (_areas.Count > most)
            JoinCheapestPair();
        return _areas;
    }

    private int IndexOfRunBelow(PixelRect run)
    {
        for (int i = 0; i < _areas.Count; i++)
        {
            if (_areas[i].Top == run.Y && _areas[i].X == run.X && _areas[i].Width == run.Width)
                return i;
        }
        return -1;
    }

    private void JoinCheapestPair()
    {
        (int First, int Second, long Added) best = (0, 1, long.MaxValue);
        for (int i = 0; i < _areas.Count; i++)
        {
            for (int j = i + 1; j < _areas.Count; j++)
            {
                long added = (long)_areas[i].Union(_areas[j]).Area - _areas[i].Area - _areas[j].Area;
                if (added < best.Added)
                    best = (i, j, added);
            }
        }
        _areas[best.First] = _areas[best.First].Union(_areas[best.Second]);
        _areas.RemoveAt(best.Second);
    }

    private static PixelRect Clamped(PixelRect area, int width, int height) =>
        area with
        {
            Width = Math.Min(area.Right, width) - area.X,
            Height = Math.Min(area.Top, height) - area.Y,
        };
}
