using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>Rates a supernova or A-unit play by its kills and reports it; the reply books it and leads to the result.</summary>
    public Routine ShowInGameResult_SuperNova()
    {
        yield return Wait.For(ShowLoading());
        DebugLog.Write("zelGlobalData.ms_SuperNovaKillCount  >>  " + zelGlobalData.ms_SuperNovaKillCount);
        zelGlobalData.GradeSuperNovaPlay();
        HttpNetwork.Instance.Send_PlayNovaEnd(
            (int)zelGlobalData.ms_SuperNovaRankGrade,
            Reply
                .Unlocked<PlayNovaEnd>(OnResponseEvent_PlayNovaEnd)
                .OncePopupShown(HideLock)
                .Explain(PlayRefusals.NovaEnd)
        );
    }

    private void OnResponseEvent_PlayNovaEnd(PlayNovaEnd aReply)
    {
        SuperNovaEnd.Book(aReply.result);
        StartMonsterMissions(Send_MonsterMissionByNovaEpisode);
    }

    /// <summary>Pays for the A-unit's revive; the reply brings it back.</summary>
    public Routine ContinueIngame_SuperNova()
    {
        zelSoundSystem.Instance.PlayBGSound(SoundGameState.Episode_Ingame).Run();
        yield return Wait.For(ShowLoading());
        HttpNetwork.Instance.Send_PlayNovaContinue(
            Reply
                .Unlocked<PlayNovaContinue>(OnResponseEvent_PlayNovaContinue)
                .OncePopupShown(HideLock)
                .Explain(PlayRefusals.NovaContinue)
        );
    }

    private void OnResponseEvent_PlayNovaContinue(PlayNovaContinue aReply) => OnContinued();
}
