using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// What the drone arena's replies store, and the choices of opponent that its screens hand on.
public sealed partial class zelGlobalData
{
    /// <summary>The season rewards that wait to be claimed, as the page last read them.</summary>
    public static List<PvpRewardList.Result> ms_PvpRewardList = [];

    public static void StorePvpRewardList(PvpRewardList aReply) => ms_PvpRewardList = [.. aReply.result];

    /// <summary>A season reward claimed: it waits no more, and its lines are in the mail.</summary>
    public static void BookPvpRewardReceived(PvpRewardList.Result aReward) => ms_PvpRewardList.Remove(aReward);

    /// <summary>The page opens afresh: no standing yet, and no players of earlier pages.</summary>
    public static void ForgetDroneArenaPage()
    {
        ms_PvpInfo = new();
        ms_DronePvpInfoEnemyList = [];
        ms_DronePvpRankList.Clear();
    }

    /// <summary>Whether the player has an arena standing: a season record was stored since the page opened.</summary>
    public static bool HasPvpInfo => ms_PvpInfo.season != 0;

    public static void StorePvpInfo(PvpInfo aReply) => ms_PvpInfo = aReply.result;

    /// <summary>All six positions, 1 to 3 attacking and 4 to 6 defending; one the reply leaves out holds no drone.</summary>
    public static void StorePvpPositionInfo(PvpPositionInfo aReply)
    {
        for (int n = 0; n < ms_DronePvp_PositionInfo.Length; n++)
            ms_DronePvp_PositionInfo[n] = new() { position = n + 1, drone_id = 0 };
        foreach (var place in aReply.result)
        {
            // A position outside the six has no place to go: written by its number, it would throw and end the
            // arena page's chain.
            if (place.position is >= 1 and <= ArenaPositions)
                ms_DronePvp_PositionInfo[place.position - 1] = place;
        }
    }

    /// <summary>The opponents on offer, without the player's own current pilot; gives the indexes to ask about.</summary>
    public static List<ulong> StorePvpList(PvpList aReply)
    {
        ms_DronePVPUserInfoList.Clear();
        foreach (var entry in aReply.result)
        {
            if (entry.user_idx == ms_UserIdx && entry.character_type == ms_LastSelect_CharacterID)
                continue;
            var player = ArenaPlayerOf(entry);
            player.m_Win = entry.win;
            ms_DronePVPUserInfoList.Add(player);
        }
        return [.. ms_DronePVPUserInfoList.Select(player => player.m_UserIdx)];
    }

    /// <summary>A new list, bought for the table's minerals: every opponent on it may be fought.</summary>
    public static List<ulong> StorePvpListRefresh(PvpListRefresh aReply)
    {
        SpendUserAsset(UserAssetType.Mineral, 0, zelTableCommon.Instance.m_PVPDroneRefreshPrice, true);
        ms_DronePVPUserInfoList.Clear();
        ms_DronePVPUserInfoList.AddRange(aReply.result.Select(ArenaPlayerOf));
        return [.. ms_DronePVPUserInfoList.Select(player => player.m_UserIdx)];
    }

    /// <summary>The clans and defences of players; the first kept for a player stays.</summary>
    public static void StorePvpInfoEnemy(PvpInfoEnemy aReply)
    {
        foreach (var entry in aReply.result)
        {
            if (!GetDronePvpInfoEnemyBoolByUserIdx(entry.user_idx))
                ms_DronePvpInfoEnemyList.Add(entry);
        }
    }

    /// <summary>The attacks on the player's defence; gives the attackers to ask about.</summary>
    public static List<ulong> StorePvpHistory(PvpHistory aReply)
    {
        ms_DronePVPHistory.Clear();
        foreach (var entry in aReply.result)
        {
            var player = ArenaPlayerOf(entry.user_idx, entry.character_type, entry.nickname, entry.level, entry.score);
            (player.m_History_id, player.m_Defence, player.m_Revenge, player.reg_date) = (
                entry.history_id,
                entry.defence,
                entry.revenge,
                entry.reg_date
            );
            ms_DronePVPHistory.Add(player);
        }
        return [.. ms_DronePVPHistory.Select(player => player.m_UserIdx)];
    }

    /// <summary>A page of a ranking, in the order of its ranks; its players are kept for the details they open.</summary>
    public static List<PvpRankReply.Result> StorePvpRank(PvpRankReply aReply)
    {
        var page = aReply.result.OrderBy(entry => entry.rank).ToList();
        foreach (var entry in page)
        {
            ms_DronePvpRankList.Add(
                ArenaPlayerOf(entry.user_idx, entry.character_type, entry.nickname, entry.level, entry.score)
            );
        }
        return page;
    }

