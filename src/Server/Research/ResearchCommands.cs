namespace Ironlark.Server;

/// <summary>A pilot's research groups and the skills learned in each.</summary>
[Stored("research")]
internal sealed class Laboratory
{
    public List<HttpResponse.ResearchGroupList.Result> Groups { get; set; } = [];
    public Dictionary<LabGroupType, List<HttpResponse.ResearchSkillList.Result>> Skills { get; set; } = [];
}

/// <summary>The laboratory.</summary>
[Commands]
internal static class ResearchCommands
{
    public static HttpResponse.ResearchGroupList Groups(Pilot pilot, HttpRequest.ResearchGroupList _) =>
        new() { result = pilot.Get<Laboratory>().Groups };

    public static HttpResponse.ResearchSkillList Skills(Pilot pilot, HttpRequest.ResearchSkillList request)
    {
        var group = (LabGroupType)request.group;
        Require(group is LabGroupType.Weapon or LabGroupType.Armor or LabGroupType.Accessory, Code.ERROR_GROUPTYPE);
        return new() { result = pilot.Get<Laboratory>().Skills.GetValueOrDefault(group) ?? [] };
    }
}
