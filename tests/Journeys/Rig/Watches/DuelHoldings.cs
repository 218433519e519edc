using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>
/// The duel record as the client keeps it after reading it, and as the server answers it. A client that never read it
/// holds nothing to compare; the rank is left out, as other players move it.
/// </summary>
internal static class DuelHoldings
{
    public static string Booked() => ms_Vs1Info.season == 0 ? "" : Line(ms_Vs1Info);

    public static string Kept(Api api)
    {
        if (ms_Vs1Info.season == 0)
            return "";
        var reply = api.Send<HttpResponse.Vs1Info>(new HttpRequest.Vs1Info());
        return reply.result is { } info ? Line(info) : $"no record ({reply.GetResultCode()})";
    }

    private static string Line(HttpResponse.Vs1Info.Result info) =>
        $"season {info.season}, score {info.score}, {info.point} points, {info.win}W {info.lose}L, streak {info.streak}";
}
