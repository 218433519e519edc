/*
 * Places images in rows, called shelves, on one page and copies their pixels there. The
 * constructor chooses the page's width, gives each image its corner and grows the height as
 * shelves fill. Compose then draws from those stored corners. Corners follow the order of the
 * input array, not the order of placing, so callers can pair the two by position.
 */
namespace Ironlark.ContentBuild;

/// <summary>Shelves images on one page, each inside a margin of its own edge pixels so that filtering never bleeds.</summary>
internal sealed class AtlasPacker
{
    private const int Margin = 4;
    private const int LargestSide = 4096;

    private readonly Raster[] _images;
    private readonly int _width;
    private readonly int _height;

    public AtlasPacker(Raster[] images, Place place)
    {
        _images = images;
        Corners = new (int, int)[images.Length];
        // Padded adds both margins and rounds up to a multiple of 4: a width of 10 needs 18 and
        // gets 20.
        double area = images.Sum(image => (double)Padded(image.Width) * Padded(image.Height));
        _width = Math.Max(images.Max(image => Padded(image.Width)), Padded((int)Math.Sqrt(area)));

        int x = 0;
        int shelf = 0;
        // Tallest first, so a shelf's first image sets its height and _height is already the next
        // shelf's top when a row is full.
        foreach (var (index, image) in images.Index().OrderByDescending(entry => entry.Item.Height))
        {
            if (x + Padded(image.Width) > _width)
                (x, shelf) = (0, _height);
            Corners[index] = (x + Margin, shelf + Margin);
            x += Padded(image.Width);
            _height = Math.Max(_height, shelf + Padded(image.Height));
        }
        if (Math.Max(_width, _height) > LargestSide)
            throw place.Error($"the atlas is larger than {LargestSide} pixels; move some files to another folder");
    }

    /// <summary>The top left pixel of each image.</summary>
    public (int X, int Y)[] Corners { get; }

    public Raster Compose()
    {
        var page = new Raster(_width, _height, new byte[_width * _height * Raster.BytesPerPixel]);
        foreach (var (image, corner) in _images.Zip(Corners))
        {
            // Rows above and below the image are clamped to its nearest edge row, which fills the
            // corners of the margin too.
            for (int y = -Margin; y < image.Height + Margin; y++)
            {
                var source = Row(image, Math.Clamp(y, 0, image.Height - 1));
                var target = Row(page, corner.Y + y).Slice(corner.X - Margin, image.Width + 2 * Margin);
                target[..Margin].Fill(source[0]);
                source.CopyTo(target[Margin..]);
                target[^Margin..].Fill(source[^1]);
            }
        }
        return page;
    }

    /// <summary>Whole multiples of the margin keep images apart in the first mipmaps too.</summary>
    private static int Padded(int size) => (size + 3 * Margin - 1) / Margin * Margin;

    /// <summary>
    /// The cast views the same bytes as one uint per pixel, so writing to the slice changes the
    /// raster itself.
    /// </summary>
    private static Span<uint> Row(Raster image, int y) =>
        System
            .Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan())
            .Slice(y * image.Width, image.Width);
}
