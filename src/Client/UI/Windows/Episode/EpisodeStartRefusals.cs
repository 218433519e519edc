using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>The answers to refusals that every way of starting or passing an episode stage can meet.</summary>
public static class EpisodeStartRefusals
{
    /// <summary>A pilot or stage that the server does not know.</summary>
    public static readonly Refusals Stage = Refused.Character + Refusals.Of(ResultCodeType.NONE_ACT_OR_EPISODEID);

    /// <summary>A pilot, stage or booster the server does not know, or a price the player cannot pay.</summary>
    public static readonly Refusals Start =
        Stage + Refusals.Of(ResultCodeType.ERROR_BOOSTER, ResultCodeType.LACK_GOLD) + Refused.Energy;

    /// <summary>A claim of an act's bonus for its clear points.</summary>
    public static readonly Refusals ActBonus =
        Refused.Character + Refusals.Of(ResultCodeType.NONE_REWARDINFO, ResultCodeType.LACK_POINT);

    /// <summary>A stage that is not open to the player yet.</summary>
    public static readonly Refusals Locked = Refusals.Of(ResultCodeType.DISABLE_EPISODE);

    /// <summary>The single pass tells of a stage not open yet as a notice.</summary>
    public static readonly Refusals LockedForPass = Refusals.None.Titled(ResultCodeType.DISABLE_EPISODE, Text.Notice);

    /// <summary>A repeat, which only a stage cleared with three stars allows.</summary>
    public static readonly Refusals Repeat = Refusals.Of(ResultCodeType.NONE_CLEAR_THREE_EPISODE);

    /// <summary>A pass, which also takes boosters and pass tickets.</summary>
    public static readonly Refusals Pass = Repeat + Refusals.Of(ResultCodeType.LACK_BOOSTER, ResultCodeType.LACK_PASS);

    public static Reply<T> ExplainStartRefusals<T>(this Reply<T> aReply)
        where T : Response => aReply.Explain(Start);

    public static Reply<T> ExplainFullWallet<T>(this Reply<T> aReply)
        where T : Response => aReply.Explain(Refused.FullWallet);

    /// <summary>A reward of an act's stars claimed from the star popup.</summary>
    public static readonly Refusals StarClaim = Refusals.Of(
        ResultCodeType.ALREADY_GET_REWARD,
        ResultCodeType.STAR_COUNT_ERROR_REWARD,
        ResultCodeType.LACK_STAR_COUNT
    );
}
