/*
 * Finds drone missions by id or by view type, and gathers the drones that a team mission asks for.
 * All lookups scan the one row list in table order. Names and descriptions are stored as string
 * ids, which the rows turn into text when asked.
 */
namespace Ironlark.Client;

/// <summary>Goals for the drone collection, each rewarded with a lasting stat bonus.</summary>
[Table("Table_Drone_Mission")]
public sealed class zelTableDroneMission : zelTableObject<zelTableDroneMission>
{
    public List<DroneMission> m_DroneMission = [];

    public DroneMission? GetDroneMissionByID(int aID) => m_DroneMission.Find(row => row.m_Id == aID);

    /// <summary>
    /// Builds a new list in table order; m_Sort_id is not applied here.
    /// </summary>
    public List<DroneMission> GetDroneListByViewType(DroneMissionViewType aViewType) =>
        m_DroneMission.FindAll(row => row.m_View_type == aViewType);

    /// <summary>
    /// Flattens the three sub types as they stand, without dropping zeros: 101, 102 and 0 give a
    /// list of three. An unknown id gives an empty list.
    /// </summary>
    public List<int> GetDroneTeamListByID(int aID) =>
        [
            .. m_DroneMission
                .Where(row => row.m_Id == aID)
                .SelectMany(row => new[] { row.m_Mission_sub_type1, row.m_Mission_sub_type2, row.m_Mission_sub_type3 }),
        ];

    /// <summary>One goal. The sub types are a threshold, or the item groups of the drones to own.</summary>
    public sealed class DroneMission
    {
        public int m_Id;
        public string m_View_name = "";
        public int m_View_name_string;
        public string m_View_des = "";
        public int m_View_des_string;
        public DroneMissionViewType m_View_type;
        public int m_Sort_id;
        public int m_Complete_type;
        public DroneMissionType m_Mission_type;
        public int m_Mission_sub_type1;
        public int m_Mission_sub_type2;
        public int m_Mission_sub_type3;
        public int m_Mission_value;
        public OptionType m_Option_type;
        public int m_Sign_type;
        public int m_Value;

        public string GetView_name() => Str(m_View_name_string);

        public string GetView_des() => Str(m_View_des_string);
    }
}
