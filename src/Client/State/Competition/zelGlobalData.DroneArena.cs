/*
 * Holds the drone arena's client state as static fields, with the lookups that read it. The
 * methods that store the server's replies fill these fields, screens record the chosen opponent in
 * them, and the preparation, match and result read them back. Attack and defence share one array
 * of six positions, which has to be filled before its records can be found. Lookups give null when
 * nothing matches, so callers must allow for that.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>
    /// One drone of an opponent in the drone or clan arena: her build, which the growth rules and the match read as
    /// any other, on her formation's position.
    /// </summary>
    public sealed class DronePvpEnemy : IDroneBuild
    {
        /// <summary>
        /// Has no counterpart among the IDroneBuild members below. PlaceArenaRivalDrone sets it by
        /// matching m_Drone_id against a place in the opponent's defence; until then a new build
        /// stands at 0.
        /// </summary>
        public int m_Position;
        public int m_Drone_id;
        public int m_Level;
        public int m_RankLevel;
        public int m_Part1;
        public int m_Part2;
        public int m_Part3;
        public int m_Skill1;
        public int m_Skill2;
        public int m_Skill3;
        public int m_Skill4;
        public int m_Skill5;
        public int m_Skill6;

        /// <summary>
        /// Implemented explicitly, so these properties are reached only through an IDroneBuild
        /// reference. They pass straight to the fields, so a write through the interface changes
        /// this same build.
        /// </summary>
        int IDroneBuild.drone_id
        {
            get => m_Drone_id;
            set => m_Drone_id = value;
        }
        int IDroneBuild.level
        {
            get => m_Level;
            set => m_Level = value;
        }
        int IDroneBuild.rank_level
        {
            get => m_RankLevel;
            set => m_RankLevel = value;
        }
        int IDroneBuild.part1
        {
            get => m_Part1;
            set => m_Part1 = value;
        }
        int IDroneBuild.part2
        {
            get => m_Part2;
            set => m_Part2 = value;
        }
        int IDroneBuild.part3
        {
            get => m_Part3;
            set => m_Part3 = value;
        }
        int IDroneBuild.skill1
        {
            get => m_Skill1;
            set => m_Skill1 = value;
        }
        int IDroneBuild.skill2
        {
            get => m_Skill2;
            set => m_Skill2 = value;
        }
        int IDroneBuild.skill3
        {
            get => m_Skill3;
            set => m_Skill3 = value;
        }
        int IDroneBuild.skill4
        {
            get => m_Skill4;
            set => m_Skill4 = value;
        }
        int IDroneBuild.skill5
        {
            get => m_Skill5;
            set => m_Skill5 = value;
        }
        int IDroneBuild.skill6
        {
            get => m_Skill6;
            set => m_Skill6 = value;
        }
    }

    /// <summary>A player in the arena's opponent list, history or ranking.</summary>
    public sealed class DronePVPUserInfoData
    {
        public ulong m_UserIdx;
        public int m_CharacterType;
        public string m_Nickname = "";
        public int m_Level;
        public int m_Score;
        public bool m_IsEquipCustome;
        /// <summary>
        /// Copied by StorePvpList only; on a refreshed list it stays 0, which leaves every opponent
        /// open to a fight.
        /// </summary>
        public int m_Win;
        /// <summary>
        /// This and the next three are filled for history entries; players from the opponent list
        /// or the ranking keep the defaults.
        /// </summary>
        public int m_History_id;
        public int m_Defence;
        public int m_Revenge;
        public string reg_date = "";
    }

    /// <summary>The player's standing after an arena match.</summary>
    public sealed class PVPEndInfo
    {
        /// <summary>
        /// The change that the match brought, not a total: the result adds it to the season record
        /// fetched before the match.
        /// </summary>
        public int score;
        public int point;
        public int rank_league;
        public int rank_league_percent;
    }

    /// <summary>
    /// Splits the six positions: 1 to 3 attack, 4 to 6 defend.
    /// </summary>
    private const int DronesPerFormation = 3;

    public static bool ms_DronePvpSeasonChange;
    /// <summary>
    /// A fresh record has season 0, which HasPvpInfo reads as no standing yet.
    /// </summary>
    public static HttpResponse.PvpInfo.Result ms_PvpInfo = new();
    public static List<DronePvpEnemy> ms_DronePvpEnemyList = [];
    /// <summary>
    /// Set both by choosing an opponent and by opening a player's detail, so it holds whichever
    /// came last.
    /// </summary>
    public static ulong ms_DronePvpEnemyUserIdx;
    public static int ms_DronePvpEnemyType;
    public static string ms_DronePvpBlueNick = "";
    public static List<HttpResponse.PvpInfoEnemy.Result> ms_DronePvpInfoEnemyList = [];
    /// <summary>
    /// Position n sits at index n - 1. Entries are null until the positions are stored or emptied,
    /// so readers must allow for null.
    /// </summary>
    public static HttpResponse.PvpPositionInfo.Result?[] ms_DronePvp_PositionInfo =
        new HttpResponse.PvpPositionInfo.Result?[6];
    public static List<DronePVPUserInfoData> ms_DronePVPUserInfoList = [];
    public static List<DronePVPUserInfoData> ms_DronePVPHistory = [];
    public static List<DronePVPUserInfoData> ms_DronePvpRankList = [];
    public static bool ms_IsRevenge;
    /// <summary>
    /// Written only when a revenge is chosen, so it has meaning only while ms_IsRevenge is true.
    /// </summary>
    public static int ms_HistoryID;
    public static HttpResponse.PvpReady.Result ms_PvpReadyInfo = new();
    public static InGameWinType ms_PvpIsWin;
    public static PVPEndInfo ms_PvpEnd = new();

    public static HttpResponse.PvpInfoEnemy.Result? GetDronePvpInfoEnemyByUserIdx(ulong aUserIdx) =>
        ms_DronePvpInfoEnemyList.Find(enemy => enemy.user_idx == aUserIdx);

    public static bool GetDronePvpInfoEnemyBoolByUserIdx(ulong aUserIdx) =>
        GetDronePvpInfoEnemyByUserIdx(aUserIdx) is not null;

    public static HttpResponse.PvpPositionInfo.Result? GetDronePvpPositionInfoByPosition(int aPosition) =>
        Array.Find(ms_DronePvp_PositionInfo, place => place?.position == aPosition);

    /// <summary>The drone's place in the attack formation (0) or the defence formation (1).</summary>
    public static HttpResponse.PvpPositionInfo.Result? GetDronePvpPositionInfoByDroneID(int aDroneID, int aPart) =>
        Array.Find(
            ms_DronePvp_PositionInfo,
            place => place?.drone_id == aDroneID && aPart == (place.position > DronesPerFormation ? 1 : 0)
        );

    /// <summary>
    /// ms_IsRevenge picks the list, so the same index can give a different record, or null, once
    /// another opponent is chosen.
    /// </summary>
    public static DronePVPUserInfoData? GetDronePVPUserInfoByIdx(ulong aUserIdx) =>
        (ms_IsRevenge ? ms_DronePVPHistory : ms_DronePVPUserInfoList).Find(player => player.m_UserIdx == aUserIdx);

    /// <summary>
    /// Ranking pages are appended, so a player who appears on two of them is found as first stored.
    /// </summary>
    public static DronePVPUserInfoData? GetDronePVPRankUserInfoByIdx(ulong aUserIdx) =>
        ms_DronePvpRankList.Find(player => player.m_UserIdx == aUserIdx);

    private static void ClearDroneArena()
    {
        ms_PvpInfo = new();
        ms_DronePvpEnemyUserIdx = 0;
        ms_DronePvpEnemyType = 0;
        ms_DronePvpInfoEnemyList = [];
        // Leaves six nulls, not empty records; lookups by position find nothing until the array is
        // filled again.
        ms_DronePvp_PositionInfo = new HttpResponse.PvpPositionInfo.Result?[6];
        ms_DronePVPUserInfoList.Clear();
        ms_DronePVPHistory.Clear();
        ms_DronePvpRankList.Clear();
        ms_IsRevenge = false;
        ms_PvpReadyInfo = new();
        ms_PvpIsWin = InGameWinType.None;
        ms_PvpEnd = new();
    }

    /// <summary>An accepted arena position; 0 empties it.</summary>
    public static void StoreArenaPosition(int aPosition, int aDroneID)
    {
        // Changes the stored record in place. The other branch serves a position still null, and
        // needs aPosition from 1 to 6: position 4 goes to index 3.
        if (GetDronePvpPositionInfoByPosition(aPosition) is { } record)
            record.drone_id = aDroneID;
        else
            ms_DronePvp_PositionInfo[aPosition - 1] = new() { position = aPosition, drone_id = aDroneID };
    }

    /// <summary>Empties the arena's positions: the arena reads them when it opens.</summary>
    public static void ClearArenaPositions()
    {
        // Each position gets its own record, since StoreArenaPosition later writes into it; a
        // shared one would change all six.
        for (var i = 0; i < ms_DronePvp_PositionInfo.Length; i++)
            ms_DronePvp_PositionInfo[i] = new() { position = i + 1 };
    }
}
