/*
 * Lists the rewards of event missions, each tied to an event group, a panel and a number of
 * points. One lookup finds the first reward of a panel, or null, and the other collects the
 * rewards of one point step.
 */
namespace Ironlark.Client;

/// <summary>What an event's points earn.</summary>
[Table("Table_Event_Mission_Feat")]
public sealed class zelTableEventMissionFeat : zelTableObject<zelTableEventMissionFeat>
{
    public List<EventMissionFeat> m_EventMissionFeat = [];

    public EventMissionFeat? GetEventMissionFeatByGroupID(int aGroupID, int aGroupPanel) =>
        m_EventMissionFeat.Find(row => row.m_Group_id == aGroupID && row.m_Group_panel == aGroupPanel);

    /// <summary>
    /// The points must equal the step exactly: with steps 10 and 20, a query for 15 gives an empty
    /// list.
    /// </summary>
    public List<EventMissionFeat> GetEventMissionFeatByGroupIDPoint(int aGroupID, int aPoint) =>
        m_EventMissionFeat.FindAll(row => row.m_Group_id == aGroupID && row.m_Point_count == aPoint);

    /// <summary>One reward of one panel.</summary>
    public sealed class EventMissionFeat
    {
        public int m_Group_id;
        public int m_Group_panel;
        public int m_Index;
        public string m_Reward_title = "";
        public int m_Reward_title_string;
        public int m_Point_count;
        public UserAssetType m_Reward_type;
        public int m_Reward_id;
        public int m_Amount;

        public string GetReward_title() => Str(m_Reward_title_string);
    }
}
