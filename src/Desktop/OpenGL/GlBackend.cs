/*
 * Holds the OpenGL state and resources that all drawing shares, and offers the frame's operations:
 * clearing, copying and image effects, confining and overlaying the interface, and reading the
 * screen. Drawing paths begin with Aim, which binds the framebuffer, records the target and
 * returns the area to fill. ExposeDepth prepares the depth that later Blit calls read, until
 * EndFrame drops its feature. Count adds up draws as they happen, and EndFrame publishes the sums
 * and passes the end of the frame on to the resource caches.
 */
using Silk.NET.OpenGL;
using Texture = Ironlark.Engine.Texture;

namespace Ironlark.Desktop;

/// <summary>A rectangle of pixels, counted from the bottom left.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height);

/// <summary>What a frame cost.</summary>
public readonly record struct FrameStatistics(int Draws, int Triangles);

/// <summary>
/// Where the game's thread spent a frame: the world's step, handing the picture to the driver, and showing the one
/// before, which waits for whatever the driver had left to draw of it.
/// </summary>
public readonly record struct FrameTimes(TimeSpan Step, TimeSpan Submission, TimeSpan Wait);

/// <summary>Draws with OpenGL 3.3.</summary>
internal sealed partial class GlBackend : IGraphicsBackend, IDisposable
{
    private readonly GL _gl;
    private readonly GlPrograms _programs;
    private readonly GlQuadStream _quads;
    private readonly GlResources<Mesh, GlMesh> _meshes;
    private readonly GlResources<Texture, GlTexture> _textures;
    private readonly GlResources<RenderTexture, GlTarget> _targets;
    /// <summary>
    /// Bound by BindTexture in place of a texture that is missing or is itself the target.
    /// </summary>
    private readonly Texture _blank = new(1, 1);
    private readonly Material _copy = new(Shaders.Copy);
    private readonly Material _overlay = new(Shaders.Overlay);
    /// <summary>
    /// A vertex array without attributes. The core profile refuses to draw with none bound, even
    /// when the shader reads no vertex data.
    /// </summary>
    private readonly uint _noVertices;
    /// <summary>
    /// The target of the latest Aim, kept so that BindTexture does not bind it for reading.
    /// </summary>
    private RenderTexture? _target;
    /// <summary>
    /// The near and far distances from the latest ExposeDepth, sent with every Blit that uses a
    /// program.
    /// </summary>
    private Vector2 _depthRange;
    private Features _depthFeature;
    private FrameStatistics _counted;
    /// <summary>
    /// The scissor rectangle that outlives single draws; null means that drawing is not confined.
    /// </summary>
    private PixelArea? _confined;

