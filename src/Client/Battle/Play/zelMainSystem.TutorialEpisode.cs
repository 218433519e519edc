using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// A pilot who has not flown the training sortie flies it before she sees the lobby.
public sealed partial class zelMainSystem
{
    public void Send_TutorialEpisodeStart()
    {
        zelGlobalData.ms_SelectStageIndex = zelTableStage.Instance.m_Tutorial_StageID;
        HttpNetwork.Instance.Send_PlayEpisodeStart(
            zelGlobalData.ms_LastSelect_CharacterID,
            zelGlobalData.ms_SelectStageIndex,
            [],
            0,
            Reply
                .Locked<PlayEpisodeStart>(OnResponseEvent_PlayTutorialEpisodeStart)
                .ExplainStartRefusals()
                .Explain(EpisodeStartRefusals.Locked)
                .ExplainFullWallet()
                .On(
                    ResultCodeType.MAXIMUM_EQUIPMENT,
                    _ => Popups.Ask(Str(Text.Notice), EquipmentRoom.Question(), OnFullInventoryAnswered)
                )
                // A refused sortie leaves the player on a dead screen: the lobby is not built, the pilot choice
                // still stands with the pilot gone from it and a button that no longer leads anywhere, and the back
                // key does nothing. Only quitting would get her out, so the refusal is followed by the way to try
                // again.
                .AfterRefusal(OfferTutorialStartAgain)
        );
    }

    // A "no" to making room leaves her on the same dead screen as a refusal, so it too leads to the way to try again.
    private void OnFullInventoryAnswered(bool aOK)
    {
        CallBack_OnPopupClickEvent_GoEquipMain(aOK);
        if (!aOK)
            OfferTutorialStartAgain();
    }

    private void OfferTutorialStartAgain() =>
        Popups.Ok(Str(Text.Notice), Str(Text.TutorialStartAgain), Send_TutorialEpisodeStart);

    private void OnResponseEvent_PlayTutorialEpisodeStart(PlayEpisodeStart aReply)
    {
        zelGlobalData.SendTracking_StartStage(zelGlobalData.ms_SelectStageIndex);
        zelGlobalData.AwaitEpisodeEnd();
        zelGlobalData.StoreStartDrops(aReply.result);
        StartTutorialEpisode();
        HideLock();
    }

    public void StartTutorialEpisode()
    {
        zelGlobalData.StartTutorialEpisodePlay();
        zelGlobalData.RecordStageStars(1);
        zelGlobalData.PlayStage(zelGlobalData.ms_SelectStageIndex);
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is { } stage)
            zelGlobalData.ReturnToStage(stage);
        GameStart_EpisodeInGame().Run();
    }
}
