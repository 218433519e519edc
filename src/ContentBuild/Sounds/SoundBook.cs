/*
 * Gathers the recipes into two shelves that the other sound classes look up by name. Read fills a
 * book from the XML files. Describe gives the text that stands for a sound's content, and it takes
 * in all instruments, so a change to any of them changes the text of every sound.
 */
namespace Ironlark.ContentBuild;

/// <summary>The sounds and instruments of content/sounds, by name.</summary>
internal sealed class SoundBook
{
    public Dictionary<string, Element> Sounds { get; } = [];
    public Dictionary<string, Element> Instruments { get; } = [];

    public static SoundBook Read(Job job)
    {
        var book = new SoundBook();
        foreach (var element in job.Files("sounds", "*.xml").SelectMany(file => job.ReadXml(file).Children))
        {
            var shelf = element.Tag switch
            {
                "sound" => book.Sounds,
                "instrument" => book.Instruments,
                _ => throw element.Place.Unknown("element", element.Tag, ["sound", "instrument"]),
            };
            // Names must be unique within a shelf, across files; a sound and an instrument may
            // share one.
            if (!shelf.TryAdd(element.Require("name"), element))
                throw element.Place.Error($"the {element.Tag} '{element["name"]}' is already defined");
        }
        return book;
    }

    /// <summary>All that a sound's samples follow from, as text.</summary>
    public string Describe(string name) =>
        string.Concat(
            from root in Instruments.Values.Prepend(Sounds[name])
            from element in root.SelfAndDescendants()
            select $"<{element.Tag} {string.Join(' ', element.Attributes)}>{element.Text}"
        );
}