    public GlBackend(GL gl)
    {
        _gl = gl;
        _programs = new GlPrograms(gl);
        _quads = new GlQuadStream(gl);
        _meshes = new(mesh => new GlMesh(gl, mesh));
        _textures = new(texture => new GlTexture(gl, texture));
        _targets = new(texture => new GlTarget(gl, texture));
        _noVertices = gl.GenVertexArray();

        // Rows of uploaded pixels follow each other without padding. With the default of 4, a row
        // of 5 single-byte pixels would be read as 8 bytes.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // Equal depth passes too, so a surface can be drawn again over itself.
        gl.DepthFunc(DepthFunction.Lequal);
        // With premultiplied colour, one blend serves both translucent and additive drawing.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>The part of the window between the bars.</summary>
    public PixelArea ScreenArea { get; set; }

    public FrameStatistics LastFrame { get; private set; }

    public void Clear(RenderTexture? target)
    {
        Aim(target);
        // Depth writes may still be off from a transparent draw, and the clear would then leave
        // the depth untouched.
        _gl.DepthMask(true);
        _gl.ClearColor(0, 0, 0, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public void Blit(Texture source, RenderTexture? target, Material? material, int pass)
    {
        PixelArea area = Aim(target);
        // Without a material, a render texture can be copied between framebuffers with no shader.
        // An antialiased target is excluded, as OpenGL does not scale while copying into a
        // multisampled framebuffer.
        if (material is null && source is RenderTexture picture && target is not { IsAntialiased: true })
        {
            CopyPixels(picture, area);
            return;
        }

        material ??= _copy;
        _gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        SetState(blends: false, testsDepth: false);
        GlProgram program = _programs.For(material, pass, Features.Image | _depthFeature);
        _gl.UseProgram(program.Handle);
        // The size of one source pixel in texture coordinates, for effects that sample neighbours.
        program.Set(Uniform.Texel, new Vector2(1f / source.Width, 1f / source.Height));
        program.Set(Uniform.DepthRange, _depthRange);
        BindTexture((int)FixedUnit.Source, source);
        ApplyMaterial(program, material);
        // SetState has just turned culling on for opaque drawing; it must go off again afterwards
        // so that the winding of the triangle cannot matter.
        _gl.Disable(EnableCap.CullFace);
        _gl.BindVertexArray(_noVertices);
        // Three vertices with no buffer behind them: a single triangle is drawn and cut to the
        // viewport.
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Count(1);
    }

    /// <summary>
    /// Call this before the Blit calls whose effects read depth. The texture stays bound in its own
    /// unit, and the feature chosen here selects the program variant that matches its kind.
    /// </summary>
    public void ExposeDepth(RenderTexture picture, Camera camera)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + (int)FixedUnit.Depth);
        GlTarget target = _targets[picture];
        // Effects fetch the first sample of each pixel themselves, which costs far less than averaging them all.
        _depthFeature = target.DepthSamples != 0 ? Features.DepthSamples : Features.None;
        if (target.DepthSamples != 0)
        {
            _gl.BindTexture(TextureTarget.Texture2DMultisample, target.DepthSamples);
        }
        else
        {
            target.Resolve(ClearBufferMask.DepthBufferBit);
            _gl.BindTexture(TextureTarget.Texture2D, target.Depth);
        }
        // Back to unit 0, so that later binds which do not choose a unit leave the depth alone.
        _gl.ActiveTexture(TextureUnit.Texture0);
        _depthRange = new Vector2(camera.Near, camera.Far);
    }

    /// <summary>
    /// Holds is asked first, so that a mere question does not go through the indexer, which can
    /// make a target.
    /// </summary>
    public bool HoldsPicture(RenderTexture target) => _targets.Holds(target) && _targets[target].IsDrawn;

    public bool KeepsInterface => true;

    public void Confine(RenderTexture picture, PixelRect? area)
    {
        if (area is not { } kept)
        {
            _confined = null;
            _gl.Disable(EnableCap.ScissorTest);
            return;
        }
        // The picture is bound before the clear below, which the scissor limits to the kept area.
        // That area becomes transparent, and the rest of the picture stays as it was.
        Aim(picture);
        _confined = new PixelArea(kept.X, kept.Y, kept.Width, kept.Height);
        Confine();
        _gl.ClearColor(0, 0, 0, 0);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>
    /// Blends the picture over the screen in the given areas alone. The viewport spans the whole
    /// screen area and the same triangle is drawn for each rectangle, so the scissor decides what
    /// shows and the picture keeps its place.
    /// </summary>
    public void Overlay(RenderTexture picture, ReadOnlySpan<PixelRect> areas)
    {
        PixelArea screen = Aim(null);
        _gl.Viewport(screen.X, screen.Y, (uint)screen.Width, (uint)screen.Height);
        SetState(blends: true, testsDepth: false);
        GlProgram program = _programs.For(_overlay, 0, Features.Image);
        (_program, _material) = (null, null);
        _gl.UseProgram(program.Handle);
        BindTexture((int)FixedUnit.Source, picture);
        _gl.BindVertexArray(_noVertices);
        _gl.Enable(EnableCap.ScissorTest);
        foreach (PixelRect area in areas)
        {
            // The areas count from the corner of the screen area: with bars 160 wide, an area at
            // 20 starts at window pixel 180.
            _gl.Scissor(screen.X + area.X, screen.Y + area.Y, (uint)area.Width, (uint)area.Height);
            _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            Count(1);
        }
        _gl.Disable(EnableCap.ScissorTest);
    }

    public void EndFrame()
    {
        (LastFrame, _counted) = (_counted, default);
        // Otherwise the next frame's effects would ask for multisampled depth before any had been
        // exposed.
        _depthFeature = Features.None;
        _meshes.EndFrame();
        _textures.EndFrame();
        _targets.EndFrame();
    }

    /// <summary>Hands the commands given so far to the driver, which starts on them while the caller goes on.</summary>
    public void Flush() => _gl.Flush();

    /// <summary>The screen as RGBA, bottom row first.</summary>
    public byte[] ReadScreen()
    {
        (int x, int y, int width, int height) = Aim(null);
        // Four bytes a pixel, so 1280 by 720 takes 3,686,400 bytes. Each row is a multiple of four
        // bytes long, so OpenGL's default packing adds no padding.
        var pixels = new byte[width * height * 4];
        _gl.ReadPixels(x, y, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Dispose()
    {
        _programs.Dispose();
        _quads.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _targets.Dispose();
        _gl.DeleteVertexArray(_noVertices);
    }

    /// <returns>The area of the target.</returns>
    private PixelArea Aim(RenderTexture? target)
    {
        // Recorded for the screen as well, where null lets every render texture be read. The
        // viewport is left to the caller.
        _target = target;
        if (target is null || target.IsScreen)
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            return ScreenArea;
        }
        // Making a target binds its textures, which must not displace the depth that effects are reading.
        _gl.ActiveTexture(TextureUnit.Texture0);
        _targets[target].BindForDrawing();
        return new PixelArea(0, 0, target.Width, target.Height);
    }

    private void CopyPixels(RenderTexture source, PixelArea to)
    {
        // Sets the source alone; the destination is the framebuffer that Aim bound just before.
        _targets[source].BindForReading();
        // Equal sizes map pixel to pixel and need no filter, while a change of size is smoothed.
        bool isScaled = source.Width != to.Width || source.Height != to.Height;
        BlitFramebufferFilter filter = isScaled ? BlitFramebufferFilter.Linear : BlitFramebufferFilter.Nearest;
        (int right, int top) = (to.X + to.Width, to.Y + to.Height);
        _gl.BlitFramebuffer(
            0,
            0,
            source.Width,
            source.Height,
            to.X,
            to.Y,
            right,
            top,
            ClearBufferMask.ColorBufferBit,
            filter
        );
    }

    /// <summary>Keeps drawing within the confined area, if there is one.</summary>
    private void Confine()
    {
        if (_confined is not { } area)
        {
            _gl.Disable(EnableCap.ScissorTest);
            return;
        }
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
    }

    /// <summary>
    /// Blended surfaces show both sides and leave depth unwritten, so they do not hide what is
    /// drawn behind them later. Opaque ones are culled and write depth. The mask persists, which is
    /// why the clears turn it on first.
    /// </summary>
    private void SetState(bool blends, bool testsDepth)
    {
        Switch(EnableCap.Blend, blends);
        Switch(EnableCap.CullFace, !blends);
        Switch(EnableCap.DepthTest, testsDepth);
        _gl.DepthMask(!blends);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            _gl.Enable(capability);
        else
            _gl.Disable(capability);
    }

    private void Count(int triangles) =>
        _counted = new FrameStatistics(_counted.Draws + 1, _counted.Triangles + triangles);
}
