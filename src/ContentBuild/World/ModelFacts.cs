/*
 * Boils a built model down to the names and motion events that the content check asks about, and
 * carries them between jobs as text. TemplateStep calls Of and Format and publishes the result
 * under List; WorldCheck gets the facts back with Parse. Format and Parse must agree on the order
 * of the sections and on the separators.
 */
namespace Ironlark.ContentBuild;

/// <summary>What the content check needs to know of a built model: its nodes and renderers, and its motions' events.</summary>
internal sealed record ModelFacts(
    HashSet<string> Nodes,
    HashSet<string> Renderers,
    Dictionary<string, List<AnimationEvent>> Motions,
    string Layer
)
{
    public const string List = "models";

    /// <summary>
    /// The separators nest: sections hold items, and a motion's item holds parts. Nothing is
    /// escaped, so no name or parameter may contain one of them.
    /// </summary>
    private const char Section = '\n';
    private const char Item = '\t';
    private const char Part = '\u001f';

    public static ModelFacts Of(Node template)
    {
        var nodes = template.SelfAndDescendants().ToList();
        var motions = new Dictionary<string, List<AnimationEvent>>();
        foreach (var player in template.GetAllInChildren<AnimationPlayer>(includeInactive: true))
        {
            // A clip replaces an earlier one of the same name, even from another player in the
            // model.
            foreach (var clip in player.Clips)
                motions[clip.Name] = [.. clip.Events];
        }
        return new(
            [.. nodes.Select(node => node.Name)],
            [.. nodes.Where(node => node.Get<Renderer>() is not null).Select(node => node.Name)],
            motions,
            Layers.NameOf(template.Layer)
        );
    }

    /// <summary>Whether a motion tells its end, with its own key, as the actors wait for it to.</summary>
    public bool EndsItself(string motion) =>
        Motions.TryGetValue(motion, out var events)
        && events.Any(cue => cue.Method == "CallBack_MotionEnd" && cue.Parameter == motion);

    /// <summary>
    /// One of the methods is enough; a motion that the model lacks gives false.
    /// </summary>
    public bool Sends(string motion, params string[] methods) =>
        Motions.TryGetValue(motion, out var events) && events.Any(cue => methods.Contains(cue.Method));

    public string Format() =>
        string.Join(
            Section,
            string.Join(Item, Nodes),
            string.Join(Item, Renderers),
            string.Join(Item, Motions.Select(motion => string.Join(Part, motion.Events().Prepend(motion.Key)))),
            Layer
        );

    public static ModelFacts Parse(string text)
    {
        string[] sections = text.Split(Section);
        // Format leaves out the first value of an event, so it comes back as 0. Empty parts are
        // kept, since dropping an empty parameter would shift the pairs after it. A motion without
        // events is its name alone and gets an empty list.
        var motions = sections[2]
            .Split(Item, StringSplitOptions.RemoveEmptyEntries)
            .Select(motion => motion.Split(Part))
            .ToDictionary(
                parts => parts[0],
                parts => parts.Skip(1).Chunk(2).Select(pair => new AnimationEvent(0, pair[0], pair[1])).ToList()
            );
        return new(
            [.. sections[0].Split(Item, StringSplitOptions.RemoveEmptyEntries)],
            [.. sections[1].Split(Item, StringSplitOptions.RemoveEmptyEntries)],
            motions,
            sections.ElementAtOrDefault(3) ?? ""
        );
    }
}

internal static class MotionEvents
{
    /// <summary>
    /// Parse takes these in twos, so the method must come before its parameter.
    /// </summary>
    public static IEnumerable<string> Events(this KeyValuePair<string, List<AnimationEvent>> motion) =>
        motion.Value.SelectMany(cue => (string[])[cue.Method, cue.Parameter]);
}
