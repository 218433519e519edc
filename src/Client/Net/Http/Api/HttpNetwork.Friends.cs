/*
 * Wraps friend actions in request objects and forwards them to the shared Send with the optional
 * callback. The commands fall into lists paged or filtered by a cont value, actions on one player
 * given by target index, and a few that need no argument beyond the callback. No friend list is
 * kept here, so a change such as a delete updates nothing on this side by itself.
 */
namespace Ironlark.Client;

// Commands for friends.
public sealed partial class HttpNetwork
{
    /// <summary>
    /// The four list commands that take aCont share this signature and pass the number on without a
    /// default or a range check, so the caller chooses it for the first call as well.
    /// </summary>
    public void Send_FriendListRecommend(int aCont, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendListRecommend { cont = aCont }, aOnResponse);

    public void Send_FriendListRequest(int aCont, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendListRequest { cont = aCont }, aOnResponse);

    public void Send_FriendListResponse(int aCont, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendListResponse { cont = aCont }, aOnResponse);

    public void Send_FriendListNormal(int aCont, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendListNormal { cont = aCont }, aOnResponse);

    public void Send_FriendListCount(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendListCount(), aOnResponse);

    /// <summary>
    /// Player indexes are ulong, so a signed variable needs an explicit cast before it can be
    /// passed.
    /// </summary>
    public void Send_FriendRequestApply(ulong aTarget_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendRequestApply { target_idx = aTarget_idx }, aOnResponse);

    public void Send_FriendRequestCancel(ulong aTarget_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendRequestCancel { target_idx = aTarget_idx }, aOnResponse);

    public void Send_FriendRequestAccept(ulong aTarget_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendRequestAccept { target_idx = aTarget_idx }, aOnResponse);

    public void Send_FriendRequestRefuse(ulong aTarget_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendRequestRefuse { target_idx = aTarget_idx }, aOnResponse);

    public void Send_FriendDelete(ulong aTarget_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendDelete { target_idx = aTarget_idx }, aOnResponse);

    public void Send_FriendSearch(string aNickname, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendSearch { nickname = aNickname }, aOnResponse);

    public void Send_FriendPointSend(ulong aTarget_idx, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendPointSend { target_idx = aTarget_idx }, aOnResponse);

    /// <summary>
    /// Carries no targets, unlike Send_FriendPointSend, so the caller cannot limit who is included.
    /// </summary>
    public void Send_FriendPointSendAll(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.FriendPointSendAll(), aOnResponse);
}
