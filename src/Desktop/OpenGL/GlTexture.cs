/*
 * Mirrors an engine texture on the graphics card and keeps the copy current. The constructor sends
 * the whole image; after that each Bind asks the engine texture which rows have changed and sends
 * only those, or everything again if the size differs. Create stands apart from this and also
 * serves render targets, which need empty textures.
 */
using Silk.NET.OpenGL;
using Texture = Ironlark.Engine.Texture;

namespace Ironlark.Desktop;

/// <summary>An image on the graphics card. Making or refreshing one binds it to the active texture unit.</summary>
internal sealed class GlTexture : IDisposable
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    private readonly GL _gl;
    private readonly Texture _texture;
    private readonly uint _handle;
    /// <summary>
    /// The size of the storage on the card, which Bind compares with the image's present size.
    /// </summary>
    private (int Width, int Height) _size;

    public GlTexture(GL gl, Texture texture)
    {
        (_gl, _texture) = (gl, texture);
        _handle = Create(gl, texture.Repeats, texture.HasMipmaps, texture.PointFiltered);
        // Coverage is stored as one red byte per pixel. The swizzle repeats it in all four
        // channels, so a byte of 255 reads as (1, 1, 1, 1) in a shader.
        if (IsCoverage)
            gl.TexParameter(Flat, TextureParameterName.TextureSwizzleRgba, [Red, Red, Red, Red]);
        // The changes so far are taken and dropped, because the upload below includes them.
        texture.TakeChangedRows(out _, out _);
        UploadWhole();
    }

    // The whole image, at its size now: on making, and again when it has taken another image's size.
    private void UploadWhole()
    {
        InternalFormat format = IsCoverage ? InternalFormat.R8 : InternalFormat.Rgba8;
        _size = (_texture.Width, _texture.Height);
        (uint width, uint height) = ((uint)_size.Width, (uint)_size.Height);
        PixelFormat layout = Layout;
        _texture.UsePixels(pixels =>
            _gl.TexImage2D(Flat, 0, format, width, height, 0, layout, PixelType.UnsignedByte, pixels)
        );
        // The smaller levels are derived from the full image, so they are rebuilt after each
        // upload.
        if (_texture.HasMipmaps)
            _gl.GenerateMipmap(Flat);
    }

    private static int Red => (int)GLEnum.Red;

    private bool IsCoverage => _texture.Format == TextureFormat.Alpha;

    private PixelFormat Layout => IsCoverage ? PixelFormat.Red : PixelFormat.Rgba;

    /// <summary>Makes and binds an empty texture, smoothly filtered unless it is to show hard pixel edges.</summary>
    public static uint Create(GL gl, bool repeats = false, bool mipmaps = false, bool pointFiltered = false)
    {
        uint handle = gl.GenTexture();
        gl.BindTexture(Flat, handle);
        int wrap = (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, wrap);
        GLEnum filter = pointFiltered ? GLEnum.Nearest : GLEnum.Linear;
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)filter);
        // Only the shrinking filter may name mipmaps. It must be set even without them, since
        // OpenGL's default expects mipmaps and the texture would be incomplete.
        GLEnum smaller = (mipmaps, pointFiltered) switch
        {
            (true, true) => GLEnum.NearestMipmapNearest,
            (true, false) => GLEnum.LinearMipmapNearest,
            _ => filter,
        };
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)smaller);
        return handle;
    }

    public void Bind()
    {
        _gl.BindTexture(Flat, _handle);
        if (!_texture.TakeChangedRows(out int first, out int count))
            return;
        // A partial upload cannot resize the storage, so a new size calls for the whole image.
        if ((_texture.Width, _texture.Height) != _size)
        {
            UploadWhole();
            return;
        }
        // The slice starts at the first changed row and runs to the image's end; count limits what
        // is read. With 64 pixels per row at 4 bytes each, row 10 starts at byte 2560.
        ReadOnlySpan<byte> rows = _texture.ReadPixels()[(first * _texture.Width * _texture.BytesPerPixel)..];
        _gl.TexSubImage2D(Flat, 0, 0, first, (uint)_texture.Width, (uint)count, Layout, PixelType.UnsignedByte, rows);
        if (_texture.HasMipmaps)
            _gl.GenerateMipmap(Flat);
    }

    public void Dispose() => _gl.DeleteTexture(_handle);
}
