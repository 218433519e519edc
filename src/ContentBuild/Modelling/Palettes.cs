/*
 * Resolves paint texts to values. Load gathers the palettes of all files into one table; Read then
 * takes a text's first word as a colour or looks it up through Define, whose answer is itself a
 * paint text and is read in the same way. The remaining words are applied to the result one by
 * one.
 */
namespace Ironlark.ContentBuild;

/// <summary>The named paints of content/palettes.</summary>
internal sealed class Palettes
{
    public const string Common = "common";

    private const int DeepestAlias = 16;

    private readonly Dictionary<string, Element> _palettes = [];

    public static Palettes Load(Job job)
    {
        var all = new Palettes();
        foreach (var palette in job.Files("palettes", "*.xml").SelectMany(file => job.ReadXml(file).Children))
        {
            // Names must be unique across all the files, not just within one.
            if (!all._palettes.TryAdd(palette.Require("name"), palette))
                throw palette.Place.Error($"the palette '{palette["name"]}' is already defined");
        }
        return all;
    }

    /// <summary>Reads a colour or a paint's name, then any of "glow", "gloss=0.5", "soft", "tint=second", "light=0.8", "alpha=0".</summary>
    public Paint Read(string text, string palette, Place place) => Read(text, palette, place, 0);

    private Paint Read(string text, string palette, Place place, int depth)
    {
        // Empty text fails here, and so do paints that name each other in a ring, once the depth
        // passes 16.
        if (depth > DeepestAlias || Values.Words(text) is not [var name, .. var changes])
            throw place.Error($"'{text}' is no paint");
        var paint = name.StartsWith('#')
            ? Paint.White with
            {
                Color = Values.Parse<Color>(name, place),
            }
            : Read(Define(name, palette, place), palette, place, depth + 1);
        // An alias brings its own changes first. Most changes replace a value, but "light"
        // multiplies: 0.5 on an alias that already has 0.5 leaves a quarter.
        return changes.Aggregate(paint, (changed, change) => Change(changed, change.Split('='), place));
    }

    private static Paint Change(Paint paint, string[] change, Place place)
    {
        // A bare word counts as 1, so "glow" equals "glow=1".
        string value = change is [_, var given] ? given : "1";
        return change[0] switch
        {
            "glow" => paint with { Glow = Values.Parse<float>(value, place) },
            "gloss" => paint with { Gloss = Values.Parse<float>(value, place) },
            "soft" => paint with { Softness = Values.Parse<float>(value, place) },
            "tint" => paint with { Tint = Values.Parse<TintChannel>(value, place) },
            "alpha" => paint with { Color = paint.Color with { A = Values.Parse<float>(value, place) } },
            "light" => paint.Lit(Values.Parse<float>(value, place)),
            _ => throw place.Unknown("finish", change[0], ["glow", "gloss", "soft", "tint", "alpha", "light"]),
        };
    }

    private string Define(string name, string palette, Place place)
    {
        // Of several palettes the last wins.
        var chain = Values.Words(palette).Reverse().SelectMany(one => Lineage(one, place)).ToList();
        // For "common night" the order is night, its bases, then common and its bases. Aliases are
        // looked up again from the start of this chain, so a later palette can also change paints
        // defined in terms of its own.
        return chain.Select(one => one.Peek(name)).FirstOrDefault(value => value is not null)
            ?? throw place.Unknown("paint", name, chain.SelectMany(one => one.Attributes.Keys));
    }

    private IEnumerable<Element> Lineage(string? name, Place place)
    {
        // The limit ends a ring of bases quietly, after 16 palettes.
        for (int depth = 0; name is not null && depth < DeepestAlias; depth++)
        {
            var palette = _palettes.GetValueOrDefault(name) ?? throw place.Unknown("palette", name, _palettes.Keys);
            yield return palette;
            name = palette.Peek("base");
        }
    }
}
