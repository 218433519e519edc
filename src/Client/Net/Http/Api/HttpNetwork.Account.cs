/*
 * Turns each sign-in, server or user command into its own request object and hands it to the
 * shared Send with the caller's callback. The methods return nothing and keep no state, so an
 * answer can reach the caller only through that callback, which may be null.
 */
namespace Ironlark.Client;

// Commands for sign-in, the server lists and the user record.
public sealed partial class HttpNetwork
{
    public void Send_AuthLogin(string aAuth_ID, string aPrivate_Key, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.AuthLogin { auth_id = aAuth_ID, private_key = aPrivate_Key }, aOnResponse);

    public void Send_ServerCdn(string aEmpty_value, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ServerCdn { empty_value = aEmpty_value }, aOnResponse);

    public void Send_ServerTime(OnResponseEvent? aOnResponse) => Send(new HttpRequest.ServerTime(), aOnResponse);

    /// <summary>
    /// Also gives Send a line of text with the argument in it: for type 3, a tab and then
    /// "Dungeon_type : 3".
    /// </summary>
    public void Send_ServerDungeon(int aDungeon_type, OnResponseEvent? aOnResponse) =>
        Send(
            new HttpRequest.ServerDungeon { dungeon_type = aDungeon_type },
            aOnResponse,
            $"\tDungeon_type : {aDungeon_type}"
        );

    public void Send_ServerListChat(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ServerListChat(), aOnResponse);

    public void Send_ServerListRaid(OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.ServerListRaid(), aOnResponse);

    public void Send_UserNickname(string aNickname, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.UserNickname { nickname = aNickname }, aOnResponse);

    /// <summary>
    /// Carries the same single field as Send_UserNickname; only the request type tells the two
    /// commands apart.
    /// </summary>
    public void Send_UserNickname_change(string aNickname, OnResponseEvent? aOnResponse) =>
        Send(new HttpRequest.UserNickname_change { nickname = aNickname }, aOnResponse);

    public void Send_UserInfo(OnResponseEvent? aOnResponse) => Send(new HttpRequest.UserInfo(), aOnResponse);
}
