namespace Ironlark.ContentBuild;

/// <summary>
/// Gives its node a player with a clip for each motion. It follows the nodes that it moves; a motion database written
/// in it receives the motions' entries.
/// </summary>
internal sealed class AnimationElement : ITemplateElement
{
    public string Tag => "animation";

    public void Read(TemplateReader reader, Element element, Node? parent)
    {
        var repertoire = new Repertoire(reader.Job, element);
        var rig = new Rig(parent ?? throw element.Place.Error("an animation stands in a node"), repertoire.Rigging);
        var database = element.Children.Find(child => child.Tag == nameof(zelMotionDB));
        var entries = database?.Add(nameof(zelMotionDB.m_MotionList));
        var player = parent.Add<AnimationPlayer>();
        player.AutoPlay = element["play"] ?? "";
        player.UseRealTime = element.Get("real-time", false);
        string[] only = Values.Words(element["only"] ?? "");
        element.RejectUnread();
        foreach (var motion in repertoire.Motions.Values.Where(motion => only is [] || only.Contains(motion["name"])))
            reader.Job.Try(() => player.Clips.Add(Compile(motion, repertoire, rig, entries)));
        foreach (var component in element.Children.Where(child => ComponentTypes.IsComponentTag(child.Tag)))
            reader.ReadChild(component, parent);
    }

    private static AnimationClip Compile(Element motion, Repertoire repertoire, Rig rig, Element? entries)
    {
        var clip = ClipBaker.Bake(motion, repertoire, rig);
        if (entries is null)
            return WithOwnEvents(clip, motion);
        new Cues(clip, rig, entries.Add("item")).Read(motion);
        if (motion["next"] is { } next && !repertoire.Motions.ContainsKey(next))
            throw motion.Place.Unknown("motion", next, repertoire.Motions.Keys);
        motion.RejectUnread();
        return clip;
    }

    /// <summary>
    /// A clip of a scene object, which has no motion database, calls its components' operations by their own names.
    /// </summary>
    private static AnimationClip WithOwnEvents(AnimationClip clip, Element motion)
    {
        foreach (var cue in motion.Children.Where(child => child.Tag == "event"))
        {
            float time = cue.Get("at", 0f);
            if (time > clip.Length)
                throw cue.Place.Error($"this comes after the end of '{clip.Name}'");
            clip.Events.Add(new AnimationEvent(time, cue.Require("call"), cue["value"] ?? ""));
            cue.RejectUnread();
        }
        clip.Events = [.. clip.Events.OrderBy(cue => cue.Time)];
        return clip;
    }
}
