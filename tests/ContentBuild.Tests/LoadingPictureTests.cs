using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Ironlark.ContentBuild.Tests;

/// <summary>The places that the loading screens show keep their bright spots clear of the screen's words.</summary>
public sealed partial class LoadingPictureTests
{
    // The title and its two-line subtitle stand in the top left of the loading screen, from its margin of 96.
    private const float WordsRight = 96 + 1100,
        WordsBottom = 96 + 240;
    private const float GlowCore = 0.3f;

    [Fact]
    public void NoMoonOrLightOfAPlaceLiesBehindTheTitleOrTheSubtitle()
    {
        var svg = XDocument.Load(Workshop.ShippedPath("art/pictures/Loading/Places.svg"));
        var behind = (
            from symbol in svg.Root!.Elements().Where(e => e.Name.LocalName == "symbol")
            from circle in Circles(symbol)
            where circle.R >= 10 && circle.X - circle.R < WordsRight && circle.Y - circle.R < WordsBottom
            select $"{symbol.Attribute("id")!.Value} ({circle.X}, {circle.Y})"
        ).ToList();
        Assert.Empty(behind);
    }

    /// <summary>The circles of a picture, those that a repeat of places makes included.</summary>
    private static IEnumerable<(float X, float Y, float R)> Circles(XElement symbol)
    {
        foreach (var circle in symbol.Descendants().Where(e => e.Name.LocalName == "circle"))
        {
            var repeat = circle.Ancestors().FirstOrDefault(e => e.Name.LocalName == "repeat");
            var places =
                repeat?.Attribute("each") is { } each && repeat.Attribute("as")?.Value is { } names
                    ? each.Value.Split(", ").Select(place => names.Split(':').Zip(place.Split(':')).ToDictionary())
                    : [new Dictionary<string, string>()];
            foreach (var place in places)
            {
                float Read(string name) =>
                    float.Parse(
                        Hole().Replace(circle.Attribute(name)?.Value ?? "0", hole => place[hole.Groups[1].Value]),
                        System.Globalization.CultureInfo.InvariantCulture
                    );
                // A glow fades out from a bright core: only its core would stand out behind words.
                float share = circle.Attribute("fill")?.Value.StartsWith("url(") == true ? GlowCore : 1;
                if (!Hole().IsMatch(circle.Attribute("r")?.Value ?? "") && !HasTransform(circle))
                    yield return (Read("cx"), Read("cy"), Read("r") * share);
            }
        }
    }

    // A circle inside a moved group stands elsewhere; the places' moons and lights stand in the picture's own space.
    private static bool HasTransform(XElement circle) =>
        circle.AncestorsAndSelf().Any(e => e.Name.LocalName is not "symbol" && e.Attribute("transform") is not null);

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Hole();
}
