/*
 * Expands the library XML files and keeps each resulting element under its name. Load builds the
 * collection, and TemplateReader.FindTemplate, which reaches it through job.Shared, turns what
 * Find returns into nodes.
 */
namespace Ironlark.ContentBuild;

/// <summary>The templates of library files, which belong to no bundle: each bundle that names one gets a copy.</summary>
internal sealed class SharedTemplates
{
    public const string RootTag = "library";

    private readonly Dictionary<string, Element> _sources = [];

    public static SharedTemplates Load(Job job)
    {
        var documents = TemplateStep
            .Folders.SelectMany(folder => job.Files(folder, "*.xml"))
            .Where(file => !TemplateStep.HoldsBlocks(file) && job.Content.ReadXml(file).Tag == RootTag)
            .Select(job.ReadXml)
            .ToList();
        var expander = new Expander(job, new Library(job.Shared(TemplateStep.LoadSharedBlocks)).Read(documents));
        var shared = new SharedTemplates();
        foreach (var source in documents.SelectMany(document => TemplateStep.Flatten(expander.Expand(document))))
        {
            // One dictionary serves all library files, so a name must be unique across them and
            // not just within its own file.
            if (!shared._sources.TryAdd(source.Require("name"), source))
                throw source.Place.Error(
                    $"'{source["name"]}' is already defined at {shared._sources[source["name"]!].Place}"
                );
        }
        return shared;
    }

    /// <summary>
    /// Reading an element takes attributes out of it, so callers get a copy and the stored source
    /// stays whole for the next one.
    /// </summary>
    public Element? Find(string name) => _sources.GetValueOrDefault(name)?.Copy();
}
