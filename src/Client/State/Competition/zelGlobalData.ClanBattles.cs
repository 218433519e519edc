namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static InGameWinType ms_ClanPvpIsWin;
    public static bool ms_ClanPvpSeasonChange;
    public static int ms_ClanPvpDailyReward;
    public static int ms_ClanPvpMonthlyReward;
    public static HttpResponse.ClanBattleInfo.Result ms_MyClanPvpInfo = new();
    public static HttpResponse.ClanBattleDefInfo.Result ms_ClanPvpDefInfo = new();
    public static List<HttpResponse.ClanBattleAtkInfo.Result> ms_ClanPvpAtkList = [];
    public static List<HttpResponse.ClanBattleMembers.Result> ms_ClanBattleMemberList = [];
    public static List<HttpResponse.ClanBattleMatchList.Result> ms_ClanPvpMatchList = [];
    public static int[] ms_VsClanID = new int[2];
    public static HttpResponse.ClanBattleMatchList.Vs_Clan ms_ClanPvpMatchInfo = new();
    public static HttpResponse.ClanBattleMatchMembers.Result ms_ClanPvpMatchMember = new();
    public static HttpResponse.ClanBattleReady.Result ms_ClanPvpMatchDrone = new();

    public static StageType ms_ClanRaidType;
    public static int ms_ClanRaidDivision;
    public static int ms_ClanRaidStageID;
    public static int ms_ClanRaidSkillID;
    public static List<HttpResponse.ClanRaidStageList.Result> ms_ClanRaidStageList = [];
    public static List<HttpResponse.ClanRaidStageDivision.Result> ms_ClanRaidDivisionList = [];
    public static int ms_ClanRaidIdx;
    public static List<int> ms_ClanRaidClearList = [];
    public static List<HttpResponse.ClanRaidDroneList.Result> ms_ClanRaidDroneList = [];

    public static HttpResponse.ClanBattleAtkInfo.Result? GetClanPvpAtkDroneByPosition(int aPosition) =>
        ms_ClanPvpAtkList.Find(drone => drone.slot == aPosition);

    public static HttpResponse.ClanBattleAtkInfo.Result? GetClanPvpAtkDroneByDroneID(int aDroneID) =>
        ms_ClanPvpAtkList.Find(drone => drone.drone_id == aDroneID);

    public static int GetClanPvpAtkDroneSlotByDroneID(int aDroneID) => GetClanPvpAtkDroneByDroneID(aDroneID)?.slot ?? 0;

    /// <summary>The drone's place in the defence, 1 to 3, or 0.</summary>
    public static int GetClanPvpDefDronePositionByDroneID(int aDroneID) =>
        Array.IndexOf(
            [ms_ClanPvpDefInfo.drone_id_1, ms_ClanPvpDefInfo.drone_id_2, ms_ClanPvpDefInfo.drone_id_3],
            aDroneID
        ) + 1;

    public static bool CheckClanBattleMemberByUserIdx(ulong aUserIdx) =>
        ms_ClanBattleMemberList.Exists(member => member.user_idx == aUserIdx);

    public static void AddClanBattleMember(HttpResponse.ClanBattleMembers.Result aClanBattleMember)
    {
        if (!CheckClanBattleMemberByUserIdx(aClanBattleMember.user_idx))
            ms_ClanBattleMemberList.Add(aClanBattleMember);
    }

    /// <summary>
    /// The score that a win over a member of this clan position brings. Any other position scores 0 with a line of the
    /// caller's kind: the end's booking keeps it for the developers, the result window writes it always.
    /// </summary>
    public static int GetClanPvpResultScoreByPosition(ClanPositionType aClanPositionType, LogKind aLineKind)
    {
        var score = aClanPositionType switch
        {
            ClanPositionType.Boss => 10,
            ClanPositionType.Manager => 8,
            ClanPositionType.Elite => 5,
            ClanPositionType.Normal => 3,
            _ => 0,
        };
        if (score == 0)
            DebugLog.Write(aLineKind, "PositionType Error!");
        return score;
    }

    public static HttpResponse.ClanRaidDroneList.Result? GetClanRaidDroneInfoByPosition(int aPosition) =>
        ms_ClanRaidDroneList.Find(drone => drone.position == aPosition);

    public static HttpResponse.ClanRaidDroneList.Result? GetClanRaidDroneInfoByDroneID(int aDroneID) =>
        ms_ClanRaidDroneList.Find(drone => drone.drone_id == aDroneID);

    private static void ClearClanBattles()
    {
        ms_MyClanPvpInfo = new();
        ms_ClanPvpDefInfo = new();
        ms_ClanPvpAtkList.Clear();
        ms_ClanBattleMemberList.Clear();
        ms_ClanPvpMatchList.Clear();
        ms_ClanPvpMatchInfo = new();
        ms_ClanPvpMatchMember = new();
        ms_ClanPvpMatchDrone = new();
        ms_ClanRaidType = StageType.None;
        ms_ClanRaidDivision = 0;
        ms_ClanRaidStageID = 0;
        ms_ClanRaidSkillID = 0;
        ms_ClanRaidStageList.Clear();
        ms_ClanRaidDivisionList.Clear();
        ms_ClanRaidIdx = 0;
        ms_ClanRaidClearList.Clear();
        ms_ClanRaidDroneList.Clear();
    }

    /// <summary>The clan battle defence that the server accepted, by position.</summary>
    public static void StoreClanDefence(int aDrone1, int aDrone2, int aDrone3) =>
        (ms_ClanPvpDefInfo.drone_id_1, ms_ClanPvpDefInfo.drone_id_2, ms_ClanPvpDefInfo.drone_id_3) = (
            aDrone1,
            aDrone2,
            aDrone3
        );

    /// <summary>
    /// An accepted clan battle attack place; 0 empties it. A new place goes in slot order wherever the list ends:
    /// dropping a place that the server has saved, because the list is short, would leave the two apart.
    /// </summary>
    public static void StoreClanAttackDrone(int aSlot, int aDroneID)
    {
        if (GetClanPvpAtkDroneByPosition(aSlot) is { } placed)
            placed.drone_id = aDroneID;
        // A new place goes in slot order even where the list is shorter than its slot: dropped there, the client would
        // show empty a slot that the server has just filled. An emptied slot is kept too, as the server lists it.
        else
            ms_ClanPvpAtkList.Insert(
                ms_ClanPvpAtkList.FindAll(saved => saved.slot < aSlot).Count,
                new HttpResponse.ClanBattleAtkInfo.Result { slot = aSlot, drone_id = aDroneID }
            );
    }
}
