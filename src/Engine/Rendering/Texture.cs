using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Ironlark.Engine;

public enum TextureFormat
{
    /// <summary>Four bytes a pixel, with the colour premultiplied by alpha.</summary>
    Rgba,

    /// <summary>One byte of coverage a pixel, drawn as white.</summary>
    Alpha,
}

/// <summary>Takes all the pixels of an image, for as long as the call lasts.</summary>
public delegate void PixelsUse(ReadOnlySpan<byte> pixels);

/// <summary>An image. Rows run from the top, and so does the V coordinate.</summary>
public class Texture : Asset
{
    // Stored images stay compressed until something draws them, so loading a bundle costs only the copy.
    [Saved]
    private byte[]? _compressed;

    private byte[]? _pixels;
    private int _firstChangedRow = int.MaxValue;
    private int _lastChangedRow = -1;

    public Texture() { }

    /// <summary>A transparent image to <see cref="Write"/> into at run time.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        Width = width;
        Height = height;
        Format = format;
    }

    [Saved]
    public int Width { get; private set; }

    [Saved]
    public int Height { get; private set; }

    [Saved]
    public TextureFormat Format { get; private set; }

    /// <summary>Whether coordinates outside 0 to 1 tile the image rather than stretch its edge.</summary>
    public bool Repeats;

    /// <summary>Whether smaller copies are made for drawing it at under half its size.</summary>
    public bool HasMipmaps;

    /// <summary>Whether it is drawn with each pixel's hard edges, not smoothed between pixels.</summary>
    public bool PointFiltered;

    public int BytesPerPixel => Format == TextureFormat.Alpha ? 1 : 4;

    /// <summary>An image that can be saved in a bundle.</summary>
    public static Texture FromPixels(
        int width,
        int height,
        ReadOnlySpan<byte> pixels,
        TextureFormat format = TextureFormat.Rgba
    )
    {
        var texture = new Texture(width, height, format);
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * texture.BytesPerPixel);
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal))
            deflate.Write(pixels);
        texture._compressed = packed.ToArray();
        return texture;
    }

    /// <summary>All the pixels. A stored image is unpacked anew by each call.</summary>
    public ReadOnlySpan<byte> ReadPixels() => _pixels ?? Unpack();

    /// <summary>
    /// Hands all the pixels to <paramref name="use"/>. A stored image is unpacked outside the managed heap for the call
    /// and freed after it, so that handing a large one to the graphics card leaves nothing behind for the collector,
    /// which would keep the room that it took.
    /// </summary>
    public unsafe void UsePixels(PixelsUse use)
    {
        if (_pixels is not null || _compressed is null)
        {
            use(ReadPixels());
            return;
        }
        int length = Width * Height * BytesPerPixel;
        byte* unpacked = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var pixels = new Span<byte>(unpacked, length);
            using (var inflate = new DeflateStream(new MemoryStream(_compressed), CompressionMode.Decompress))
                inflate.ReadExactly(pixels);
            use(pixels);
        }
        finally
        {
            NativeMemory.Free(unpacked);
        }
    }

    /// <summary>Replaces a region with tightly packed rows. What is written is not saved.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(x + width, Width);
        _pixels ??= Unpack();
        int rowLength = width * BytesPerPixel;
        for (int row = 0; row < height; row++)
            pixels.Slice(row * rowLength, rowLength).CopyTo(_pixels.AsSpan(((y + row) * Width + x) * BytesPerPixel));
        MarkChanged(y, y + height - 1);
    }

    /// <summary>
    /// Takes the size and pixels of another image, as a picture that arrives for a placeholder already on show:
    /// whatever draws this image draws the new one from then on. What is taken is not saved.
    /// </summary>
    public void Load(Texture other)
    {
        (Width, Height, Format) = (other.Width, other.Height, other.Format);
        _pixels = other.ReadPixels().ToArray();
        _compressed = null;
        MarkChanged(0, Height - 1);
    }

    /// <summary>Makes every pixel transparent.</summary>
    public void Clear()
    {
        _pixels ??= Unpack();
        Array.Clear(_pixels);
        MarkChanged(0, Height - 1);
    }

    /// <summary>Tells a backend which rows were written since it last asked.</summary>
    public bool TakeChangedRows(out int first, out int count)
    {
        first = _firstChangedRow;
        count = _lastChangedRow < 0 ? 0 : _lastChangedRow - first + 1;
        _firstChangedRow = int.MaxValue;
        _lastChangedRow = -1;
        return count > 0;
    }

    /// <summary>Counts the writes, so that a picture made from the image can tell that it is out of date.</summary>
    internal int Revision { get; private set; }

    private void MarkChanged(int firstRow, int lastRow)
    {
        Revision++;
        _firstChangedRow = Math.Min(_firstChangedRow, firstRow);
        _lastChangedRow = Math.Max(_lastChangedRow, lastRow);
    }

    private byte[] Unpack()
    {
        var pixels = new byte[Width * Height * BytesPerPixel];
        if (_compressed is not null)
        {
            using var inflate = new DeflateStream(new MemoryStream(_compressed), CompressionMode.Decompress);
            inflate.ReadExactly(pixels);
        }
        return pixels;
    }
}
