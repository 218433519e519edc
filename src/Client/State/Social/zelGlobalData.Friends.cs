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
}
