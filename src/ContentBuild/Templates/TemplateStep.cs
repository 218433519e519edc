/*
 * Plans one job for each output that the XML files of its folders name, then builds that output
 * from all its files together. Plan looks only at each root element, to group the files and find
 * their stage; Build reads them again through the job, expands their blocks and adds the results
 * under their names. Build ends by publishing facts about the models and pictures, which
 * WorldCheck reads in a later stage.
 */
namespace Ironlark.ContentBuild;

/// <summary>Compiles the template language: each file adds its templates, scenes and assets to the bundle that it names.</summary>
internal sealed class TemplateStep : IContentStep
{
    public static readonly string[] Folders = ["templates", "models", "effects", "scenes"];

    private const string SharedBlocks = "Blocks.xml";

    public IEnumerable<JobPlan> Plan(ContentTree content) =>
        Folders
            .SelectMany(folder => content.Files(folder, "*.xml"))
            .Where(file => !HoldsBlocks(file))
            .Select(file => (File: file, Root: content.ReadXml(file).Copy()))
            .Where(document => document.Root.Tag != SharedTemplates.RootTag)
            .GroupBy(document => OutputOf(document.Root))
            .Select(output =>
            {
                // Files whose roots give equal outputs land in one group, so two files that name
                // the same bundle are built by one job.
                var files = output.Select(document => document.File).ToList();
                // One job builds all these files, so it takes the highest stage that any of them
                // asks for; a root without the attribute counts as Stage.Sources.
                var stage = output.Max(document => document.Root.Get("stage", Stage.Sources));
                return new JobPlan(output.Key, job => Build(job, output.Key, files), stage)
                {
                    Key = string.Join(' ', files),
                };
            });

    public static bool HoldsBlocks(SourceFile file) => file.Path.EndsWith(SharedBlocks, StringComparison.Ordinal);

    public static Library LoadSharedBlocks(Job job) =>
        new Library().Read(Folders.SelectMany(folder => job.Files(folder, $"*{SharedBlocks}")).Select(job.ReadXml));

    /// <summary>The children, with those of a "several" in its place: it lets a block give more than one element.</summary>
    public static IEnumerable<Element> Flatten(Element element) =>
        element.Children.SelectMany(child => child.Tag == TemplateReader.Several ? Flatten(child) : [child]);

    /// <summary>
    /// A "builtin" attribute wins over "bundle", which is required only where the first is absent.
    /// </summary>
    private static Output OutputOf(Element root) =>
        root["builtin"] is { } name ? Output.BuiltIn(name) : Output.Bundle(root.Require("bundle"));

    private static void Build(Job job, Output output, IEnumerable<SourceFile> files)
    {
        var documents = files.Select(job.ReadXml).ToList();
        // All documents go into the library before any is expanded, so the order of the files does
        // not decide which blocks an element can use.
        var expander = new Expander(job, new Library(job.Shared(LoadSharedBlocks)).Read(documents));
        var reader = new TemplateReader(job);
        // Each element has its own Try, while expansion happens in the loop's sequence, outside
        // it.
        foreach (var element in documents.SelectMany(document => Flatten(expander.Expand(document))))
            job.Try(() => Read(reader, element));
        if (job.Errors.Count == 0)
            reader.Finish();
        PublishModels(job, output);
    }

    /// <summary>Tells the content check what each model holds; a name may stand in several bundles.</summary>
    private static void PublishModels(Job job, Output output)
    {
        // A template added under several names is published once for each. WorldCheck cuts the key
        // after its first slash, so the output's name must come first.
        foreach (var (name, item) in job.Contents)
        {
            if (item is Node node)
                job.Publish(ModelFacts.List, $"{output.Name}/{name}", ModelFacts.Of(node).Format());
            else if (item is SceneAsset scene)
                job.Publish(ModelFacts.List, $"{output.Name}/{name}", ModelFacts.Of(scene.Root).Format());
            else if (item is Texture)
                job.Publish(WorldCheck.Pictures, $"{output.Name}/{name}", "");
        }
    }

    private static void Read(TemplateReader reader, Element element)
    {
        switch (element.Tag)
        {
            case "template":
                string[] aliases = Values.Words(element["also"] ?? "");
                var suffixes = Values.Words(element["suffixes"] ?? "").Prepend("");
                var template = reader.ReadNode(element, null);
                // The empty suffix keeps the plain name. A template A with the alias B and the
                // suffix _HD is added as A, A_HD, B and B_HD, all sharing one node.
                foreach (string name in aliases.Prepend(template.Name).SelectMany(_ => suffixes, string.Concat))
                    reader.Job.Add(name, template, element.Place);
                break;
            case "scene":
                var root = reader.ReadNode(element, null);
                reader.Job.Add(root.Name, new SceneAsset { Name = root.Name, Root = root }, element.Place);
                break;
            case var tag when ComponentTypes.IsComponentTag(tag):
                var asset = Activator.CreateInstance(ComponentTypes.Find(typeof(Asset), tag, element.Place))!;
                reader.Job.Add(
                    element.Require(nameof(Asset.Name)),
                    (Asset)reader.Fill(asset, element, null),
                    element.Place
                );
                break;
            default:
                reader.ReadChild(element, null);
                break;
        }
    }
}
