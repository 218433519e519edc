using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>The answers to refusals that every way of starting or passing an episode stage can meet.</summary>
public static class EpisodeStartRefusals
{
    /// <summary>A pilot or stage that the server does not know.</summary>
    public static readonly Refusals Stage =
        Refused.Character + Refusals.None.Explain(ResultCodeType.NONE_ACT_OR_EPISODEID, Text.NoSuchStage, Text.Error);

    /// <summary>A pilot, stage or booster the server does not know, or a price the player cannot pay.</summary>
    public static readonly Refusals Start =
        Stage
        + Refusals
            .None.Explain(ResultCodeType.ERROR_BOOSTER, Text.BoosterRefused, Text.Error)
            .Explain(ResultCodeType.LACK_GOLD, Text.NotEnoughGold)
        + Refused.Energy;

    /// <summary>A claim of an act's bonus for its clear points.</summary>
    public static readonly Refusals ActBonus =
        Refused.Character
        + Refusals
            .None.Explain(ResultCodeType.NONE_REWARDINFO, Text.ActBonusMissing, Text.Error)
            .Explain(ResultCodeType.LACK_POINT, Text.NotEnoughClearPoints);

    /// <summary>A stage that is not open to the player yet.</summary>
    public static readonly Refusals Locked = Refusals.None.Explain(
        ResultCodeType.DISABLE_EPISODE,
        Text.StageLocked,
        Text.Error
    );

    /// <summary>The single pass tells of a stage not open yet as a notice.</summary>
    public static readonly Refusals LockedForPass = Refusals.None.Explain(
        ResultCodeType.DISABLE_EPISODE,
        Text.StageLocked
    );

    /// <summary>A repeat, which only a stage cleared with three stars allows.</summary>
    public static readonly Refusals Repeat = Refusals.None.Explain(
        ResultCodeType.NONE_CLEAR_THREE_EPISODE,
        Text.RepeatNeedsThreeStars
    );

    /// <summary>A pass, which also takes boosters and pass tickets.</summary>
    public static readonly Refusals Pass = Repeat
        .Explain(ResultCodeType.LACK_BOOSTER, Text.BoostersShort)
        .Explain(ResultCodeType.LACK_PASS, Text.PassTicketsShort);

    public static Reply<T> ExplainStartRefusals<T>(this Reply<T> aReply)
        where T : Response => aReply.Explain(Start);

    public static Reply<T> ExplainFullWallet<T>(this Reply<T> aReply)
        where T : Response => aReply.Explain(Refused.FullWallet);
}
