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
        {
            // A repeated play that the server will not end quits the game, without a word.
            HttpNetwork.Instance.Send_PlayEpisodeRepeatEnd(
                1,
                Reply.Unlocked<Response>(OnResponseEvent_PlayEpisodeEnd).OnAnyOther(_ => ms_ShutDown = true, false)
            );
        }
        else
            HttpNetwork.Instance.Send_PlayEpisodeEnd(
                zelGlobalData.ms_StageStarCount,
                1,
                Reply
                    .Unlocked<Response>(OnResponseEvent_PlayEpisodeEnd)
                    .OncePopupShown(HideLock)
                    .Explain(PlayRefusals.EpisodeEnd)
            );
    }

    public void OnResponseEvent_PlayEpisodeEnd(Response aRecv)
    {
        bool repeat = aRecv is PlayEpisodeRepeatEnd;
        // A booking stopped short by a missing stage or pilot ends the chain there.
        if (aRecv is EpisodeEndReply { result: { } result } && !EpisodeEnd.Book(result, repeat))
            return;
        StartMonsterMissions(Send_MonsterMissionByEpisode);
    }

    /// <summary>Opens the result window over the posed pilot.</summary>
    public Routine ShowIngameResult() => SetGameState(GameState.Single_IngameResult, "", true);
}
