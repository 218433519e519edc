using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Journeys;

// The drone arena's standing and the season rewards that wait, once the client has read them: a player who never
// opened the arena holds no record of it. An ended match's points stand beside the record fetched before it, and the
// result adds them to it, until the arena's page fetches the record anew.
internal sealed partial record Holdings
{
    public (int Score, int Season, int RewardsWaiting)? Arena { get; init; }

    private static (int, int, int)? BookedArena() =>
        HasPvpInfo ? (ms_PvpInfo.score + ResultShown(), ms_PvpInfo.season, ms_PvpRewardList.Count) : null;

    private static int ResultShown() =>
        zelMainSystem.Instance.m_GameState == GameState.PVPDrone_IngameResult && !ms_DronePvpSeasonChange
            ? ms_PvpEnd.score
            : 0;

    private static (int, int, int)? KeptArena(Api api)
    {
        if (!HasPvpInfo)
            return null;
        var info = api.Send<PvpInfo>(new HttpRequest.PvpInfo());
        if (info.GetResultCode() != ResultCodeType.SUCCESS)
            return (0, 0, 0);
        var rewards = api.Ask<PvpRewardList>(new HttpRequest.PvpRewardList()).result;
        return (info.result.score, info.result.season, rewards.Count);
    }

    private void AddArena(Dictionary<string, string> lines)
    {
        if (Arena is var (score, season, waiting))
            lines["arena"] = $"score {score} in season {season}, {waiting} season rewards waiting";
    }
}
