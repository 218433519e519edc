namespace Ironlark.ContentBuild;

/// <summary>Compiles content/templates: each file adds its templates, scenes and assets to the bundle that it names.</summary>
internal sealed class TemplateStep : IContentStep
{
    private const string Folder = "templates";
    private const string SharedBlocks = "*Blocks.xml";

    public IEnumerable<JobPlan> Plan(ContentTree content) =>
        content
            .Files(Folder, "*.xml")
            .Except(content.Files(Folder, SharedBlocks))
            .Select(file => (File: file, Root: content.ReadXml(file).Copy()))
            .GroupBy(document => OutputOf(document.Root))
            .Select(output =>
            {
                var files = output.Select(document => document.File).ToList();
                var stage = output.Max(document => document.Root.Get("stage", Stage.Sources));
                return new JobPlan(output.Key, job => Build(job, files), stage) { Key = string.Join(' ', files) };
            });

    private static Library LoadSharedBlocks(Job job) =>
        new Library().Read(job.Files(Folder, SharedBlocks).Select(job.ReadXml));

    private static Output OutputOf(Element root) =>
        root["builtin"] is { } name ? Output.BuiltIn(name) : Output.Bundle(root.Require("bundle"));

    private static void Build(Job job, IEnumerable<SourceFile> files)
    {
        var documents = files.Select(job.ReadXml).ToList();
        var expander = new Expander(job, new Library(job.Shared(LoadSharedBlocks)).Read(documents));
        var reader = new TemplateReader(job);
        foreach (var element in documents.SelectMany(document => expander.Expand(document).Children))
            job.Try(() => Read(reader, element));
        if (job.Errors.Count == 0)
            reader.Finish();
    }

    private static void Read(TemplateReader reader, Element element)
    {
        switch (element.Tag)
        {
            case "template":
                string[] aliases = Values.Words(element["also"] ?? "");
                var template = reader.ReadNode(element, null);
                foreach (string name in aliases.Prepend(template.Name))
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
