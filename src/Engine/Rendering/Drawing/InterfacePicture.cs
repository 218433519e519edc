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
internal sealed class InterfacePicture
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

    /// <summary>A draw that changed more than this share of its quads counts as changed as a whole.</summary>
    private const int MostChangedQuadsShare = 4;

    private readonly List<PixelRect> _areas = [];
    private readonly List<PixelRect> _laid = [];
    private readonly Dictionary<(QuadLayer Sheet, int Batch), long> _changedAt = [];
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

    /// <summary>How much of the picture the last frame drew again, in pixels.</summary>
    internal int RedrawnPixels { get; private set; }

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
        if (isWhole)
            Array.Fill(_changed, true);

        RedrawnPixels = 0;
        _isCurrent = false;
        try
        {
            foreach (PixelRect area in Areas(_changed, MostRedrawnAreas, width, height))
            {
                RedrawnPixels += area.Area;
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
            if (change == Change.Whole)
                _changedAt[key] = _frame;
            now.IsDirect =
                _frame - _changedAt.GetValueOrDefault(key, long.MinValue / 2) < SettlingFrames
                || _now.Overlaps(index, _direct, this);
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

    private enum Change
    {
        None,
        SomeQuads,
        Whole,
    }

    /// <summary>One frame's draws of the interface, with where each of their quads lands.</summary>
    private sealed class Drawn
    {
        private readonly Dictionary<(QuadLayer Sheet, int Batch), int> _byKey = [];
        private readonly Dictionary<QuadLayer, int> _batchesSeen = [];

        public List<Entry> Entries { get; } = [];

        /// <summary>Each draw's sheet, and which of the sheet's draws it is.</summary>
        public List<(QuadLayer Sheet, int Batch)> Keys { get; } = [];

        /// <summary>Whether the next frame found each draw again.</summary>
        public List<bool> Matched { get; } = [];

        public List<QuadVertex> Vertices { get; } = [];

        public List<PixelRect> QuadBounds { get; } = [];

        public void Clear()
        {
            Entries.Clear();
            Keys.Clear();
            Matched.Clear();
            Vertices.Clear();
            QuadBounds.Clear();
            _byKey.Clear();
            _batchesSeen.Clear();
        }

        public int IndexOf((QuadLayer, int) key) => _byKey.GetValueOrDefault(key, -1);

        /// <returns>Whether the list holds only sheets of quads that the picture can follow.</returns>
        public bool Take(DrawList list, int listIndex, int width, int height)
        {
            Matrix4x4 view = list.View * list.Projection;
            for (int i = 0; i < list.Count; i++)
            {
                ref readonly DrawItem item = ref list[i];
                if (
                    item is not { Sheet: { } sheet, Mesh: null }
                    || item.Texture is RenderTexture
                    || !item.Material.TryFingerprint(out int fingerprint)
                )
                    return false;

                int batch = _batchesSeen.GetValueOrDefault(sheet);
                _batchesSeen[sheet] = batch + 1;
                var quads = list.QuadVertices.Slice(item.Start, item.Count);
                Matrix4x4 matrix = item.World * view;
                int firstQuad = QuadBounds.Count;
                var bounds = new PixelRect(0, 0, 0, 0);
                for (int quad = 0; quad + 3 < quads.Length; quad += 4)
                {
                    var own = Bounds(quads.Slice(quad, 4), matrix, width, height);
                    QuadBounds.Add(own);
                    if (own.Area > 0)
                        bounds = bounds.Area > 0 ? bounds.Union(own) : own;
                }
                Vertices.AddRange(quads);
                _byKey[(sheet, batch)] = Entries.Count;
                Keys.Add((sheet, batch));
                Matched.Add(false);
                Entries.Add(
                    new Entry(
                        new Look(
                            item.Material,
                            fingerprint,
                            item.Texture,
                            item.Texture.IsAlive,
                            item.Texture?.Revision ?? 0,
                            matrix,
                            sheet.Opacity,
                            sheet.Clip,
                            sheet.ClipSoftness
                        ),
                        listIndex,
                        i,
                        firstQuad,
                        QuadBounds.Count - firstQuad,
                        bounds
                    )
                );
            }
            return true;
        }

        /// <summary>Whether the draws that both frames have come in the same order.</summary>
        public bool KeepsOrderOf(Drawn before)
        {
            int last = -1;
            foreach (var key in Keys)
            {
                int old = before.IndexOf(key);
                if (old < 0)
                    continue;
                if (old < last)
                    return false;
                last = old;
            }
            return true;
        }

        /// <summary>
        /// How the draw differs from the one before: its quads are compared from both ends, so that a few quads
        /// shown or hidden in the middle leave the rest the same.
        /// </summary>
        public Change ChangeFrom(int index, Drawn before, int old)
        {
            Entry now = Entries[index];
            Entry then = before.Entries[old];
            if (now.Look != then.Look)
                return Change.Whole;
            var (first, last) = Differing(now, before, then);
            int changed = Math.Max(last.Now - first, last.Then - first);
            return changed <= 0 ? Change.None
                : changed * MostChangedQuadsShare > Math.Max(now.Quads, then.Quads) ? Change.Whole
                : Change.SomeQuads;
        }

        public void MarkChangedQuads(int index, Drawn before, int old, bool[] tiles, InterfacePicture picture)
        {
            (Entry now, Entry then) = (Entries[index], before.Entries[old]);
            var (first, last) = Differing(now, before, then);
            for (int quad = first; quad < last.Now; quad++)
                picture.Mark(tiles, QuadBounds[now.FirstQuad + quad]);
            for (int quad = first; quad < last.Then; quad++)
                picture.Mark(tiles, before.QuadBounds[then.FirstQuad + quad]);
        }

        /// <returns>The first quad that differs, and the end of the differing run in each frame.</returns>
        private (int First, (int Now, int Then) End) Differing(Entry now, Drawn before, Entry then)
        {
            int shorter = Math.Min(now.Quads, then.Quads);
            int first = 0;
            while (first < shorter && IsSame(now.FirstQuad + first, before, then.FirstQuad + first))
                first++;
            int same = 0;
            while (
                same < shorter - first
                && IsSame(now.FirstQuad + now.Quads - 1 - same, before, then.FirstQuad + then.Quads - 1 - same)
            )
                same++;
            return (first, (now.Quads - same, then.Quads - same));
        }

        /// <summary>Whether any quad of the draw lies on a marked tile.</summary>
        public bool Overlaps(int index, bool[] tiles, InterfacePicture picture)
        {
            Entry entry = Entries[index];
            for (int quad = entry.FirstQuad; quad < entry.FirstQuad + entry.Quads; quad++)
            {
                if (picture.IsMarked(tiles, QuadBounds[quad]))
                    return true;
            }
            return false;
        }

        private bool IsSame(int quad, Drawn before, int oldQuad)
        {
            var mine = CollectionsMarshal.AsSpan(Vertices).Slice(quad * 4, 4);
            var theirs = CollectionsMarshal.AsSpan(before.Vertices).Slice(oldQuad * 4, 4);
            return MemoryMarshal.AsBytes(mine).SequenceEqual(MemoryMarshal.AsBytes(theirs));
        }

        private static PixelRect Bounds(ReadOnlySpan<QuadVertex> corners, in Matrix4x4 matrix, int width, int height)
        {
            (float left, float bottom, float right, float top) = (
                float.MaxValue,
                float.MaxValue,
                float.MinValue,
                float.MinValue
            );
            foreach (QuadVertex corner in corners)
            {
                Vector4 clip = Vector4.Transform(new Vector4(corner.Position, 1), matrix);
                float x = (clip.X / clip.W + 1) * 0.5f * width;
                float y = (clip.Y / clip.W + 1) * 0.5f * height;
                (left, bottom, right, top) = (
                    Math.Min(left, x),
                    Math.Min(bottom, y),
                    Math.Max(right, x),
                    Math.Max(top, y)
                );
            }
            // A pixel of margin round what the quad touches.
            int x0 = Math.Clamp((int)MathF.Floor(left) - 1, 0, width);
            int y0 = Math.Clamp((int)MathF.Floor(bottom) - 1, 0, height);
            int x1 = Math.Clamp((int)MathF.Ceiling(right) + 1, 0, width);
            int y1 = Math.Clamp((int)MathF.Ceiling(top) + 1, 0, height);
            return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    /// <summary>All of a draw but its quads: while it stays the same, so do they, where they are the same.</summary>
    private readonly record struct Look(
        Material Material,
        int Fingerprint,
        Texture? Texture,
        bool TextureIsAlive,
        int TextureRevision,
        Matrix4x4 Matrix,
        float Opacity,
        Rect? Clip,
        Vector2 ClipSoftness
    );

    /// <summary>A draw of a sheet as it was seen, and whether it went straight onto the screen.</summary>
    private record struct Entry(Look Look, int List, int Item, int FirstQuad, int Quads, PixelRect Bounds)
    {
        public bool IsDirect;
    }
}
