namespace Ironlark.ContentBuild;

/// <summary>One image of an SVG file: a symbol, or the whole file when it has none. Sizes are canvas units.</summary>
internal sealed class Drawing
{
    private readonly Element _image;
    private readonly Element _sheet;

    private Drawing(string name, Element image, Element sheet, float density)
    {
        (_image, _sheet) = (image, sheet);
        Names = [name, .. Values.Words(image["data-also"] ?? "")];
        ViewBox = Values.Parse<Rect>(image.Require("viewBox"), Place);
        Size = image.Get("data-size", ViewBox.Size);
        Border = image.Get("data-border", Vector4.Zero);
        Density = sheet.Get("data-density", density);
    }

    public string Name => Names[0];

    /// <summary>Its name, then its aliases.</summary>
    public string[] Names { get; }
    public Place Place => _image.Place;
    public Rect ViewBox { get; }
    public Vector2 Size { get; }

    /// <summary>The nine-slice border: left, top, right, bottom.</summary>
    public Vector4 Border { get; }

    /// <summary>Pixels per unit.</summary>
    public float Density { get; }
    public int PixelWidth => (int)MathF.Round(Size.X * Density);
    public int PixelHeight => (int)MathF.Round(Size.Y * Density);

    /// <summary>The images of a file, which may use blocks and repeats.</summary>
    public static List<Drawing> ReadSheet(Job job, SourceFile file, float density = 1)
    {
        var sheet = Expander.ExpandAlone(job, job.ReadXml(file));
        List<Drawing> symbols =
        [
            .. sheet
                .Children.Where(IsSymbol)
                .Select(symbol => new Drawing(symbol.Require("id"), symbol, sheet, density)),
        ];
        return symbols.Count > 0 ? symbols : [new Drawing(file.Name, sheet, sheet, density)];
    }

    /// <summary>A document of this image alone, at its size in pixels.</summary>
    public string ToSvg()
    {
        var svg = new Element("svg", Place).With(
            ("width", PixelWidth),
            ("height", PixelHeight),
            ("viewBox", $"{ViewBox.X} {ViewBox.Y} {ViewBox.Width} {ViewBox.Height}"),
            ("preserveAspectRatio", "none")
        );
        var group = svg.Add("g");
        foreach (var (name, value) in _sheet.Attributes.Concat(_image.Attributes).Where(pair => IsPaint(pair.Key)))
            group[name] = value;
        if (_image != _sheet)
            group.Children.AddRange(_sheet.Children.Where(child => child.Tag == "defs"));
        group.Children.AddRange(_image.Children);
        return SvgWriter.Write(svg);
    }

    private static bool IsSymbol(Element element) => element.Tag == "symbol";

    private static bool IsPaint(string attribute) =>
        attribute.Split('-')[0] is "fill" or "stroke" or "color" or "opacity";
}
