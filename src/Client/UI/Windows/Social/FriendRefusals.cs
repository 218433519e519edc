using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the friend commands say when the server refuses them.</summary>
public static class FriendRefusals
{
    public static readonly Refusals Apply = Refusals
        .None.Explain(Code.NONE_FRIENDUSERINFO, Text.AccountNotFound, Text.Error)
        .Explain(Code.ALREADY_FRIEND, Text.FriendAlready)
        .Explain(Code.REQUESTING_FRIEND, Text.FriendAsked)
        .Explain(Code.RESPONSEWAITING_FRIEND, Text.FriendAsksYou)
        .Explain(Code.MAXIMUM_NORMALFRIEND, Text.FriendsFull)
        .Explain(Code.MAXIMUM_REQUESTFRIEND, Text.FriendRequestsFull)
        .Explain(Code.MAXIMUM_OPPONENT_RESPONSEFRIEND, Text.FriendTheirRequestsFull)
        .Explain(Code.MAXIMUM_OPPONENT_NORMALFRIEND, Text.FriendTheirFriendsFull)
        .Explain(Code.LIMIT_DELETEFRIEND, Text.FriendDeleteLimit);

    public static readonly Refusals Accept = Refusals
        .None.Explain(Code.NONE_FRIENDUSERINFO, Text.AccountNotFound, Text.Error)
        .Explain(Code.MAXIMUM_NORMALFRIEND, Text.FriendsFull)
        .Explain(Code.MAXIMUM_OPPONENT_NORMALFRIEND, Text.FriendTheirFriendsFull)
        .Explain(Code.NONE_RESPONSEFRIEND, Text.FriendRequestGone);

    public static readonly Refusals Refuse = Refusals
        .None.Explain(Code.NONE_FRIENDUSERINFO, Text.AccountNotFound, Text.Error)
        .Explain(Code.NONE_RESPONSEFRIEND, Text.FriendRequestGone);

    public static readonly Refusals Delete = Refusals
        .None.Explain(Code.NONE_FRIENDUSERINFO, Text.AccountNotFound, Text.Error)
        .Explain(Code.NOT_FRIEND, Text.FriendNotFriend)
        .Explain(Code.EXCEED_DELETE_FRIEND, Text.FriendDeletesExceeded);

    public static readonly Refusals Gift = Refusals
        .None.Explain(Code.NONE_FRIENDUSERINFO, Text.AccountNotFound, Text.Error)
        .Explain(Code.NOT_FRIEND, Text.FriendNotFriend)
        .Explain(Code.ALREADY_FRIENDPOINT, Text.FriendGiftedToday);

    public static readonly Refusals Profile = Refused.Character;
}
