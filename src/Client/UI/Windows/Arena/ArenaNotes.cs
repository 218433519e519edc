using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>The developers' words for the arena's answers that say there is nothing yet, which are no failure.</summary>
public static class ArenaNotes
{
    public static string? Of(HttpResponse.ResultCodeType aCode) =>
        aCode switch
        {
            EMPTY_PVPINFO => "pvp정보 없음(미등록상태). : ",
            EMPTY_PVPRANKINGINFO => "pvp랭킹 정보없음. : ",
            NOT_SETTING_DRONEDEFPOSITION => "방어 진형 미설정 상태. : ",
            NOT_CLEAR_LIMITSTAGE => "특정 스테이지 미클리어 상태. : ",
            _ => null,
        };

    /// <summary>The league ranking's answer that the player is in no league yet.</summary>
    public static string? OfLeague(HttpResponse.ResultCodeType aCode) =>
        aCode == EMPTY_LEAGUEINFO ? "리그 정보없음. : " : null;

    /// <summary>Notes a reply that says there is nothing yet, and passes every reply on.</summary>
    public static HttpNetwork.OnResponseEvent Noting(HttpNetwork.OnResponseEvent aThen) =>
        (sender, command, reply) =>
        {
            if (Of(reply.GetResultCode()) is { } note)
                DebugLog.Write($"{note}{(int)reply.GetResultCode()}");
            aThen(sender, command, reply);
        };
}
