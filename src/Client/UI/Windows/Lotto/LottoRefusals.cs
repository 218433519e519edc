using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>The lotto's answers to refusals that name a season: the message ends with the season's number.</summary>
public static class LottoRefusals
{
    public static Reply<T> ExplainSeason<T>(this Reply<T> aReply, Func<int> aSeason)
        where T : HttpResponse.Response =>
        aReply
            .On(ERROR_LOTTOSEASONIDX, reply => Tell(reply, Text.LottoSeasonNotDrawn, aSeason()))
            .On(ERROR_SEND_LOTTOSEASONIDX, reply => Tell(reply, Text.LottoSeasonUnknown, aSeason()));

    private static void Tell(HttpResponse.Response aReply, int aText, int aSeason)
    {
        Log.Error($"{aReply.GetType().Name} recv Error: {aReply.result_code}");
        Popups.Ok(Str(Text.Notice), Str(aText, aSeason));
    }
}
