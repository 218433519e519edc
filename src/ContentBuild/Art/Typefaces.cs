/*
 * Reads the font files out of a .NET assembly's embedded resource and offers them as raw bytes or
 * as Skia fonts. ReadResource finds the resource, Unpack splits it into files, and the two lazy
 * tables keep the results, so the assembly is read on first use and not again. FileOf and Open
 * look weights up by exact spelling, so pass a name written by hand through Weight first.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Ironlark.ContentBuild;

/// <summary>The weights of Inter, taken from the package that the project file copies beside this program.</summary>
internal static class Typefaces
{
    public static readonly string[] Weights = ["Regular", "Medium", "SemiBold", "Bold"];

    private const string Carrier = "Inter.package";

    private static readonly Lazy<Dictionary<string, byte[]>> Files = new(Unpack);
    private static readonly Lazy<Dictionary<string, SKTypeface>> Faces = new(() =>
        Weights.ToDictionary(weight => weight, weight => SKTypeface.FromData(SKData.CreateCopy(FileOf(weight))))
    );

    public static byte[] FileOf(string weight) => Files.Value[$"Inter-{weight}.ttf"];

    /// <summary>The proper name of a weight written in any case.</summary>
    public static string Weight(string name, Place place) =>
        Array.Find(Weights, weight => weight.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw place.Unknown("weight", name, Weights);

    /// <summary>
    /// Without hinting and with linear metrics, advances scale with the size instead of snapping to
    /// whole pixels.
    /// </summary>
    public static SKFont Open(string weight, float size) =>
        new(Faces.Value[weight], size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    /// <summary>The package's one resource is an index (length, version, count, then path, offset, size) and the files.</summary>
    private static Dictionary<string, byte[]> Unpack()
    {
        byte[] resource = ReadResource();
        using var reader = new BinaryReader(new MemoryStream(resource));
        // Offsets count from the end of the index, and its length leaves out the four bytes that
        // hold it: a length of 100 puts the first file at 104.
        int start = reader.ReadInt32() + sizeof(int);
        reader.ReadInt32();
        Dictionary<string, byte[]> files = [];
        // Each entry must be read in the order path, offset, size, which C#'s left to right
        // evaluation ensures here. Only the file name is kept as the key, so of two equal names in
        // different folders the later wins.
        for (int left = reader.ReadInt32(); left > 0; left--)
            files[Path.GetFileName(reader.ReadString())] = resource
                .AsSpan(start + reader.ReadInt32(), reader.ReadInt32())
                .ToArray();
        return files;
    }

    private static byte[] ReadResource()
    {
        using var image = new PEReader(File.OpenRead(Path.Combine(AppContext.BaseDirectory, Carrier)));
        var metadata = image.GetMetadataReader();
        // Single throws when the resource is missing or there twice, rather than carrying on with
        // the wrong data.
        var resource = metadata
            .ManifestResources.Select(metadata.GetManifestResource)
            .Single(entry => metadata.GetString(entry.Name) == "!AvaloniaResources");
        var section = image
            .GetSectionData(image.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress)
            .GetReader();
        // The entry's offset is relative to the assembly's resource directory, and four bytes of
        // length come before the data.
        section.Offset = (int)resource.Offset;
        return section.ReadBytes(section.ReadInt32());
    }
}
