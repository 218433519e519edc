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
        // The play is over either way: after a refusal's message the player goes back to the lobby.
        var reply = Reply
            .Unlocked<Response>(OnResponseEvent_PlayEpisodeEnd)
            .WhenRefused(() => HideLoading().Run())
            .Explain(PlayRefusals.EpisodeEnd)
            .AfterRefusal(() => GoLobbyScene());
        if (mode == EpisodePlayRepeatType.Repeat)
            HttpNetwork.Instance.Send_PlayEpisodeRepeatEnd(1, reply);
        else
            HttpNetwork.Instance.Send_PlayEpisodeEnd(zelGlobalData.ms_StageStarCount, 1, reply);
    }

    public void OnResponseEvent_PlayEpisodeEnd(Response aRecv)
    {
        bool repeat = aRecv is PlayEpisodeRepeatEnd;
        if (aRecv is EpisodeEndReply { result: { } result })
            EpisodeEnd.Book(result, repeat);
        StartMonsterMissions(Send_MonsterMissionByEpisode);
    }

    /// <summary>Opens the result window over the posed pilot.</summary>
    public Routine ShowIngameResult() => SetGameState(GameState.Single_IngameResult, "", true);
}
