/*
 * Streams quads of four vertices each and draws them as pairs of indexed triangles. Upload
 * replaces the vertex buffer and extends the index buffer when a list outgrows it; Draw then turns
 * a range of vertices into a range of those indices, so Upload comes first.
 */
using Silk.NET.OpenGL;
using static Silk.NET.OpenGL.VertexAttribPointerType;

namespace Ironlark.Desktop;

/// <summary>The quads of the draw list in hand, sent to the graphics card in one piece.</summary>
internal sealed class GlQuadStream : GlGeometry
{
    private const int Corners = 4;
    private const int IndicesPerQuad = 6;

    private int _indexedQuads;

    public GlQuadStream(GL gl)
        : base(gl)
    {
        Describe<QuadVertex>(VertexSlot.Position, nameof(QuadVertex.Position), 3, Float);
        Describe<QuadVertex>(VertexSlot.Uv, nameof(QuadVertex.Uv), 2, Float);
        Describe<QuadVertex>(VertexSlot.Color, nameof(QuadVertex.Color), 4, UnsignedByte);
        Describe<QuadVertex>(VertexSlot.Finish, nameof(QuadVertex.Style), 4, UnsignedByte);
    }

    public void Upload(ReadOnlySpan<QuadVertex> vertices)
    {
        if (vertices.IsEmpty)
            return;
        BindForWriting();
        Gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        // Twice the need is indexed, so a slowly growing list seldom rebuilds: 40 vertices are 10
        // quads, and 20 get indices.
        if (vertices.Length / Corners > _indexedQuads)
            IndexQuads(2 * vertices.Length / Corners);
    }

    /// <summary>
    /// Both numbers must be multiples of four: 12 vertices from vertex 8 become 18 indices from
    /// index 12.
    /// </summary>
    public void Draw(int firstVertex, int vertexCount) =>
        DrawIndices(firstVertex / Corners * IndicesPerQuad, vertexCount / Corners * IndicesPerQuad);

    private void IndexQuads(int count)
    {
        ReadOnlySpan<int> pattern = [0, 1, 2, 0, 2, 3];
        var indices = new int[count * IndicesPerQuad];
        // Quad 2 fills indices 12 to 17 with 8, 9, 10, 8, 10, 11.
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / IndicesPerQuad * Corners + pattern[i % IndicesPerQuad];
        Gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        _indexedQuads = count;
    }
}
