namespace Ironlark.ContentBuild;

/// <summary>Compiles each family of layouts into a bundle, and publishes its names for the window registries.</summary>
internal sealed class LayoutStep : IContentStep
{
    public IEnumerable<JobPlan> Plan(ContentTree content) =>
        content
            .Files(LayoutSource.Folder, "*.xml")
            .Select(file => LayoutSource.FamilyOf(content, file))
            .Distinct()
            .Select(family => new JobPlan(Output.Bundle($"resui_{VersionOf(family)}"), job => Build(job, family)));

    /// <summary>The registries find a bundle by base name and version, so the family serves as the version.</summary>
    private static string VersionOf(string family) => family.ToLowerInvariant();

    private static void Build(Job job, string family)
    {
        var reader = new TemplateReader(job);
        foreach (var source in LayoutSource.ReadFamily(job, family))
        {
            job.Try(() =>
            {
                var layout = CompiledLayout.Of(job, source);
                BoundNames.Publish(job, layout.Root, layout.Logic);
                var window = Register(layout.IsScreen ? "windows" : "items", layout.Root);
                PublishLessonFrames(job, window, layout.Root.Place);
                if (layout.Logic is { } logic)
                    Register("logics", logic);
            });
        }
        reader.Finish();

        Node Register(string list, Element element)
        {
            var template = reader.ReadNode(element, null);
            job.Add(template.Name, template, element.Place);
            job.Publish(list, template.Name, VersionOf(family), element.Place);
            return template;
        }
    }

    /// <summary>The list that names each lesson's click frames as "group/frame".</summary>
    public const string LessonFrames = "lessonframes";

    /// <summary>
    /// The lesson window keeps a group of click frames for each lesson; a step that names a frame its group lacks
    /// would leave the player before a screen whose every button is held.
    /// </summary>
    private static void PublishLessonFrames(Job job, Node window, Place place)
    {
        if (window.FindDeep(LessonFrameList) is not { } groups)
            return;
        foreach (var group in groups.Children)
        {
            foreach (var frame in group.Children)
                job.Publish(LessonFrames, $"{group.Name}/{frame.Name}", "", place);
        }
    }

    private const string LessonFrameList = "TU_BGList";
}

/// <summary>Places a screen's window and logic, or an item, in a scene or template.</summary>
internal sealed class WindowElement : ITemplateElement
{
    public string Tag => "window";

    public void Read(TemplateReader reader, Element element, Node? parent)
    {
        if (parent is null)
            throw element.Place.Error("a window stands in a scene or a template");
        var source = LayoutSource.Find(reader.Job, element["item"] ?? element.Require("screen"), element.Place);
        var layout = CompiledLayout.Of(reader.Job, source);
        reader.Configure(reader.ReadNode(layout.Root, parent), element);
        if (layout.Logic is { } logic)
            reader.ReadNode(logic, parent);
    }
}
