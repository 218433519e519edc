namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>Something that a part or a passive skill adds to its drone.</summary>
    public sealed class DroneOptionType
    {
        public OptionType m_TypeIndex;
        public int m_Value;
    }

    /// <summary>A drone of another player.</summary>
    public sealed class DroneInfoOtherUser : DroneBuild;

    private const int NotableDroneScore = 10000;

    public static List<DroneOptionType> GetDroneAbility(int aDroneID) =>
        GetDroneAbility(aDroneID, GetDroneInfoInAllDroneByID(aDroneID));

    public static List<DroneOptionType> GetDroneAbility(int aDroneID, HttpResponse.DroneList.Result? aDroneinfo) =>
        DroneGrowth.Of(aDroneID, NotedIfUnowned(aDroneID, aDroneinfo)).Abilities();

    public static int GetDroneGearScoreByActiveSkill(int aDroneID) =>
        DroneGrowth.Of(aDroneID, NotedIfUnowned(aDroneID, GetDroneInfoInAllDroneByID(aDroneID))).ActiveSkillScore();

    /// <summary>A drone that the tables lack is told of as such, not as one that nobody owns.</summary>
    private static HttpResponse.DroneList.Result? NotedIfUnowned(int aDroneID, HttpResponse.DroneList.Result? aDrone)
    {
        if (aDrone is null && zelTableDrone.Instance.GetDroneDataByID(aDroneID) is not null)
            DebugLog.Write("미보유 드론 >>   " + aDroneID);
        return aDrone;
    }

    /// <summary>The score at any level and rank, with the parts and skills that the drone has now.</summary>
    public static int GetDroneGearScore(int aDroneID, int aLevel, int aRankLevel) =>
        DroneGrowth
            .Of(aDroneID, NotedIfUnowned(aDroneID, GetDroneInfoInAllDroneByID(aDroneID)))
            .StatScore(aLevel, aRankLevel)
            is { } stats
            ? (int)(stats + GetDroneGearScoreByActiveSkill(aDroneID))
            : 0;

    public static int GetDroneAbilityByOptionType(OptionType aOptionType, int aDroneID, int aLevel, int aRankLevel) =>
        DroneGrowth
            .Of(aDroneID, NotedIfUnowned(aDroneID, GetDroneInfoInAllDroneByID(aDroneID)))
            .Stat(aOptionType, aLevel, aRankLevel);

    public static List<DroneOptionType> GetDroneAbilityOtherUser(int aDroneID, IDroneBuild aDroneInfoOtherUser) =>
        DroneGrowth.Of(aDroneID, aDroneInfoOtherUser).Abilities();

    public static int GetDroneGearScoreOtherUserByActiveSkill(int aDroneID, IDroneBuild aDroneInfoOtherUser) =>
        DroneGrowth.Of(aDroneID, aDroneInfoOtherUser).ActiveSkillScore();

    public static int GetDroneGearScoreOtherUser(
        int aDroneID,
        int aLevel,
        int aRankLevel,
        IDroneBuild aDroneInfoOtherUser
    ) =>
        DroneGrowth.Of(aDroneID, aDroneInfoOtherUser).StatScore(aLevel, aRankLevel) is { } stats
            ? (int)(stats + GetDroneGearScoreOtherUserByActiveSkill(aDroneID, aDroneInfoOtherUser))
            : 0;

    /// <summary>
    /// The strongest drone, if it is strong enough for the ranking; the later one on a tie. The score is written only
    /// for a drone that is taken: where none is strong enough, the caller's value stands.
    /// </summary>
    public static HttpResponse.DroneList.Result? GetDroneByBestGearScore(ref int aGearScore)
    {
        HttpResponse.DroneList.Result? best = null;
        int threshold = NotableDroneScore;
        foreach (var drone in ms_DroneList)
        {
            var score = GetDroneGearScore(drone.drone_id, drone.level, drone.rank_level);
            if (score >= threshold)
                (best, threshold, aGearScore) = (drone, score, score);
        }
        return best;
    }
}
