/*
 * Holds the mission definitions and selects them by id, view type, mission type, group or costume.
 * Lookup by id goes through the m_MissionMap index, while the other queries scan m_Mission in
 * table order. Missions form chains through their previous and next ids, where 0 as the previous
 * id marks the first link. Single lookups give null, or 0 for ids, when nothing matches.
 */
namespace Ironlark.Client;

/// <summary>What each mission counts. The server keeps the progress.</summary>
[Table("Table_Mission")]
public sealed class zelTableMission : zelTableObject<zelTableMission>
{
    public List<Mission> m_Mission = [];

    private readonly RowIndex<int, Mission> m_MissionMap = new(row => row.m_Id);

    public Mission? GetMissionByID(int aID) => m_MissionMap.Find(m_Mission, aID);

    /// <summary>
    /// Builds the id index from the rows now in m_Mission, so it belongs after the list is filled.
    /// </summary>
    public void MakeMap() => m_MissionMap.Build(m_Mission);

    public List<Mission> GetMissionListByViewType(MissionViewType aViewType) =>
        m_Mission.FindAll(row => row.m_View_type == aViewType);

    public List<Mission> GetMissionListByMissionType(
        MissionType aMission_type,
        EventMissionCompleteType aCompleteType
    ) => m_Mission.FindAll(row => row.m_Mission_type == aMission_type && row.m_Complete_type == aCompleteType);

    public List<Mission> GetMissionMonsterList() =>
        m_Mission.FindAll(row => row.m_Mission_type == MissionType.Kill_Monsters);

    public List<Mission> GetMissionAccumulateList() => GetMissionListByViewType(MissionViewType.Accumulate);

    /// <summary>
    /// Returns the smallest mission id among the accumulate missions, not a value of m_Group.
    /// </summary>
    public int GetMissionAccumulateGroupID() => GetMissionAccumulateList().MinBy(row => row.m_Id)?.m_Id ?? 0;

    public Mission? AllClearMission() => m_Mission.Find(row => row.m_Mission_type == MissionType.Mission_AllClear);

    /// <summary>
    /// Gives mission types as numbers, not mission ids; several continuous missions of one type
    /// yield one entry.
    /// </summary>
    public List<int> GetConsecutiveMissionList() =>
        [.. GetMissionListByViewType(MissionViewType.Continuous).Select(row => (int)row.m_Mission_type).Distinct()];

    /// <summary>The attendance day two before a given one.</summary>
    public int GetPrevMissionIDByMissionID(int aID) =>
        m_Mission
            .Find(row => row.m_View_type == MissionViewType.Attendance && row.m_Next_mission == aID)
            ?.m_Prev_mission
        ?? 0;

    /// <summary>An attendance mission's day, from 1; 0 for any other mission.</summary>
    public int GetDayInDailyMission(int aID) =>
        GetMissionListByViewType(MissionViewType.Attendance).Select(row => row.m_Id).Order().ToList().IndexOf(aID) + 1;

    /// <summary>The id itself when it starts a chain, else 0.</summary>
    public int GetChangeMissionDataByID(int aID) =>
        m_Mission.Find(row => row.m_Id == aID && row.m_Prev_mission == 0)?.m_Id ?? 0;

    public List<Mission> GetMissionByGroupID(int aGroupID) => m_Mission.FindAll(row => row.m_Group == aGroupID);

    /// <summary>
    /// Compares the sub type alone, whatever the mission type, and the first match wins.
    /// </summary>
    public Mission? GetMissionByStageID(int aMissionSubType) =>
        m_Mission.Find(row => row.m_Mission_sub_type == aMissionSubType);

    public List<Mission> GetEventMissionLinkMissionByMissionType() =>
        m_Mission.FindAll(row =>
            row.m_View_type == MissionViewType.Event && row.m_Complete_type == EventMissionCompleteType.Link
        );

    public List<Mission> GetCostumeMissionListByCostumeID(int aCostumeID) =>
        m_Mission.FindAll(row => row.m_Costume_id == aCostumeID);

    /// <summary>
    /// Returns the first link of the costume's chain; GetCostumeMissionListByCostumeID returns the
    /// later links too.
    /// </summary>
    public Mission? GetMissionByCostumeID(int aCostumeID) =>
        m_Mission.Find(row => row.m_Costume_id == aCostumeID && row.m_Prev_mission == 0);

    /// <summary>One mission, possibly a link of a chain.</summary>
    public sealed class Mission
    {
        /// <summary>
        /// GetDayInDailyMission sorts these ids to count days, so attendance ids must rise with the
        /// day: among 501, 502 and 503, id 502 has index 1 and is day 2.
        /// </summary>
        public int m_Id;
        public string m_View_name = "";
        public int m_View_name_string;
        public string m_View_des = "";
        public int m_View_des_string;
        public int m_Costume_id;
        public MissionViewType m_View_type;
        public int m_Sort_id;

        /// <summary>1 when it is counted per pilot rather than per account.</summary>
        public int m_Division;

        public EventMissionCompleteType m_Complete_type;
        public MissionType m_Mission_type;
        public int m_Mission_sub_type;
        public int m_Mission_value;
        public string m_Mission_icon = "";
        public int m_Prev_mission;
        /// <summary>
        /// GetPrevMissionIDByMissionID searches by this field. In a chain 1, 2, 3, asking for 3
        /// finds row 2 and returns its previous id, 1; asking for 2 finds row 1 and returns 0.
        /// </summary>
        public int m_Next_mission;
        public int m_Group;
        public int m_Quick_link;
        public string m_Google_quest = "";

        public string Get_View_name() => Str(m_View_name_string);

        public string Get_View_des() => Str(m_View_des_string);
    }
}
