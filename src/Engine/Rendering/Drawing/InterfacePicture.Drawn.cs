using System.Runtime.InteropServices;

namespace Ironlark.Engine;

internal sealed partial class InterfacePicture
{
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
