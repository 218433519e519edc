namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public delegate void CallBack_DroneMission();

    // The completed drone missions, and those among them that the player has not been shown yet.
    public static List<int> ms_DroneMissionList = [];
    public static List<int> ms_NewCompleteDroneMissionList = [];

    public static bool GetDroneMissionCompleteByID(int aID) => ms_DroneMissionList.Contains(aID);

    /// <summary>Records the drone missions of those kinds that the player's drones now fulfil.</summary>
    public static void SetDroneMissionValueByViewType(
        List<DroneMissionViewType> aDroneMissionViewTypeList,
        CallBack_DroneMission? aCallBack_DroneMission
    )
    {
        foreach (
            var mission in aDroneMissionViewTypeList.SelectMany(zelTableDroneMission.Instance.GetDroneListByViewType)
        )
        {
            if (GetDroneMissionCompleteByID(mission.m_Id) || GetDroneMissionValue(mission) < mission.m_Mission_value)
                continue;
            ms_DroneMissionList.Add(mission.m_Id);
            ms_NewCompleteDroneMissionList.Add(mission.m_Id);
        }
        aCallBack_DroneMission?.Invoke();
    }

    /// <summary>The progress of a drone mission, which never exceeds its target.</summary>
    public static int GetDroneMissionValue(zelTableDroneMission.DroneMission aDroneMission)
    {
        var bar = aDroneMission.m_Mission_sub_type1;
        int[] wanted = [bar, aDroneMission.m_Mission_sub_type2, aDroneMission.m_Mission_sub_type3];
        return aDroneMission.m_View_type switch
        {
            DroneMissionViewType.Level => Count(drone => drone.level >= bar),
            DroneMissionViewType.Rank => Count(drone => (int)RowOf(drone)!.m_Grade >= bar),
            DroneMissionViewType.Skill => Count(drone => DroneGrowth.Of(drone).SkillLevels.Sum() >= bar),
            // Done, 1, once the player has every drone asked for, each at its grade or better; else 0.
            DroneMissionViewType.Collection => wanted.All(group => group == 0 || HasCollected(group)) ? 1 : 0,
            _ => 0,
        };

        // Counting stops once the target is reached, but only after the first drone has been looked at.
        int Count(Func<HttpResponse.DroneList.Result, bool> qualifies)
        {
            var count = 0;
            foreach (var drone in ms_DroneList)
            {
                if (qualifies(drone))
                    count++;
                if (count >= aDroneMission.m_Mission_value)
                    break;
            }
            return count;
        }
    }

    private static bool HasCollected(int aItemGroup)
    {
        var wanted = zelTableDrone.Instance.GetDroneDataByID(ResolveItemGroup(aItemGroup))!;
        return ms_DroneList
            .Select(RowOf)
            .Any(owned => owned!.m_Group == wanted.m_Group && owned.m_Grade >= wanted.m_Grade);
    }

    /// <summary>The drone missions newly complete have been seen: their marks go.</summary>
    public static void SeeCompletedDroneMissions() => ms_NewCompleteDroneMissionList.Clear();

    private static void ClearDroneMissions()
    {
        ms_DroneMissionList.Clear();
        ms_NewCompleteDroneMissionList.Clear();
    }

    /// <summary>The drone missions that the server counts as complete.</summary>
    public static void StoreDroneMissions(HttpResponse.DroneMissionList aReply) => ms_DroneMissionList = aReply.result;
}
