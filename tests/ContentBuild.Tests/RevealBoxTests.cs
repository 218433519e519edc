using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Ironlark.ContentBuild.Tests;

/// <summary>The box that a reveal opens on stands for whatever was drawn, so it looks like none of the offers.</summary>
public sealed partial class RevealBoxTests
{
    private static readonly string[] ThemeColours = ["#13233A", "#EAF3FF", "#0A1220"];

    [Fact]
    public void TheSealedBoxesTakeNoColourOrShapeOfAnOffersPicture()
    {
        var symbols = XDocument
            .Load(Workshop.ShippedPath("art/pictures/Shop/Shop.svg"))
            .Root!.Elements()
            .Where(e => e.Name.LocalName == "symbol")
            .ToDictionary(e => e.Attribute("id")!.Value);
        var offers = symbols.Where(pair => pair.Key.StartsWith("ShopIcon_", StringComparison.Ordinal)).ToList();
        // The navy card, the light of the text and the dark of the lines are the theme's; an offer is told by the rest.
        var offerColours = offers.SelectMany(pair => Colours(pair.Value)).Except(ThemeColours).ToHashSet();
        var offerShapes = offers.SelectMany(pair => Shapes(pair.Value)).ToHashSet();
        foreach (var box in new[] { "RandomBox_Sealed", "RandomBox_Sealed_10" })
        {
            Assert.Empty(Colours(symbols[box]).Intersect(offerColours));
            Assert.Empty(Shapes(symbols[box]).Intersect(offerShapes));
        }
    }

    private static HashSet<string> Colours(XElement symbol) =>
        [.. Colour().Matches(symbol.ToString()).Select(match => match.Value.ToUpperInvariant())];

    /// <summary>The outlines drawn by paths, which carry a picture's shape.</summary>
    private static IEnumerable<string> Shapes(XElement symbol) =>
        symbol.Descendants().Where(e => e.Name.LocalName == "path").Select(e => e.Attribute("d")!.Value);

    [GeneratedRegex("#[0-9A-Fa-f]{6}")]
    private static partial Regex Colour();
}
