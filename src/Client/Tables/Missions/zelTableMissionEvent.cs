/*
 * Links event groups to missions, one row per pair, and can be searched from either side. Going
 * from a group gives its rows or just their mission ids, in table order; going from a mission
 * gives the first row that names it.
 */
namespace Ironlark.Client;

/// <summary>Which missions make up each event.</summary>
[Table("Table_Mission_Event")]
public sealed class zelTableMissionEvent : zelTableObject<zelTableMissionEvent>
{
    public List<MissionEvent> m_MissionEvent = [];

    public MissionEvent? GetMissionEventByGroupID(int aGroupID) =>
        m_MissionEvent.Find(row => row.m_Group_id == aGroupID);

    public List<MissionEvent> GetMissionListBGroupID(int aGroupID) =>
        m_MissionEvent.FindAll(row => row.m_Group_id == aGroupID);

    public List<int> GetMissionIDByGroupID(int aGroupID) =>
        GetMissionListBGroupID(aGroupID).ConvertAll(row => row.m_Mission_id);

    /// <summary>
    /// First means first in table order, not the lowest id; a group without rows gives 0.
    /// </summary>
    public int GetMissionFirstIDByGroupID(int aGroupID) => GetMissionEventByGroupID(aGroupID)?.m_Mission_id ?? 0;

    public MissionEvent? GetMissionEventByMissionID(int aMissionID) =>
        m_MissionEvent.Find(row => row.m_Mission_id == aMissionID);

    /// <summary>One mission of an event.</summary>
    public sealed class MissionEvent
    {
        public int m_Group_id;
        public int m_Mission_id;
        public string m_View_name = "";
        public int m_View_name_string;

        public string GetSet_View_name() => Str(m_View_name_string);
    }
}
