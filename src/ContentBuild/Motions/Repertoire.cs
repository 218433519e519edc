/*
 * Collects the poses, motions and rigging of a model and resolves how they build on each other.
 * The constructor passes elements to Add in order, the animation's own after those of the files,
 * so its own win. Derive resolves a motion's "like" at once, so the model must come earlier.
 * PoseOf resolves a pose's "base" when it is called, so a base may be written after the pose that
 * uses it.
 */
namespace Ironlark.ContentBuild;

/// <summary>The limbs, poses and motions of one model. A later one replaces an earlier one of its name.</summary>
internal sealed class Repertoire
{
    private const string Folder = "motions";
    private const char MirrorMark = '~';
    private const int DeepestPose = 20;

    private readonly Dictionary<string, Element> _poses = [];

    public OrderedDictionary<string, Element> Motions { get; } = [];

    /// <summary>The limbs and springs, which hold for every motion.</summary>
    public List<Element> Rigging { get; } = [];

    /// <summary>Gathers the named files of content/motions, then what the element itself holds.</summary>
    public Repertoire(Job job, Element animation)
    {
        var files = job.Files(Folder, "*.xml");
        // Kept as a list because the library and the expansion below both go through the
        // documents. The test of Path rejects the default that FirstOrDefault gives when no file
        // has the name.
        var documents = Values
            .Words(animation["motions"] ?? "")
            .Select(name =>
                files.FirstOrDefault(file => file.Name == name) is { Path: not null } found
                    ? job.ReadXml(found)
                    : throw animation.Place.Unknown("motion file", name, files.Select(file => file.Name))
            )
            .ToList();
        var expander = new Expander(job, new Library().Read(documents));
        foreach (var element in documents.SelectMany(document => expander.Expand(document).Children))
            Add(element);
        foreach (var element in animation.Children.Where(child => !ComponentTypes.IsComponentTag(child.Tag)))
            Add(element);
    }

    /// <summary>Poses laid over each other; "~Name" is a pose's mirror image.</summary>
    public Pose PoseOf(string names, Place place, int depth = 0)
    {
        var pose = new Pose();
        // Later words lie over earlier ones, and a word that differs from its trimmed name carried
        // the mirror mark.
        foreach (string word in Values.Words(names))
        {
            string name = word.TrimStart(MirrorMark);
            var source = _poses.GetValueOrDefault(name) ?? throw place.Unknown("pose", name, _poses.Keys);
            // Stops a circle of bases: depths 0 to 20 pass, and 21 raises the error.
            if (depth > DeepestPose)
                throw source.Place.Error($"the pose '{name}' is based on itself");
            // The pose's own values go over its base, and mirroring covers both.
            pose.With(PoseOf(source["base"] ?? "", source.Place, depth + 1).With(source), word != name);
            source.RejectUnread();
        }
        return pose;
    }

    private void Add(Element element)
    {
        switch (element.Tag)
        {
            case "group":
                element.Children.ForEach(Add);
                break;
            case "pose":
                _poses[element.Require("name")] = element;
                break;
            case "motion":
                // Derive runs once for each name and before the assignment, so a motion can be
                // "like" the earlier one of its own name and then replace it.
                foreach (string name in Values.Words(element.Require("name")))
                    Motions[name] = Derive(element).With(("name", name));
                break;
            case "limb" or "spring":
                Rigging.Add(element);
                break;
            default:
                throw element.Place.Unknown("element", element.Tag, ["pose", "motion", "limb", "spring", "group"]);
        }
    }

    /// <summary>A motion that is "like" an earlier one starts with all that it has.</summary>
    private Element Derive(Element source)
    {
        var motion = source.Copy();
        // Puts a group's children in the group's place; searching again from the start also
        // dissolves groups within groups.
        while (motion.Children.FindIndex(child => child.Tag == "group") is >= 0 and var index)
        {
            motion.Children.InsertRange(index + 1, motion.Children[index].Children);
            motion.Children.RemoveAt(index);
        }
        if (motion.Take("like") is not { } name)
            return motion;
        // The model was derived when it was added, so a chain of "like" is already resolved in it.
        var model = Motions.GetValueOrDefault(name)?.Copy() ?? throw source.Place.Unknown("motion", name, Motions.Keys);
        // TryAdd lets the motion's own attributes win, while the model's children go ahead of its
        // own.
        foreach (var (attribute, value) in model.Attributes)
            motion.Attributes.TryAdd(attribute, value);
        motion.Children.InsertRange(0, model.Children);
        return motion;
    }
}
