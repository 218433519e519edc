namespace Ironlark.ContentBuild;

/// <summary>Compiles content/templates: each file adds its templates, scenes and assets to the bundle that it names.</summary>
internal sealed class TemplateStep : IContentStep
{
    public IEnumerable<JobPlan> Plan(ContentTree content) =>
        from file in content.Files("templates", "*.xml")
        let root = content.ReadXml(file).Copy()
        group (file, Stage: root.Get("stage", Stage.Sources)) by OutputOf(root) into files
        select new JobPlan(
            files.Key,
            job => Build(job, files.Select(entry => entry.file)),
            files.Max(entry => entry.Stage)
        )
        {
            Key = string.Join(' ', files.Select(entry => entry.file.Path)),
        };

    private static Output OutputOf(Element root) =>
        root["builtin"] is { } name ? Output.BuiltIn(name) : Output.Bundle(root.Require("bundle"));

    private static void Build(Job job, IEnumerable<SourceFile> files)
    {
        var documents = files.Select(job.ReadXml).ToList();
        var expander = new Expander(job, new Library().Read(documents));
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
