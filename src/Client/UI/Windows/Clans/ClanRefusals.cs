using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the clan windows tell the player when the server refuses one of their requests.</summary>
public static class ClanRefusals
{
    /// <summary>The clan page's chain: a clan that is gone, or one the player no longer belongs to.</summary>
    public static readonly Refusals Page = Refusals.Of(Code.NONE_CLAN_INFO, Code.NONE_CLAN_REGISTER);

    /// <summary>The list's opening chain and its refresh.</summary>
    public static readonly Refusals List = Refusals.Of(
        Code.NONE_USERINFO,
        Code.ALREADY_CLAN_REGISTER,
        Code.NONE_CLAN_INFO
    );

    /// <summary>A search by name, whose name the server checks as it would a new clan's.</summary>
    public static readonly Refusals Search = Refusals.Of(Code.CLAN_NAME_LENGTH, Code.ERROR_CLAN_NAME);

    /// <summary>An application withdrawn.</summary>
    public static readonly Refusals Cancel = Refusals.Of(Code.ALREADY_CLAN_REGISTER);

    /// <summary>An application, or a join at once; the wait after leaving is told with its hours by the popup.</summary>
    public static readonly Refusals Apply = Refusals.Of(
        Code.NONE_CLAN_INFO,
        Code.ALREADY_CLAN_REGISTER,
        Code.MAXIMUM_CLAN_MEMBER,
        Code.MAXIMUM_APPLYING_CLAN,
        Code.MAXIMUM_APPLYINGLIST_CLAN,
        Code.LIMIT_CLAN_LEVEL
    );

    /// <summary>The donation history, read as the donation window opens.</summary>
    public static readonly Refusals History = Refusals.Of(Code.NONE_CLAN_REGISTER);

    /// <summary>A donation.</summary>
    public static readonly Refusals Donate =
        Refused.Character
        + Refusals.Of(Code.NONE_CLAN_REGISTER, Code.ERROR_DONATE_INDEX, Code.LACK_CASH, Code.LACK_GOLD)
        + Refusals.Of(Code.MAXIMUM_DONATE_COUNT).Unlogged();

    /// <summary>A reward step claimed; a full inventory is asked about by the popup.</summary>
    public static readonly Refusals Reward =
        Refused.Character
        + Refused.FullWallet
        + Refusals.Of(
            Code.NONE_CLAN_INFO,
            Code.NONE_CLAN_REGISTER,
            Code.ERROR_DONATE_REWARD_TYPE,
            Code.ALREADY_DONATE_REWARD,
            Code.LACK_CLAN_DONATE_POINT
        );
}
