using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the lotto windows tell the player when the server refuses one of their requests.</summary>
public static class LottoRefusals
{
    /// <summary>A number-picking entry refused; the popup stays open with its picks, for another try.</summary>
    public static readonly Refusals Entry = Refusals.Of(
        OATOOL_STOP_LOTTO,
        NOT_LOTTO_TICKET,
        TIME_OVER_LOTTO,
        NOT_CORRECT_NUMBERCOUNT,
        NOT_CORRECT_NUMBERRANGE
    );

    /// <summary>A past season's prize collected.</summary>
    public static readonly Refusals PrizeClaim = Refusals.Of(ALREADY_LOTTOREWARDED);

    /// <summary>The answers to refusals that name a season: the message ends with the season's number.</summary>
    public static Reply<T> ExplainSeason<T>(this Reply<T> aReply, Func<int> aSeason)
        where T : HttpResponse.Response =>
        aReply
            .On(ERROR_LOTTOSEASONIDX, _ => Tell(Text.LottoSeasonNotDrawn, aSeason()))
            .On(ERROR_SEND_LOTTOSEASONIDX, _ => Tell(Text.LottoSeasonUnknown, aSeason()));

    private static void Tell(int aText, int aSeason) => Popups.Ok(Str(Text.Notice), Str(aText, aSeason));
}
