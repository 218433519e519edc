using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>Reports a won episode play; the reply books its rewards and opens the result.</summary>
    public Routine ShowInGameResult()
    {
        var mode =
            zelGlobalData.ms_AutoReplayCancel != EpisodePlayRepeatType.None
                ? zelGlobalData.ms_AutoReplayCancel
                : zelGlobalData.ms_AutoReplay;
        if (mode is EpisodePlayRepeatType.None or EpisodePlayRepeatType.Sequential && zelGlobalData.ms_IsSendEpisodeEnd)
        {
            Log.Error("잘못된 진입 ms_IsSendEpisodeEnd false");
            yield break;
        }
        if (
            mode is not (EpisodePlayRepeatType.None or EpisodePlayRepeatType.Sequential or EpisodePlayRepeatType.Repeat)
        )
            yield break;
        yield return Wait.For(ShowLoading());
        if (mode == EpisodePlayRepeatType.Repeat)
            HttpNetwork.Instance.Send_PlayEpisodeRepeatEnd(1, OnResponseEvent_PlayEpisodeEnd);
        else
            HttpNetwork.Instance.Send_PlayEpisodeEnd(
                zelGlobalData.ms_StageStarCount,
                1,
                OnResponseEvent_PlayEpisodeEnd
            );
    }

    public void OnResponseEvent_PlayEpisodeEnd(HttpNetwork aSender, HttpRequest.CommandType aCommand, Response aRecv)
    {
        var code = (ResultCodeType)aRecv.result_code;
        if (code != ResultCodeType.SUCCESS)
        {
            Log.Error($"{aCommand} recv Error: {(int)code}");
            HideLoading().Run();
            // The play is over either way: after the message the player goes back to the lobby.
            int text = code switch
            {
                ResultCodeType.NONE_START_EPISODE => Text.EpisodeNotStarted,
                ResultCodeType.STAR_COUNT_ERROR_EPISODE => Text.EpisodeStarsRefused,
                _ => Text.RequestFailed,
            };
            Popups.Error(text, () => GoLobbyScene());
            return;
        }
        bool repeat = aRecv is PlayEpisodeRepeatEnd;
        if (aRecv is EpisodeEndReply { result: { } result })
            EpisodeEnd.Book(result, repeat);
        StartMonsterMissions(Send_MonsterMissionByEpisode);
    }

    /// <summary>Opens the result window over the posed pilot.</summary>
    public Routine ShowIngameResult() => SetGameState(GameState.Single_IngameResult, "", true);
}