    /// <summary>The opponent chosen from the list or, for a revenge, from the history, as the preparation reads it.</summary>
    public static void ChooseArenaOpponent(ulong aUserIdx, int aCharacterType, bool aRevenge, int aHistoryID = 0)
    {
        (ms_DronePvpEnemyUserIdx, ms_DronePvpEnemyType, ms_IsRevenge) = (aUserIdx, aCharacterType, aRevenge);
        if (aRevenge)
            ms_HistoryID = aHistoryID;
    }

    /// <summary>An attacker of the player's defence, whatever the match readied last.</summary>
    public static DronePVPUserInfoData? GetDronePVPHistoryUserInfoByIdx(ulong aUserIdx) =>
        ms_DronePVPHistory.Find(player => player.m_UserIdx == aUserIdx);

    /// <summary>The player whose drones the detail shows.</summary>
    public static void ChooseArenaDetail(ulong aUserIdx) => ms_DronePvpEnemyUserIdx = aUserIdx;

    public static void StorePvpReady(PvpReadyReply aReply) => ms_PvpReadyInfo = aReply.result;

    /// <summary>The season rewards just claimed, for the reward popup; they wait in the mail.</summary>
    public static void ListPvpSeasonRewards(IEnumerable<int> aRewardIDs) =>
        SetRewards(
            aRewardIDs
                .SelectMany(zelTablePvpReward.Instance.GetPvpRewardListByAwardID)
                .Select(line => new RewardData
                {
                    item_type = (int)line.m_Item_type,
                    item_id = line.m_Item_type_id,
                    amount = line.m_Amount,
                })
        );

    /// <summary>A match given up counts as lost.</summary>
    public static void BookArenaGivenUp() => ms_PvpIsWin = InGameWinType.Lose;

    /// <summary>Whether the season turned while the match was played.</summary>
    public static void BookArenaSeasonChanged(bool aChanged) => ms_DronePvpSeasonChange = aChanged;

    /// <summary>
    /// The score change, the honour points and the new rank of an ended match, for the result. The season record stays
    /// as it was fetched before the match: the result adds the change to it, and the arena's page fetches it anew.
    /// </summary>
    public static void StorePvpEnd(PvpEndReply aReply)
    {
        var result = aReply.result;
        ms_PvpEnd = new PVPEndInfo
        {
            score = result.score,
            point = result.point,
            rank_league = result.rank_league,
            rank_league_percent = result.rank_league_percent,
        };
    }

    /// <summary>The builds of the opponent's drones, placed on their positions once her defence is known.</summary>
    public static void StorePvpInfoDrone(PvpInfoDrone aReply) =>
        ms_DronePvpEnemyList = [.. aReply.result.Select(DroneBuilds.CopyAs<DronePvpEnemy>)];

    /// <summary>
    /// The builds of a drone of the opponent's defence fight on its position; a build whose drone the defence does not
    /// place stays out.
    /// </summary>
    public static void PlaceArenaRivalDrone(PvpInfoEnemy.DroneList aPlace)
    {
        foreach (var build in ms_DronePvpEnemyList.Where(build => build.m_Drone_id == aPlace.drone_id))
            build.m_Position = aPlace.position;
    }

    /// <summary>The opponent's drone builds are asked again: none is held until they come.</summary>
    public static void ForgetArenaRivalDrones() => ms_DronePvpEnemyList = [];

    /// <summary>The name that the battle's HUD gives the opponent.</summary>
    public static void StoreArenaRivalName(string aNickname) => ms_DronePvpBlueNick = aNickname;

    /// <summary>
    /// A match begins: its stage is reported, and it costs a ticket. A revenge costs one too, as the server spends one
    /// for it: a revenge given up in the defeat window asks for no ticket list, so without this the client would go
    /// on holding a ticket that the server has spent.
    /// </summary>
    public static void BookArenaStart()
    {
        ms_PlayStageIndex = zelTableStage.Instance.m_DronePVPStageID;
        SendTracking_StartStage(ms_PlayStageIndex);
        // A revenge is paid with a ticket too: the server takes one, and refuses a player without. Left unbooked, the
        // tickets shown would stay one above the account's after every revenge.
        SpendUserAsset(UserAssetType.Drone_PvpTicket, 0, 1, true);
    }

    private const int ArenaPositions = 6;

    private static DronePVPUserInfoData ArenaPlayerOf(ArenaPlayer aEntry) =>
        ArenaPlayerOf(aEntry.user_idx, aEntry.character_type, aEntry.nickname, aEntry.level, aEntry.score);

    private static DronePVPUserInfoData ArenaPlayerOf(
        ulong aUserIdx,
        int aType,
        string aNickname,
        int aLevel,
        int aScore
    ) =>
        new()
        {
            m_UserIdx = aUserIdx,
            m_CharacterType = aType,
            m_Nickname = aNickname,
            m_Level = aLevel,
            m_Score = aScore,
        };
}
