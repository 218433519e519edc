namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public static int ms_FriendNormalCount;
    public static List<HttpResponse.FriendListNormal.Result> ms_FriendNormalList = [];
    public static List<HttpResponse.FriendListRecommend.Result> ms_FriendRecommendList = [];
    public static int ms_FriendRequestCount;
    public static List<HttpResponse.FriendListRequest.Result> ms_FriendRequestList = [];
    public static int ms_FriendResponseCount;
    public static List<HttpResponse.FriendListResponse.Result> ms_FriendResponseList = [];
    public static List<HttpResponse.FriendSearch.Result> ms_FriendSearchList = [];

    public static HttpResponse.FriendListNormal.Result? GetFriendNormalByUserIdx(ulong aUserIdx) =>
        ms_FriendNormalList.Find(friend => friend.user_idx == aUserIdx);

    public static HttpResponse.FriendListRecommend.Result? GetFriendRecommendByUserIdx(ulong aUserIdx) =>
        ms_FriendRecommendList.Find(player => player.user_idx == aUserIdx);

    /// <summary>A request that the player has sent.</summary>
    public static HttpResponse.FriendListRequest.Result? GetFriendRequestByUserIdx(ulong aUserIdx) =>
        ms_FriendRequestList.Find(request => request.user_idx == aUserIdx);

    /// <summary>A request that the player has received.</summary>
    public static HttpResponse.FriendListResponse.Result? GetFriendResponseByUserIdx(ulong aUserIdx) =>
        ms_FriendResponseList.Find(request => request.user_idx == aUserIdx);

    /// <summary>Adds a page of the player's friends to those stored; the first page comes after a clear.</summary>
    public static void StoreFriends(HttpResponse.FriendListNormal aPage) =>
        ms_FriendNormalList.AddRange(aPage.result ?? []);

    /// <summary>Adds a page of the requests that the player has sent.</summary>
    public static void StoreFriendRequests(HttpResponse.FriendListRequest aPage) =>
        ms_FriendRequestList.AddRange(aPage.result ?? []);

    /// <summary>Adds a page of the requests that the player has received.</summary>
    public static void StoreFriendResponses(HttpResponse.FriendListResponse aPage) =>
        ms_FriendResponseList.AddRange(aPage.result ?? []);

    /// <summary>The player that a search found, in place of the last search's.</summary>
    public static void StoreFriendSearch(HttpResponse.FriendSearch aReply) => ms_FriendSearchList = [aReply.result];

    /// <summary>How many friends and requests the player has, as the server counts them.</summary>
    public static void StoreFriendCounts(HttpResponse.FriendListCount aReply) =>
        (ms_FriendNormalCount, ms_FriendRequestCount, ms_FriendResponseCount) = (
            aReply.result.normal,
            aReply.result.request,
            aReply.result.response
        );

    /// <summary>Adds a page of suggested players, leaving out those who are friends already.</summary>
    public static void StoreFriendRecommendations(HttpResponse.FriendListRecommend aPage) =>
        ms_FriendRecommendList.AddRange(
            (aPage.result ?? []).Where(player => GetFriendNormalByUserIdx(player.user_idx) is null)
        );

    /// <summary>Forgets every list of players, for a friend window that asks for them again; the counts stay.</summary>
    public static void ForgetFriendLists()
    {
        ms_FriendNormalList.Clear();
        ms_FriendRecommendList.Clear();
        ms_FriendRequestList.Clear();
        ms_FriendResponseList.Clear();
        ms_FriendSearchList.Clear();
    }

    public static void ForgetFriends() => ms_FriendNormalList.Clear();

    public static void ForgetFriendRecommendations() => ms_FriendRecommendList.Clear();

    public static void ForgetFriendRequests() => ms_FriendRequestList.Clear();

    public static void ForgetFriendResponses() => ms_FriendResponseList.Clear();

    public static void ForgetFriendSearch() => ms_FriendSearchList.Clear();

    /// <summary>Puts the friends in the order that the friend window sorts them by.</summary>
    public static void SortFriends(Comparison<HttpResponse.FriendListNormal.Result> aCompare) =>
        ms_FriendNormalList.Sort(aCompare);

    /// <summary>
    /// A request sent to a suggested player moves her to the sent requests; one sent to the player that a search
    /// found adds her there under the nickname shown.
    /// </summary>
    public static void BookFriendRequest(ulong aUserIdx, string aNickname)
    {
        if (GetFriendRecommendByUserIdx(aUserIdx) is { } suggested)
        {
            ms_FriendRecommendList.Remove(suggested);
            ms_FriendRequestList.Add(CopyFriend<HttpResponse.FriendPageReply.Result>(suggested, aUserIdx));
            ms_FriendRequestCount++;
        }
        else if (ms_FriendSearchList is [var found, ..])
        {
            ms_FriendRequestList.Add(
                new()
                {
                    user_idx = aUserIdx,
                    nickname = aNickname,
                    character_type = found.character_type,
                    level = found.level,
                    clan_name = found.clan_name,
                    last_login_time = found.last_login_time,
                }
            );
            ms_FriendRequestCount++;
        }
    }

    public static void BookFriendRequestCancelled(ulong aUserIdx)
    {
        if (GetFriendRequestByUserIdx(aUserIdx) is { } sent)
        {
            ms_FriendRequestList.Remove(sent);
            ms_FriendRequestCount--;
        }
    }

    /// <summary>An accepted request makes its sender a friend.</summary>
    public static void BookFriendAccepted(ulong aUserIdx)
    {
        if (GetFriendResponseByUserIdx(aUserIdx) is { } received)
        {
            ms_FriendResponseList.Remove(received);
            ms_FriendResponseCount--;
            ms_FriendNormalList.Add(CopyFriend<HttpResponse.FriendListNormal.Result>(received, aUserIdx));
            ms_FriendNormalCount++;
        }
    }

    public static void BookFriendRefused(ulong aUserIdx)
    {
        if (GetFriendResponseByUserIdx(aUserIdx) is { } received)
        {
            ms_FriendResponseList.Remove(received);
            ms_FriendResponseCount--;
        }
    }

    public static void BookFriendDeleted(ulong aUserIdx)
    {
        if (GetFriendNormalByUserIdx(aUserIdx) is { } friend)
        {
            ms_FriendNormalList.Remove(friend);
            ms_FriendNormalCount--;
        }
    }

    // A gift is stamped with the server's time in the server's own form, not the device's local time in its culture:
    // the rows read it back on the server's clock, so a device behind the server cannot gift twice in one day.
    /// <summary>A gift to one friend, sent now.</summary>
    public static void BookFriendGift(ulong aUserIdx) =>
        GetFriendNormalByUserIdx(aUserIdx)!.gift_time = FormatServerTime(GetServerNowTime());

    /// <summary>A gift to every friend, sent now.</summary>
    public static void BookFriendGiftToAll()
    {
        string now = FormatServerTime(GetServerNowTime());
        ms_FriendNormalList.ForEach(friend => friend.gift_time = now);
    }

    private static T CopyFriend<T>(FriendRow aFrom, ulong aUserIdx)
        where T : FriendRow, new() =>
        new()
        {
            user_idx = aUserIdx,
            character_type = aFrom.character_type,
            nickname = aFrom.nickname,
            level = aFrom.level,
            clan_name = aFrom.clan_name,
            last_login_time = aFrom.last_login_time,
        };

    private static void ClearFriends()
    {
        ms_FriendNormalCount = 0;
        ms_FriendNormalList.Clear();
        ms_FriendRecommendList.Clear();
        ms_FriendRequestCount = 0;
        ms_FriendRequestList.Clear();
        ms_FriendResponseCount = 0;
        ms_FriendResponseList.Clear();
        ms_FriendSearchList.Clear();
    }

    /// <summary>Forgets the requests sent, before their first page is stored.</summary>
    public static void ClearFriendRequests() => ms_FriendRequestList.Clear();

    /// <summary>Forgets the friends, before their first page is stored.</summary>
    public static void ClearFriendList() => ms_FriendNormalList.Clear();
}
