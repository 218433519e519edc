namespace Ironlark.Server;

/// <summary>A pilot's research groups and the skills learned in each.</summary>
[Stored("research")]
internal sealed class Laboratory
{
    public List<ResearchGroup> Groups { get; set; } = [];
    public Dictionary<LabGroupType, List<ResearchSkill>> Skills { get; set; } = [];
}

/// <summary>The laboratory.</summary>
[Commands]
internal static class ResearchCommands
{
    public static HttpResponse.ResearchGroupList Groups(Pilot pilot, HttpRequest.ResearchGroupList _) =>
        new() { result = pilot.Get<Laboratory>().Groups.ConvertAll(one => one.ToWire()) };

    public static HttpResponse.ResearchSkillList Skills(Pilot pilot, HttpRequest.ResearchSkillList request)
    {
        var group = (LabGroupType)request.group;
        Require(group is LabGroupType.Weapon or LabGroupType.Armor or LabGroupType.Accessory, Code.ERROR_GROUPTYPE);
        return new()
        {
            result = (pilot.Get<Laboratory>().Skills.GetValueOrDefault(group) ?? []).ConvertAll(one => one.ToWire()),
        };
    }
}

// Stored under the member names that this record has always had, so an existing database reads as it did; the wire's
// record is made from it at the reply.

/// <summary>One research group's level and points.</summary>
internal sealed class ResearchGroup
{
    public int group_id { get; set; }
    public int level { get; set; }
    public int exp { get; set; }
    public int point { get; set; }

    public HttpResponse.ResearchGroupList.Result ToWire() =>
        new()
        {
            group_id = group_id,
            level = level,
            exp = exp,
            point = point,
        };
}

/// <summary>One research skill's level.</summary>
internal sealed class ResearchSkill
{
    public int skill_id { get; set; }
    public int level { get; set; }

    public HttpResponse.ResearchSkillList.Result ToWire() => new() { skill_id = skill_id, level = level };
}
