/*
 * Keeps a mesh's vertices and indices in graphics memory and renews them when the mesh changes.
 * The constructor describes the layout of the private Vertex once, and Draw compares versions,
 * calling Upload before drawing if they differ. Upload weaves the mesh's separate arrays into one
 * array of Vertex.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using static Silk.NET.OpenGL.VertexAttribPointerType;

namespace Ironlark.Desktop;

/// <summary>A mesh on the graphics card.</summary>
internal sealed class GlMesh : GlGeometry
{
    private readonly Mesh _mesh;
    /// <summary>
    /// The version last uploaded. It starts at -1 so that the first Draw finds a difference and
    /// fills the buffers.
    /// </summary>
    private int _version = -1;

    public GlMesh(GL gl, Mesh mesh)
        : base(gl)
    {
        _mesh = mesh;
        Describe<Vertex>(VertexSlot.Position, nameof(Vertex.Position), 3, Float);
        Describe<Vertex>(VertexSlot.Normal, nameof(Vertex.Normal), 3, Float);
        Describe<Vertex>(VertexSlot.Uv, nameof(Vertex.Uv), 2, Float);
        Describe<Vertex>(VertexSlot.Color, nameof(Vertex.Color), 4, UnsignedByte);
        Describe<Vertex>(VertexSlot.Finish, nameof(Vertex.Finish), 4, UnsignedByte);
        // Weight supplies two attributes: two bytes of bone numbers, then a 16-bit weight that
        // begins 2 bytes in.
        Describe<Vertex>(VertexSlot.Bones, nameof(Vertex.Weight), 2, UnsignedByte);
        Describe<Vertex>(VertexSlot.Blend, nameof(Vertex.Weight), 1, UnsignedShort, skip: 2);
    }

    public void Draw(int start, int count)
    {
        if (_version != _mesh.Version)
            Upload();
        DrawIndices(start, count);
    }

    private void Upload()
    {
        // The positions decide how many vertices there are; the other arrays may be shorter or
        // empty, and At fills the gaps.
        var vertices = new Vertex[_mesh.Positions.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vertex
            {
                Position = _mesh.Positions[i],
                Normal = At(_mesh.Normals, i, Vector3.UnitY),
                Uv = At(_mesh.Uvs, i),
                Color = At(_mesh.Colors, i, PackedColor.White),
                Finish = At(_mesh.Finishes, i),
                Weight = At(_mesh.BoneWeights, i),
            };
        }
        // Index data goes to the buffer of the bound vertex array, so without this it would
        // overwrite another geometry's indices.
        BindForWriting();
        Gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
        Gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, _mesh.Indices, BufferUsageARB.StaticDraw);
        // Noted after the upload, so a failure on the way leaves the mesh marked as out of date.
        _version = _mesh.Version;
    }

    private static T At<T>(T[] values, int index, T missing = default)
        where T : struct => index < values.Length ? values[index] : missing;

    /// <summary>
    /// The field order is the layout on the card: three, three and two floats put Color at byte 32.
    /// Describe looks up offsets by field name.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector2 Uv;
        public PackedColor Color;
        public Finish Finish;
        public BoneWeight Weight;
    }
}
