/*
 * Finds the bonus for a pair of drones and tells whether one drone counts towards a tab. Rows name
 * drones by item group, so each comparison turns the group into an item id for the last selected
 * character, then into a drone row. The same drone ids can therefore give another answer once that
 * character changes.
 */
namespace Ironlark.Client;

/// <summary>The bonuses that pairs of drones grant in the supply base, two per tab.</summary>
[Table("Table_Remains_Buff")]
public sealed class zelTableRemainsBuff : zelTableObject<zelTableRemainsBuff>
{
    public List<RemainsBuff> m_RemainsBuff = [];

    public RemainsBuff? GetRemainsByIndex(int aIndex) => m_RemainsBuff.Find(row => row.m_Buff_id == aIndex);

    public List<RemainsBuff> GetRemainsByTab(int aTab) => m_RemainsBuff.FindAll(row => row.m_Tab == aTab);

    public RemainsBuff? GetRemainsBuffByDroneId(int aDroneId_1, int aDroneId_2)
    {
        if (DroneOf(aDroneId_1) is not { } first || DroneOf(aDroneId_2) is not { } second)
            return null;

        // The search runs from the end, so the last fitting row wins. The swapped order is tried
        // only when the first drone does not fit the lead.
        return m_RemainsBuff.FindLast(row =>
        {
            var (lead, partner) = (DroneOf(Resolve(row.m_Drone1)), DroneOf(Resolve(row.m_Drone2)));
            return Satisfies(first, lead)
                ? Satisfies(second, partner)
                : Satisfies(second, lead) && Satisfies(first, partner);
        });
    }

    public bool CheckRemainsBuffByDroneIdAndTabId(int aTabId, int aDroneId)
    {
        if (GetRemainsByTab(aTabId) is not [var first, var second, ..])
            return Refuse($"zelTableRemainsBuff is null : {aTabId}");
        if (DroneOf(aDroneId) is not { } drone)
            return false;

        int[] slots = [first.m_Drone1, first.m_Drone2, second.m_Drone1, second.m_Drone2];
        foreach (int id in slots.Select(Resolve).Where(id => id != 0))
        {
            // Slots that resolve to 0 are already skipped, but an id without a drone row ends the
            // check with false, even if a later slot would fit.
            if (DroneOf(id) is not { } wanted)
                return Refuse($"zelTableDrone is null : {id}");
            if (Satisfies(drone, wanted))
                return true;
        }
        return false;
    }

    private static int Resolve(int aItemGroup) =>
        zelTableItemGroup.Instance.GetItemByIndex(zelGlobalData.ms_LastSelect_CharacterID, aItemGroup);

    private static zelTableDrone.Drone? DroneOf(int aID) =>
        aID == 0 ? null : zelTableDrone.Instance.GetDroneDataByID(aID);

    /// <summary>
    /// A missing wanted drone fails on the group, before its grade is read. With grade 3 wanted, a
    /// drone of that group passes at 3 or 4 and fails at 2.
    /// </summary>
    private static bool Satisfies(zelTableDrone.Drone aDrone, zelTableDrone.Drone? aWanted) =>
        aDrone.m_Group == aWanted?.m_Group && aDrone.m_Grade >= aWanted.m_Grade;

    private static bool Refuse(string aReason)
    {
        if (zelGlobalData.ms_WriteLog)
            Log.Info(aReason);
        return false;
    }

    /// <summary>One pair, named by item groups, and its skills.</summary>
    public sealed class RemainsBuff
    {
        public int m_Buff_id;
        public int m_Tab;
        public int m_Tab_name_string;
        public int m_Buff_name_string;
        public int m_Buff_text_string;
        public int m_Drone1;
        public int m_Drone2;
        public List<int> m_SkillIDList = [];
    }
}
