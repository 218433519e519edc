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

    public GlTexture(GL gl, Texture texture)
    {
        (_gl, _texture) = (gl, texture);
        _handle = Create(gl, texture.Repeats, texture.HasMipmaps);
        if (IsCoverage)
            gl.TexParameter(Flat, TextureParameterName.TextureSwizzleRgba, [Red, Red, Red, Red]);

        texture.TakeChangedRows(out _, out _);
        InternalFormat format = IsCoverage ? InternalFormat.R8 : InternalFormat.Rgba8;
        (uint width, uint height) = ((uint)texture.Width, (uint)texture.Height);
        PixelFormat layout = Layout;
        texture.UsePixels(pixels =>
            gl.TexImage2D(Flat, 0, format, width, height, 0, layout, PixelType.UnsignedByte, pixels)
        );
        if (texture.HasMipmaps)
            gl.GenerateMipmap(Flat);
    }

    private static int Red => (int)GLEnum.Red;

    private bool IsCoverage => _texture.Format == TextureFormat.Alpha;

    private PixelFormat Layout => IsCoverage ? PixelFormat.Red : PixelFormat.Rgba;

    /// <summary>Makes and binds an empty, smoothly filtered texture.</summary>
    public static uint Create(GL gl, bool repeats = false, bool mipmaps = false)
    {
        uint handle = gl.GenTexture();
        gl.BindTexture(Flat, handle);
        int wrap = (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(
            Flat,
            TextureParameterName.TextureMinFilter,
            (int)(mipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear)
        );
        return handle;
    }

    public void Bind()
    {
        _gl.BindTexture(Flat, _handle);
        if (!_texture.TakeChangedRows(out int first, out int count))
            return;
        ReadOnlySpan<byte> rows = _texture.ReadPixels()[(first * _texture.Width * _texture.BytesPerPixel)..];
        _gl.TexSubImage2D(Flat, 0, 0, first, (uint)_texture.Width, (uint)count, Layout, PixelType.UnsignedByte, rows);
        if (_texture.HasMipmaps)
            _gl.GenerateMipmap(Flat);
    }

    public void Dispose() => _gl.DeleteTexture(_handle);
}
