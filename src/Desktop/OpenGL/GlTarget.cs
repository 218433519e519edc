/*
 * Holds a plain framebuffer backed by textures and, for an antialiased render texture, a second
 * multisampled one that takes the drawing. BindForDrawing marks the textures as out of date, and
 * Resolve copies the samples across only when a buffer is still marked. BindForReading resolves
 * colour by itself; whoever samples the Color or Depth texture after drawing into a multisampled
 * target has to call Resolve first.
 */
using Silk.NET.OpenGL;

namespace Ironlark.Desktop;

/// <summary>
/// A render texture on the graphics card, bottom row first. A smoothed one is drawn into multisampled buffers; its
/// colour is averaged into its texture only when that is read, and its depth samples can be read as they are.
/// </summary>
internal sealed class GlTarget : IDisposable
{
    /// <summary>
    /// Colour and depth samples share this count, since a framebuffer whose attachments differ in
    /// it is incomplete.
    /// </summary>
    private const uint Samples = 4;
    private const FramebufferTarget Both = FramebufferTarget.Framebuffer;

    private readonly GL _gl;
    private readonly int _width;
    private readonly int _height;
    private readonly uint _plain;
    private readonly uint _multisampled;
    private readonly List<uint> _renderbuffers = [];
    /// <summary>
    /// The buffers drawn since their last resolve; it stays empty for a target that is not
    /// multisampled.
    /// </summary>
    private ClearBufferMask _unresolved;

    public GlTarget(GL gl, RenderTexture texture)
    {
        (_gl, _width, _height) = (gl, texture.Width, texture.Height);
        // Remembered so that a target can be made in the middle of drawing; the constructor ends
        // by binding this framebuffer again, for reading as well as drawing.
        uint drawing = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        InternalFormat format =
            texture.ColorFormat == RenderTextureFormat.HighRange ? InternalFormat.Rgba16f : InternalFormat.Rgba8;

        gl.BindFramebuffer(Both, _plain = gl.GenFramebuffer());
        Color = AttachTexture(FramebufferAttachment.ColorAttachment0, format, PixelFormat.Rgba);
        // DepthBits only decides whether there is depth: 16 gets the same 24-bit buffer as 24.
        // Without it Depth stays 0.
        if (texture.DepthBits > 0)
            Depth = AttachTexture(
                FramebufferAttachment.DepthAttachment,
                InternalFormat.DepthComponent24,
                PixelFormat.DepthComponent
            );
        // Fresh texture storage has undefined contents, so the colour starts as transparent black.
        // This has to happen while the plain framebuffer is still bound.
        gl.ClearBuffer(BufferKind.Color, 0, [0f, 0f, 0f, 0f]);

        if (texture.IsAntialiased)
        {
            gl.BindFramebuffer(Both, _multisampled = gl.GenFramebuffer());
            AttachSamples(FramebufferAttachment.ColorAttachment0, format);
            if (texture.DepthBits > 0)
                DepthSamples = AttachDepthSamples();
        }
        gl.BindFramebuffer(Both, drawing);
    }

    public uint Color { get; }

    /// <summary>Whether a camera has drawn into it since it was made.</summary>
    public bool IsDrawn { get; set; }

    public uint Depth { get; }

    /// <summary>The multisampled depth, as a texture that shaders fetch samples from; 0 when there is none.</summary>
    public uint DepthSamples { get; }

    public void BindForDrawing()
    {
        _gl.BindFramebuffer(Both, _multisampled != 0 ? _multisampled : _plain);
        // Both are marked, even without depth: a blit ignores a buffer that the framebuffers lack.
        if (_multisampled != 0)
            _unresolved = ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit;
    }

    public void BindForReading()
    {
        // Resolving comes first because it rebinds the read target too, which would undo the
        // binding below.
        Resolve(ClearBufferMask.ColorBufferBit);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _plain);
    }

    /// <summary>Brings the colour or the depth texture up to date.</summary>
    public void Resolve(ClearBufferMask buffer)
    {
        if ((_unresolved & buffer) == 0)
            return;
        // Only the requested buffer is unmarked, so resolving colour leaves depth pending until
        // somebody asks for it.
        _unresolved &= ~buffer;
        uint drawing = (uint)_gl.GetInteger(GetPName.DrawFramebufferBinding);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _multisampled);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _plain);
        // A multisampled blit needs rectangles of equal size, and a depth blit needs the nearest
        // filter. The samples are still combined for colour.
        _gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, buffer, BlitFramebufferFilter.Nearest);
        _gl.BindFramebuffer(Both, drawing);
    }

    public void Dispose()
    {
        // OpenGL ignores the name 0 when deleting, so the parts that this target never made need
        // no checks.
        _gl.DeleteFramebuffers([_plain, _multisampled]);
        _gl.DeleteTextures([Color, Depth, DepthSamples]);
        _renderbuffers.ForEach(_gl.DeleteRenderbuffer);
    }

    private unsafe uint AttachTexture(FramebufferAttachment attachment, InternalFormat format, PixelFormat layout)
    {
        uint texture = GlTexture.Create(_gl);
        // Create has left the new texture bound, so this reserves its storage; the null means that
        // no pixels are sent.
        _gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            format,
            (uint)_width,
            (uint)_height,
            0,
            layout,
            PixelType.UnsignedByte,
            null
        );
        _gl.FramebufferTexture2D(Both, attachment, TextureTarget.Texture2D, texture, 0);
        return texture;
    }

    /// <summary>
    /// Depth samples live in a texture, not a renderbuffer, so that shaders can fetch them. The
    /// multisampled framebuffer must be bound when this is called.
    /// </summary>
    private uint AttachDepthSamples()
    {
        const TextureTarget Samplers = TextureTarget.Texture2DMultisample;
        uint texture = _gl.GenTexture();
        _gl.BindTexture(Samplers, texture);
        // Fixed sample places, as a mix of textures and renderbuffers needs.
        _gl.TexImage2DMultisample(
            Samplers,
            Samples,
            InternalFormat.DepthComponent24,
            (uint)_width,
            (uint)_height,
            true
        );
        _gl.FramebufferTexture2D(Both, FramebufferAttachment.DepthAttachment, Samplers, texture, 0);
        _gl.BindTexture(Samplers, 0);
        return texture;
    }

    private void AttachSamples(FramebufferAttachment attachment, InternalFormat format)
    {
        uint buffer = _gl.GenRenderbuffer();
        // Kept only for Dispose, as nothing else refers to the renderbuffer by name.
        _renderbuffers.Add(buffer);
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            Samples,
            format,
            (uint)_width,
            (uint)_height
        );
        _gl.FramebufferRenderbuffer(Both, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
