/*
 * Translates a motion's children into timed clip events and into items of its database entry,
 * which the events address by a parameter such as "Walk#1". Construction adds the callback section
 * to the entry; Read then fills in the fields, gives the cues to ReadCue, adds the closing event
 * and sorts. For most cues ReadCue fills an item through List, then has Send add an event for each
 * time. Attributes that start with "m_" are copied as written and replace computed values.
 */
namespace Ironlark.ContentBuild;

/// <summary>Turns what happens during a motion into its clip's events and its entry in the motion database.</summary>
internal sealed class Cues(AnimationClip clip, Rig rig, Element entry)
{
    private const string Prefix = "CallBack_";

    private readonly Element _lists = entry.Add("m_CallBackData");

    /// <summary>Fills the entry, which is written in the template language.</summary>
    public void Read(Element motion)
    {
        entry.With(
            ("m_MotionName", clip.Name),
            ("m_AnimationClipName", clip.Name),
            ("m_WrapMode", clip.Wrap),
            ("m_NextMotionKey", motion["next"]),
            ("m_Default_FadeLength", motion["fade"] ?? "0.1")
        );
        // Comes after the computed fields, so that an "m_" attribute of the motion replaces them.
        PassOn(motion, entry);
        // Keys and cycles are left out, as they are already baked into the clip's movement.
        foreach (var cue in motion.Children.Where(child => child.Tag != "key" && !Cycles.IsCycle(child.Tag)))
        {
            if (IsField(cue.Tag))
                entry.Children.Add(cue);
            else
                ReadCue(cue);
        }
        // Without "end", a motion that does not loop sends MotionEnd at its full length, and a
        // loop sends none. A time in "end" sends it then, even in a loop; "false" turns it off.
        if (motion["end"] is var end && end != "false" && (end is not null || clip.Wrap != WrapMode.Loop))
            Send(motion.Get("end", clip.Length), "MotionEnd", clip.Name, motion.Place);
        // OrderBy is stable, so events at the same time stay in the order in which they were
        // added, MotionEnd last.
        clip.Events = [.. clip.Events.OrderBy(cue => cue.Time)];
    }

    private static bool IsField(string name) => name.StartsWith("m_", StringComparison.Ordinal);

    /// <summary>
    /// Overwrites what the target already holds, so it has to follow the code that fills in
    /// computed values.
    /// </summary>
    private static Element PassOn(Element from, Element to)
    {
        foreach (string field in from.Attributes.Keys.Where(IsField))
            to[field] = from[field];
        to.Place = from.Place;
        return to;
    }

    private void ReadCue(Element cue)
    {
        // The switch makes the cue's item before any event refers to it. In an "event", "$"
        // becomes the clip's name: "$#2" in "Walk" gives "Walk#2".
        var (call, parameter) = cue.Tag switch
        {
            "effect" => (cue["call"] ?? "PlayEffect", Effect(cue)),
            "sound" => ("PlaySound", Sound(cue)),
            "fire" => (cue["call"] ?? "FireSkillObject", Shot(cue)),
            "move" => ("MoveControl", Move(cue)),
            "shake" => ("CameraShakeOn", $"{clip.Name}#{cue.Require("name")}"),
            "next" => ("NextAction", ""),
            "event" => (cue.Require("call"), (cue["value"] ?? "").Replace("$", clip.Name)),
            _ => throw cue.Place.Unknown(
                "element",
                cue.Tag,
                ["key", "effect", "sound", "fire", "move", "shake", "next", "event"]
            ),
        };
        // Several times share one item and its parameter; without "at" the cue comes at the start.
        foreach (float time in cue.Get<float[]>("at", [0]))
            Send(time, call, parameter, cue.Place);
        // Has to come last, once the switch and "at" have read their attributes.
        cue.RejectUnread();
    }

    /// <summary>
    /// A time exactly at the end is allowed, which MotionEnd needs by default. The prefix also goes
    /// before a name from the cue's own "call": "PlaySound" is sent as "CallBack_PlaySound".
    /// </summary>
    private void Send(float time, string call, string parameter, Place place)
    {
        if (time > clip.Length)
            throw place.Error($"this comes after the end of '{clip.Name}'");
        clip.Events.Add(new AnimationEvent(time, Prefix + call, parameter));
    }

    private string Effect(Element cue) =>
        List(
            "m_EffectCallBackList",
            cue,
            item =>
                item.With(
                    ("m_EffectModel", Template(cue)),
                    ("m_TargetBone", Bone(cue)),
                    ("m_AttachType", cue.Get("follow", false) ? "Local" : "World"),
                    ("m_OffsetPosition", cue["offset"])
                )
        );

    private string Sound(Element cue) =>
        List(
            "m_SoundCallBackList",
            cue,
            item =>
                item.With(
                    ("m_Sound", cue.Require("name")),
                    ("m_Volume", cue["volume"]),
                    ("m_ForcePitch", cue["pitch"]),
                    ("m_RandomPitch", true),
                    ("m_RandomPitchStart", 0.95f),
                    ("m_RandomPitchEnd", 1.05f)
                )
        );

    /// <summary>
    /// Model and bone go into an item nested in the fire list, while the cue's "m_" attributes land
    /// on the outer item, where List copies them.
    /// </summary>
    private string Shot(Element cue) =>
        List(
            "m_SkillObjectCallBackList",
            cue,
            item =>
                item.Add("m_SkillFireList")
                    .Add("item")
                    .With(("m_FireObject", Template(cue)), ("m_FireTargetBone", Bone(cue)))
        );

    /// <summary>
    /// The speed follows from distance and duration: a distance of 3 in the default 0.2 seconds
    /// gives 15.
    /// </summary>
    private string Move(Element cue) =>
        List(
            "m_MoveControlCallBackList",
            cue,
            item =>
                item.With(
                    ("m_Distance", cue.Require("distance")),
                    ("m_Speed", cue.Get("distance", 0f) / cue.Get("seconds", 0.2f)),
                    ("m_Direction360", cue["direction"]),
                    ("m_MoveControlTargetCollType", cue.Get("through", false) ? "Free" : null)
                )
        );

    /// <summary>Adds an item to one of the motion's lists, and returns the parameter that addresses it.</summary>
    private string List(string name, Element cue, Action<Element> fill)
    {
        // A list is made on first use, so a motion without sounds gets no sound list.
        var list = _lists.Children.Find(child => child.Tag == name) ?? _lists.Add(name);
        var item = list.Add("item");
        item.Place = cue.Place;
        fill(item);
        PassOn(cue, item);
        // The index counts from zero within this one list: the second sound of "Walk" is "Walk#1",
        // however many effects it has. Items are only appended, which keeps parameters given out
        // earlier correct.
        return $"{clip.Name}#{list.Children.Count - 1}";
    }

    private static string Template(Element cue) => TemplateReader.TemplatePrefix + cue.Require("name");

    /// <summary>
    /// The cue's name is looked up in the rig, and the entry gets the name of the node found.
    /// </summary>
    private string? Bone(Element cue) => cue["bone"] is { } name ? rig.Find(name, cue.Place).Name : null;
}
