namespace Ironlark.ContentBuild;

/// <summary>What a shape inherits from the elements around it.</summary>
internal sealed record Brush(Palettes Palettes)
{
    public string Palette { get; init; } = Palettes.Common;
    public string PaintName { get; init; } = "#FFFFFF";
    public float Crease { get; init; } = 50;

    /// <summary>Takes over what the element sets.</summary>
    public Brush For(Element element) =>
        this with
        {
            Palette = element["palette"] is { } palette ? $"{Palette} {palette}" : Palette,
            PaintName = element["paint"] ?? PaintName,
            Crease = element.Get("crease", Crease),
        };

    /// <summary>The named paint, or else the brush's own.</summary>
    public Paint Dip(string? paint, Place place) => Palettes.Read(paint ?? PaintName, Palette, place);
}
