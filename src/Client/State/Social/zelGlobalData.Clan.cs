using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static string ms_ClanLeaveTime = "";
    public static List<HttpResponse.ClanSearchList.Result> ms_ClanJoinList = [];
    public static List<HttpResponse.ClanSearchList.Result> ms_ClanSearchList = [];
    public static List<HttpResponse.ClanBasic.Result> ms_ClanRankList = [];
    public static List<int> ms_ClanRegisterList = [];
    public static HttpResponse.ClanBasic.Result ms_MyClanInfo = new();
    public static List<HttpResponse.ClanMembers.Result> ms_ClanMemberList = [];
    public static List<int> ms_ClanMarkList = [];
    public static List<HttpResponse.ClanMemberRegisterList.Result> ms_ClanMemberApplyList = [];
    public static ClanPositionType ms_ClanMyPosition;
    public static int ms_ClanLevel;
    public static int ms_ClanHavePoint;
    public static int ms_ClanDonateCount;
    public static List<int> ms_ClanDonateRewardList = [];

    public static HttpResponse.ClanSearchList.Result? GetClanByID(int aID) =>
        ms_ClanJoinList.Find(clan => clan.clan_idx == aID);

    public static HttpResponse.ClanSearchList.Result? GetClanSearchByID(int aID) =>
        ms_ClanSearchList.Find(clan => clan.clan_idx == aID);

    public static HttpResponse.ClanBasic.Result? GetClanBasicByID(int aID) =>
        ms_ClanRankList.Find(clan => clan.clan_idx == aID);

    /// <summary>Whether the player has applied to that clan.</summary>
    public static bool GetClanRegisterByClanIdx(int aClanIdx) => ms_ClanRegisterList.Contains(aClanIdx);

    public static HttpResponse.ClanMembers.Result? GetClanMemberByUserIdx(ulong aUserIdx) =>
        ms_ClanMemberList.Find(member => member.user_idx == aUserIdx);

    private static void ClearClan()
    {
        ms_ClanLeaveTime = "";
        ms_ClanJoinList.Clear();
        ms_ClanRankList.Clear();
        ms_ClanRegisterList.Clear();
        ms_MyClanInfo = new();
        ms_ClanMemberList.Clear();
        ms_ClanMarkList.Clear();
        ms_ClanMemberApplyList.Clear();
        ms_ClanMyPosition = ClanPositionType.None;
        ms_ClanLevel = 0;
        ms_ClanHavePoint = 0;
    }

    /// <summary>Donations a member may make in a day.</summary>
    public const int ClanDonationsADay = 3;

    /// <summary>The own clan's place in the week's ranking, read anew; the rest of its record stays as booked.</summary>
    public static void StoreClanRank(ClanBasic aReply)
    {
        if (aReply.result is { } clan)
            (ms_MyClanInfo.rank, ms_MyClanInfo.pre_rank) = (clan.rank, clan.pre_rank);
    }

    /// <summary>The own clan's record, as the main page, the sign-in and every clan window after a change read it.</summary>
    public static void StoreClanBasic(ClanBasic aReply)
    {
        ms_MyClanInfo = aReply.result;
        ms_ClanLevel = aReply.result.level;
        ms_ClanHavePoint = aReply.result.point_total;
    }

    /// <summary>
    /// The members of the own clan, and the player's own position among them, as the clan's pages read them; the
    /// sign-in keeps the list alone and leaves the position as it was.
    /// </summary>
    public static void StoreClanMembers(ClanMembers aReply, bool aTakePosition = true)
    {
        ms_ClanMemberList = [.. aReply.result];
        if (aTakePosition && ms_ClanMemberList.Find(member => member.user_idx == ms_UserIdx) is { } me)
            ms_ClanMyPosition = (ClanPositionType)me.position;
    }

    /// <summary>
    /// The claimed steps are forgotten as the main page asks for them again, so that a refused list leaves none
    /// claimed rather than yesterday's.
    /// </summary>
    public static void ForgetClanDonateRewards() => ms_ClanDonateRewardList.Clear();

    /// <summary>The reward steps the player has claimed today.</summary>
    public static void StoreClanMemberRewardList(ClanMemberRewardList aReply) =>
        ms_ClanDonateRewardList = [.. aReply.result];

    /// <summary>How many donations the player has made today.</summary>
    public static void StoreClanMemberDonateCount(ClanMemberDonateCount aReply) => ms_ClanDonateCount = aReply.result;

    /// <summary>The clans that hold an application of the player.</summary>
    public static void StoreClanRegisterList(ClanRegisterList aReply) => ms_ClanRegisterList = [.. aReply.result];

    /// <summary>When the player last left a clan; empty when she never did.</summary>
    public static void StoreClanLeavetime(ClanLeavetime aReply) => ms_ClanLeaveTime = aReply.result ?? "";

    /// <summary>
    /// A batch of clans that take members. Clans without members are left out. A reply without a list empties the
    /// join list all the same.
    /// </summary>
    public static void StoreClanSearchList(ClanSearchList aReply) =>
        ms_ClanJoinList = aReply.result is null ? [] : aReply.result.FindAll(clan => clan.now >= 1);

    /// <summary>The account read again: an application sent earlier may have made the player a member meanwhile.</summary>
    public static void StoreUserInfo(UserInfo aReply)
    {
        ms_Userinfo = aReply.result;
        ms_LastSelect_CharacterID = aReply.result.selected_character;
    }

    /// <summary>Orders the join list as the list's sort buttons ask.</summary>
    public static void SortClanJoinList(Comparison<ClanSearchList.Result> aOrder) => ms_ClanJoinList.Sort(aOrder);

    /// <summary>The last search by name, dropped as a new one has found its clan's index.</summary>
    public static void ForgetClanSearchList() => ms_ClanSearchList.Clear();

    /// <summary>The clan that a search by name found, as a row of the join list.</summary>
    public static void StoreClanSearchName(ClanBasic.Result aClan) =>
        ms_ClanSearchList = [
            new()
            {
                clan_idx = aClan.clan_idx,
                name = aClan.name,
                level = aClan.level,
                contribution_week = aClan.contribution_week,
                join_type = aClan.join_type,
                join_level = aClan.join_level,
                skin = aClan.skin,
                symbol = aClan.symbol,
                notice = aClan.notice,
                rank = aClan.rank,
                pre_rank = aClan.pre_rank,
                now = aClan.member_count,
                is_apply = GetClanRegisterByClanIdx(aClan.clan_idx) ? 1 : 0,
            },
        ];

    /// <summary>Forgets the ranking, whose pages come again from the first.</summary>
    public static void ForgetClanRank() => ms_ClanRankList.Clear();

    /// <summary>One ranked clan's details, after those of the clans above it.</summary>
    public static void StoreClanRankBasic(ClanBasic aReply) => ms_ClanRankList.Add(aReply.result);

    /// <summary>An application sent to a clan that takes applications.</summary>
    public static void BookClanRegisterRequest(int aClanIdx)
    {
        if (GetClanByID(aClanIdx) is { } clan)
            clan.is_apply = 1;
        // The searched clan is marked as well: after the application the list shows the join list but stays a search,
        // so a sort button brings the searched row back, and unmarked it would offer an application already pending.
        if (GetClanSearchByID(aClanIdx) is { } found)
            found.is_apply = 1;
        if (!ms_ClanRegisterList.Contains(aClanIdx))
            ms_ClanRegisterList.Add(aClanIdx);
    }

    /// <summary>An application withdrawn, or one that the clan no longer held.</summary>
    public static void BookClanRegisterCancel(int aClanIdx)
    {
        if (GetClanByID(aClanIdx) is { } clan)
            clan.is_apply = 0;
        // As with an application: a searched row shown again would otherwise go on saying that one is pending.
        if (GetClanSearchByID(aClanIdx) is { } found)
            found.is_apply = 0;
        ms_ClanRegisterList.Remove(aClanIdx);
    }

    /// <summary>The player is a member of that clan now: joined at once, or founded it.</summary>
    public static void BookClanJoined(int aClanIdx) => ms_Userinfo.clan_idx = aClanIdx;

    /// <summary>The player is founding a clan, which she will lead: she is its boss from the mark editor on.</summary>
    public static void BookClanFounder() => ms_ClanMyPosition = ClanPositionType.Boss;

    /// <summary>A clan founded: its price in gold paid, and the player in it.</summary>
    public static void BookClanCreate(ClanCreate aReply)
    {
        SpendUserAsset(UserAssetType.Gold, 0, zelTableCommon.Instance.m_ClanCreatePrice, false);
        BookClanJoined(aReply.result);
    }

    /// <summary>
    /// The player has left her clan; the wait before another starts now. Beyond the clan's index the leave time and the
    /// clan's records go too: without the time a new application would pass the join popup's own check and come back
    /// refused with a wait of none, and the records would let the clan's windows go on as if she were still in it.
    /// </summary>
    public static void BookClanMemberLeave()
    {
        ms_ClanLeaveTime = FormatServerTime(GetServerNowTime());
        ForgetClan();
    }

    /// <summary>The player is in no clan, or in one that cannot be read: she goes on without it.</summary>
    public static void ForgetClan()
    {
        ms_Userinfo.clan_idx = 0;
        ms_MyClanInfo = new();
        ms_ClanMemberList.Clear();
        ms_ClanMyPosition = ClanPositionType.None;
        ms_ClanLevel = 0;
        ms_ClanHavePoint = 0;
    }

    /// <summary>
    /// A donation of that kind: its price spent, and the clan's experience and level, its points of the day, week
    /// and all time, the player's clan points and her contributions raised as the server raised them.
    /// </summary>
    public static void BookClanMemberDonate(int aDonateId)
    {
        ms_ClanDonateCount++;
        if (zelTableClanDonate.Instance.GetClanDonateInfoGyIndex(aDonateId) is not { } row)
        {
            Log.Error($"ClanDonateInfo is Null  >>  id : {aDonateId}");
            return;
        }
        SpendUserAsset((UserAssetType)row.m_Price_type, 0, row.m_Price, true);
        var clan = ms_MyClanInfo;
        clan.exp += row.m_Clan_Exp;
        clan.level = zelTableClanExp.Instance.GetClanLevelByAccExp(clan.exp);
        clan.point_daily += row.m_Clan_Donate;
        clan.contribution_week += row.m_Clan_Point;
        clan.contribution_total += row.m_Clan_Point;
        clan.point_total += row.m_Clan_Point;
        ms_ClanLevel = clan.level;
        ms_ClanHavePoint = clan.point_total;
        ms_Userinfo.clan_point += row.m_Clan_Point;
        if (GetClanMemberByUserIdx(ms_UserIdx) is { } me)
        {
            me.contribution_total += row.m_Clan_Point;
            me.contribution_week += row.m_Clan_Point;
        }
    }

    /// <summary>A reward step claimed: its items booked, listed for the reward popup, and the step marked.</summary>
    public static void BookClanMemberReward(ClanMemberReward aReply, int aDivision)
    {
        var granted = aReply.result ?? [];
        foreach (var item in granted)
        {
            if ((UserAssetType)item.item_type == UserAssetType.Equipment)
                AddEquipment(item);
            else
                AddUserAsset((UserAssetType)item.item_type, item.item_id, item.amount, true);
        }
        SetRewards(granted);
        if (!ms_ClanDonateRewardList.Contains(aDivision))
            ms_ClanDonateRewardList.Add(aDivision);
    }

    /// <summary>The marks the own clan owns: bought symbols, skins its level has opened, and the free ones.</summary>
    public static void StoreClanMarkList(ClanMarkList aReply) => ms_ClanMarkList = [.. aReply.result];

    /// <summary>The clan wears that mark now.</summary>
    public static void BookClanManageMark(int aSkin, int aSymbol) =>
        (ms_MyClanInfo.skin, ms_MyClanInfo.symbol) = (aSkin, aSymbol);

    /// <summary>A symbol bought with the clan's points, which the clan owns from now on.</summary>
    public static void BookClanMarkBuy(int aMarkId, int aPrice)
    {
        ms_MyClanInfo.point_total -= aPrice;
        if (!ms_ClanMarkList.Contains(aMarkId))
            ms_ClanMarkList.Add(aMarkId);
    }

    /// <summary>Orders the member list as a member page's sort buttons ask; every later reader sees that order.</summary>
    public static void SortClanMemberList(Comparison<ClanMembers.Result> aOrder) => ms_ClanMemberList.Sort(aOrder);

    /// <summary>A member removed from the clan.</summary>
    public static void BookClanMemberKick(ulong aUserIdx)
    {
        if (GetClanMemberByUserIdx(aUserIdx) is { } member)
            ms_ClanMemberList.Remove(member);
    }

    /// <summary>A member's new position. The boss who hands her position over becomes a normal member.</summary>
    public static void BookClanMemberPosition(ulong aUserIdx, ClanPositionType aPosition)
    {
        if (GetClanMemberByUserIdx(aUserIdx) is { } member)
            member.position = (int)aPosition;
        if (aPosition != ClanPositionType.Boss)
            return;
        if (GetClanMemberByUserIdx(ms_UserIdx) is { } me)
            me.position = (int)ClanPositionType.Normal;
        ms_ClanMyPosition = ClanPositionType.Normal;
    }

    /// <summary>The applications that the clan holds.</summary>
    public static void StoreClanMemberRegisterList(ClanMemberRegisterList aReply) =>
        ms_ClanMemberApplyList = [.. aReply.result ?? []];

    /// <summary>Orders the applications as the applicant tab's sort buttons ask.</summary>
    public static void SortClanMemberApplyList(Comparison<ClanMemberRegisterList.Result> aOrder) =>
        ms_ClanMemberApplyList.Sort(aOrder);

    /// <summary>An application accepted or refused, which leaves the list either way.</summary>
    public static void BookClanMemberRaegisterApply(ulong aUserIdx)
    {
        int index = ms_ClanMemberApplyList.FindIndex(application => application.user_idx == aUserIdx);
        if (index >= 0)
            ms_ClanMemberApplyList.RemoveAt(index);
    }

    /// <summary>The clan's notice as the boss or a manager saved it.</summary>
    public static void BookClanManageNotice(string aNotice) => ms_MyClanInfo.notice = aNotice;

    /// <summary>How players join the clan: 1 at once, 2 by application.</summary>
    public static void BookClanManageType(int aJoinType) => ms_MyClanInfo.join_type = aJoinType;

    /// <summary>The lowest level that may join the clan.</summary>
    public static void BookClanManageLevel(int aJoinLevel) => ms_MyClanInfo.join_level = aJoinLevel;

    /// <summary>A friend request sent to a clan member, who joins the sent requests under her clan's name.</summary>
    public static void BookClanMemberFriendRequest(ClanMembers.Result aMember)
    {
        if (GetFriendRequestByUserIdx(aMember.user_idx) is not null)
            return;
        ms_FriendRequestList.Add(
            new()
            {
                user_idx = aMember.user_idx,
                nickname = aMember.nickname,
                character_type = aMember.character_type,
                level = aMember.level,
                clan_name = ms_MyClanInfo.name,
            }
        );
        ms_FriendRequestCount++;
    }
}
