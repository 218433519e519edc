/*
 * Groups, for each friend command, the server's result codes that are told to the player as
 * refusals. A request attaches the matching set to its reply handler, as the friend search does by
 * passing Search to Explain.
 */
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the friend commands say when the server refuses them.</summary>
public static class FriendRefusals
{
    /// <summary>
    /// An application can fail on an existing or pending tie and on limits of either side, so this
    /// set is the longest.
    /// </summary>
    public static readonly Refusals Apply = Refusals.Of(
        Code.NONE_FRIENDUSERINFO,
        Code.ALREADY_FRIEND,
        Code.REQUESTING_FRIEND,
        Code.RESPONSEWAITING_FRIEND,
        Code.MAXIMUM_NORMALFRIEND,
        Code.MAXIMUM_REQUESTFRIEND,
        Code.MAXIMUM_OPPONENT_RESPONSEFRIEND,
        Code.MAXIMUM_OPPONENT_NORMALFRIEND,
        Code.LIMIT_DELETEFRIEND
    );

    public static readonly Refusals Accept = Refusals.Of(
        Code.NONE_FRIENDUSERINFO,
        Code.MAXIMUM_NORMALFRIEND,
        Code.MAXIMUM_OPPONENT_NORMALFRIEND,
        Code.NONE_RESPONSEFRIEND
    );

    public static readonly Refusals Refuse = Refusals.Of(Code.NONE_FRIENDUSERINFO, Code.NONE_RESPONSEFRIEND);

    public static readonly Refusals Delete = Refusals.Of(
        Code.NONE_FRIENDUSERINFO,
        Code.NOT_FRIEND,
        Code.EXCEED_DELETE_FRIEND
    );

    public static readonly Refusals Gift = Refusals.Of(
        Code.NONE_FRIENDUSERINFO,
        Code.NOT_FRIEND,
        Code.ALREADY_FRIENDPOINT
    );

    /// <summary>
    /// Shares the set for characters instead of listing codes, so a change to that set changes this
    /// one too.
    /// </summary>
    public static readonly Refusals Profile = Refused.Character;

    /// <summary>A search by nickname tells of no such player in its own words.</summary>
    public static readonly Refusals Search = Refusals.None.Explain(Code.NONE_FRIENDUSERINFO, Text.FriendNotFound);
}
