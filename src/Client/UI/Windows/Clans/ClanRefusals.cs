using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;
using Command = Ironlark.Protocol.HttpRequest.CommandType;

namespace Ironlark.Client;

/// <summary>What the clan windows tell the player when the server refuses one of their requests.</summary>
public static class ClanRefusals
{
    /// <summary>
    /// The clan page's chain: a clan that is gone, told by its record, or one the player no longer belongs to, told
    /// by its rewards. The members, also read by the tip and the boss's window, tell nothing of their own.
    /// </summary>
    public static readonly Refusals Page =
        Refusals.Of(Code.NONE_CLAN_INFO).For(Command.ClanBasic)
        + Refusals.Of(Code.NONE_CLAN_REGISTER).For(Command.ClanMemberRewardList);

    /// <summary>
    /// The list's opening chain, its refresh and the ranking pages, each request with its own codes: an account that
    /// is gone, a player who meanwhile belongs to a clan, a clan that is gone.
    /// </summary>
    public static readonly Refusals List =
        Refusals.Of(Code.NONE_USERINFO).For(Command.UserInfo)
        + Refusals.Of(Code.ALREADY_CLAN_REGISTER).For(Command.ClanSearchList)
        + Refusals.Of(Code.NONE_CLAN_INFO).For(Command.ClanBasic);

    /// <summary>A search by name, whose name the server checks as it would a new clan's.</summary>
    public static readonly Refusals Search = Refusals
        .Of(Code.CLAN_NAME_LENGTH, Code.ERROR_CLAN_NAME)
        .For(Command.ClanSearchName);

    /// <summary>An application withdrawn.</summary>
    public static readonly Refusals Cancel = Refusals.Of(Code.ALREADY_CLAN_REGISTER);

    /// <summary>
    /// An application, or a join at once; the wait after leaving is told with its hours by the popup. A clan gone or an
    /// application made already goes to the log as well; a full clan, too many applications or too low a level are
    /// only told.
    /// </summary>
    public static readonly Refusals Apply =
        Refusals.Of(Code.NONE_CLAN_INFO, Code.ALREADY_CLAN_REGISTER)
        + Refusals
            .Of(
                Code.MAXIMUM_CLAN_MEMBER,
                Code.MAXIMUM_APPLYING_CLAN,
                Code.MAXIMUM_APPLYINGLIST_CLAN,
                Code.LIMIT_CLAN_LEVEL
            )
            .Unlogged();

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

    /// <summary>A clan founded: the server checks again what the tab checked, and the price and the wait.</summary>
    public static readonly Refusals Create =
        Refused.Character
        + Refusals.Of(
            Code.CLAN_NAME_LENGTH,
            Code.ERROR_CLAN_NAME,
            Code.CLAN_NOTICE_LENGTH,
            Code.ERROR_CLAN_NOTICE,
            Code.ERROR_CLAN_REGISTER_LEVEL,
            Code.ERROR_CLAN_REGISTER_CONDIOTION,
            Code.ERROR_CLAN_SKIN_ID,
            Code.ERROR_CLAN_SYMBOL_ID,
            Code.OVERLAP_CLAN_NAME,
            Code.LIMIT_CLAN_TIME,
            Code.LACK_GOLD
        );

    /// <summary>The marks the clan owns, read as the editor opens.</summary>
    public static readonly Refusals Marks = Refusals.None;

    /// <summary>A mark applied to the clan.</summary>
    public static readonly Refusals ApplyMark = Refusals.Of(
        Code.ERROR_CLAN_SKIN_ID,
        Code.ERROR_CLAN_SYMBOL_ID,
        Code.NONE_CLAN_REGISTER,
        Code.NONE_POWER,
        Code.NONE_CLAN_SKIN,
        Code.NONE_CLAN_SYMBOL
    );

    /// <summary>A symbol bought with the clan's points.</summary>
    public static readonly Refusals BuyMark = Refusals.Of(
        Code.NONE_CLAN_INFO,
        Code.NONE_CLAN_REGISTER,
        Code.NONE_POWER,
        Code.ERROR_CLAN_MARK_INDEX,
        Code.IMPOSSIBLE_BUY_CLAN_MARK,
        Code.ALREADY_GET_CLAN_MARK,
        Code.LACK_CLAN_POINT
    );

    /// <summary>A member removed.</summary>
    public static readonly Refusals Kick = Refusals.Of(
        Code.ERROR_USER_IDX,
        Code.NONE_CLAN_REGISTER,
        Code.NONE_POWER,
        Code.CLAN_KICK_ME,
        Code.NONE_CLAN_MEMBER
    );

    /// <summary>
    /// An application accepted or refused. An applicant who withdrew or joined elsewhere meanwhile is told alike; a
    /// full clan is told as the clan's own, not as the applicant is told of a clan she cannot join.
    /// </summary>
    public static readonly Refusals Decide = Refusals
        .Of(Code.ERROR_USER_IDX, Code.NONE_CLAN_REGISTER, Code.NONE_POWER, Code.ERROR_APPLY_TYPE)
        .Explain(Code.NONE_CLAN_USER_REGISTER, Text.ClanApplicationGone)
        .Explain(Code.ALREADY_CLAN_REGISTER, Text.ClanApplicationGone)
        .Explain(Code.MAXIMUM_CLAN_MEMBER, Text.ClanNoRoomToAccept);

    /// <summary>The applications, read as their tab opens.</summary>
    public static readonly Refusals Applicants = Refusals.Of(Code.NONE_POWER, Code.NONE_CLAN_REGISTER);

    /// <summary>Leaving the clan.</summary>
    public static readonly Refusals Leave = Refusals.Of(Code.NONE_CLAN_REGISTER);

    /// <summary>
    /// The settings chain, each link with its own codes: the notice's text, the join type, the join level, and for
    /// each a player no longer in the clan or without the right.
    /// </summary>
    public static readonly Refusals Settings =
        Refusals.Of(Code.NONE_CLAN_REGISTER, Code.NONE_POWER)
        + Refusals.Of(Code.CLAN_NOTICE_LENGTH, Code.ERROR_CLAN_NOTICE).For(Command.ClanManageNotice)
        + Refusals.Of(Code.ERROR_CLAN_REGISTER_CONDIOTION).For(Command.ClanManageType)
        + Refusals.Of(Code.ERROR_CLAN_REGISTER_LEVEL).For(Command.ClanManageLevel);

    /// <summary>A new position; only the boss gives positions, as the refusal says.</summary>
    public static readonly Refusals Position = Refusals
        .Of(
            Code.NONE_CLAN_REGISTER,
            Code.NONE_CLAN_MEMBER,
            Code.NONE_CHANGE_ME,
            Code.ERROR_POSITION_TYPE,
            Code.NONE_CHANGE_POSITION,
            Code.MAXIMUM_MANAGER_MEMBER,
            Code.MAXIMUM_ELITE_MEMBER
        )
        .Explain(Code.NONE_POWER, Text.ClanBossOnly);
}
