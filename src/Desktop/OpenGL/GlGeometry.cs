/*
 * Owns a vertex array with its vertex and index buffers, and gives derived classes the steps to
 * fill and draw them. The constructor leaves all three bound, so a derived constructor can call
 * Describe straight away for each attribute. Later uploads go through BindForWriting first.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ironlark.Desktop;

/// <summary>The attribute locations that common.glsl declares.</summary>
internal enum VertexSlot : uint
{
    /// <summary>
    /// The order gives the locations, from 0 here to 6 for Blend, so moving a member means changing
    /// the shader's declarations too.
    /// </summary>
    Position,
    Normal,
    Uv,
    Color,
    Finish,
    Bones,
    Blend,
}

/// <summary>A vertex array with its two buffers.</summary>
internal abstract class GlGeometry : IDisposable
{
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;

    protected GlGeometry(GL gl)
    {
        Gl = gl;
        (_array, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        BindForWriting();
        // The vertex array remembers its index buffer, so it has to be bound before this call.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
    }

    protected GL Gl { get; }

    public void Dispose()
    {
        Gl.DeleteVertexArray(_array);
        Gl.DeleteBuffer(_vertices);
        Gl.DeleteBuffer(_indices);
    }

    protected void BindForWriting()
    {
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
    }

    protected unsafe void DrawIndices(int start, int count)
    {
        Gl.BindVertexArray(_array);
        // OpenGL wants the start in bytes: index 300 lies at byte 1200.
        Gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(start * sizeof(int))
        );
    }

    protected unsafe void Describe<T>(
        VertexSlot slot,
        string field,
        int size,
        VertexAttribPointerType type,
        int skip = 0
    )
        where T : unmanaged
    {
        // Packed values are scaled to 0 to 1, so a byte of 255 arrives as 1. Bone numbers must
        // stay whole: 7 arrives as 7.0.
        bool isFraction = type != VertexAttribPointerType.Float && slot != VertexSlot.Bones;
        Gl.EnableVertexAttribArray((uint)slot);
        Gl.VertexAttribPointer(
            (uint)slot,
            size,
            type,
            isFraction,
            (uint)sizeof(T),
            (void*)(Marshal.OffsetOf<T>(field) + skip)
        );
    }
}
