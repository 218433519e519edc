using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// Training: its state is loaded before the training window opens, and every play that ends, by the clock or by a
// death, is reported with its kill count and pays.
public sealed partial class zelMainSystem
{
    public delegate void CallBack_EnterDungeon();

    private static readonly UserAssetType[] TrainingKinds =
    [
        .. CurrencyKinds,
        UserAssetType.Material,
        UserAssetType.Drone,
        UserAssetType.DronePiece,
        UserAssetType.Equipment,
    ];

    public int m_OpenTrainingCount;
    public CallBack_EnterDungeon? m_CallBack_EnterDungeon;
    public int m_MonsterTraining;

    /// <summary>Loads the open divisions, then each division's cleared stages, then goes on.</summary>
    public void EnterTraining(CallBack_EnterDungeon? aCallBack_EnterDungeon)
    {
        m_CallBack_EnterDungeon = aCallBack_EnterDungeon;
        // One lock for the whole entry, lifted where it ends.
        ShowLock();
        HttpNetwork.Instance.Send_PlayTrainingDivision(
            Reply.Unlocked<PlayTrainingDivision>(OnResponseEvent_PlayTrainingDivision).WhenRefused(HideLock)
        );
    }

    private void OnResponseEvent_PlayTrainingDivision(PlayTrainingDivision aReply)
    {
        zelGlobalData.StorePlayTrainingDivision(aReply);
        if (zelGlobalData.ms_PlayTrainingDivisionList.Count == 0)
        {
            HideLock();
            Popups.Ok(Str(Text.Notice), Str(Text.NoTrainingOpen));
            return;
        }
        zelGlobalData.ClearPlayTrainingList();
        m_OpenTrainingCount = 0;
        SendPlayTrainingList();
    }

    public void SendPlayTrainingList()
    {
        var divisions = zelGlobalData.ms_PlayTrainingDivisionList;
        if (m_OpenTrainingCount < divisions.Count)
        {
            int division = divisions[m_OpenTrainingCount].division;
            HttpNetwork.Instance.Send_PlayTrainingList(
                zelGlobalData.ms_LastSelect_CharacterID,
                division,
                Reply
                    .Unlocked<PlayTrainingList>(reply =>
                    {
                        zelGlobalData.StorePlayTrainingList(division, reply);
                        m_OpenTrainingCount++;
                        SendPlayTrainingList();
                    })
                    .Explain(Refused.Character)
                    .OncePopupShown(HideLock)
            );
            return;
        }
        // Lifted before the way on, which may change no state and so would leave the lock up for good.
        HideLock();
        if (m_CallBack_EnterDungeon is { } then)
            then();
        else
            SetGameState(GameState.Training_Ready, "", true).Run();
    }

    /// <summary>Every training end is a completed play; the count says how it went.</summary>
    public Routine ShowInGameResult_Training(InGameWinType aIsWin, int aCount)
    {
        yield return Wait.For(ShowLoading());
        m_MonsterTraining = aCount;
        HttpNetwork.Instance.Send_PlayTrainingEnd(
            1,
            m_MonsterTraining,
            Reply.Unlocked<PlayTrainingEnd>(OnResponseEvent_PlayTrainingEnd).OncePopupShown(HideLock)
        );
    }

    private void OnResponseEvent_PlayTrainingEnd(PlayTrainingEnd aReply)
    {
        int index = zelGlobalData.ms_PlayStageIndex;
        zelGlobalData.SendTracking_EndStage(index);
        zelGlobalData.ClearStageResult();
        if (aReply.result is { } result)
        {
            // A stage without its row counts for no mission or rating; what the server paid is booked all the same.
            if (zelTableStage.Instance.GetStageByIndex(index) is { } stage)
            {
                zelGlobalData.SetMissionDoingValueByViewType(MissionType.Stage_Clear, (int)stage.m_Type, 1);
                zelGlobalData.BookTrainingRating(stage, index);
            }
            ModeEnd.BookClear(result.clear, aReportsLevels: false);
            ModeEnd.ApplyDrops(
                result.drop,
                ModeEnd.Listing.Apart,
                TrainingKinds,
                [UserAssetType.Material, UserAssetType.Drone],
                NotSetting
            );
        }
        StartMonsterMissions(Send_MonsterMissionByTraining);
        HideLock();
    }
}
