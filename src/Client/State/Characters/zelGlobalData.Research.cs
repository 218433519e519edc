namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>The researched skills of one laboratory group.</summary>
    public sealed class ResearchSkill
    {
        public LabGroupType m_LabGroupType;
        public List<HttpResponse.ResearchSkillList.Result> m_ResearchSkillList = [];
    }

    public static List<HttpResponse.ResearchGroupList.Result> ms_ResearchGroupList = [];

    [SetByWindows]
    public static List<string> ms_LaboratoryMatIdxList = [];

    [SetByWindows]
    public static LabGroupType ms_MoveLabGroupType;

    public static List<ResearchSkill> ms_ResearchSkill = [];

    /// <summary>A group's accepted level and experience, and its points when the reply names them.</summary>
    public static void StoreResearchGroup(int aGroupID, int aLevel, int aExp, int? aPoint = null)
    {
        if (GetResearchGroupByGroupID(aGroupID) is not { } record)
        {
            // A group that has no record yet gets one.
            record = new HttpResponse.ResearchGroupList.Result { group_id = aGroupID, level = 1 };
            ms_ResearchGroupList.Add(record);
        }
        (record.level, record.exp) = (aLevel, aExp);
        if (aPoint is { } point)
            record.point = point;
    }

    /// <summary>The spare pieces in the order that the laboratory lists them.</summary>
    public static void SortEquipment(Comparison<HttpResponse.EquipmentListEquipments.Result> aOrder) =>
        ms_EquipmentList.Sort(aOrder);

    public static HttpResponse.ResearchGroupList.Result? GetResearchGroupByGroupID(int aGroupID) =>
        ms_ResearchGroupList.Find(group => group.group_id == aGroupID);

    public static ResearchSkill? GetResearchSkill(LabGroupType aLabGroupType) =>
        ms_ResearchSkill.Find(group => group.m_LabGroupType == aLabGroupType);

    /// <summary>The first skill with that id in any group of that type.</summary>
    public static HttpResponse.ResearchSkillList.Result? GetResearchSkillData(
        LabGroupType aLabGroupType,
        int aSkillID
    ) =>
        ms_ResearchSkill
            .Where(group => group.m_LabGroupType == aLabGroupType)
            .SelectMany(group => group.m_ResearchSkillList)
            .FirstOrDefault(skill => skill.skill_id == aSkillID);

    /// <summary>Stores a skill in the first group of its type: a known one takes the new level, a new one joins.</summary>
    public static void SetResearchSkill(
        LabGroupType aLabGroupType,
        HttpResponse.ResearchSkillList.Result aResearchSkillData
    )
    {
        if (GetResearchSkill(aLabGroupType) is not { } group)
            ms_ResearchSkill.Add(new() { m_LabGroupType = aLabGroupType, m_ResearchSkillList = [aResearchSkillData] });
        else if (group.m_ResearchSkillList.Find(skill => skill.skill_id == aResearchSkillData.skill_id) is { } known)
            known.level = aResearchSkillData.level;
        else
            group.m_ResearchSkillList.Add(aResearchSkillData);
    }

    public static float GetEquipmentBaseOptionAddResearchSkill(
        EquipGroupType aEquipGroupType,
        OptionType aOptionType,
        float aOptionValue
    ) => Research.Own.BaseOptionBonus(aEquipGroupType, aOptionType, aOptionValue) + aOptionValue;

    public static float GetEquipmentAddOptionAddResearchSkill(
        EquipGroupType aEquipGroupType,
        OptionType aOptionType,
        float aOptionValue
    ) => Research.Own.AddedOptionBonus(aEquipGroupType, aOptionType, aOptionValue) + aOptionValue;

    /// <summary>The laboratory's groups and their research points.</summary>
    public static void StoreResearchGroups(HttpResponse.ResearchGroupList aReply) =>
        ms_ResearchGroupList = aReply.result;

    /// <summary>Forgets the research skills, before the groups' lists are stored.</summary>
    public static void ClearResearchSkills() => ms_ResearchSkill.Clear();
}
