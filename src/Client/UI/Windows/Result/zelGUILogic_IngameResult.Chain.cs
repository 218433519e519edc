using System.Globalization;
using static Ironlark.Client.zelGUILogic_IngameResult.PopupCheckState;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The follow-up popups of a result, one after another; the last step connects the window's buttons.
public sealed partial class zelGUILogic_IngameResult
{
    private const int FirstLevelWithPackages = 10;
    private const int PackageLevelStep = 5;

    /// <summary>The lessons that follow the first plays, each with what runs once the server has noted it.</summary>
    private (TutorialGroupState Group, zelMainSystem.CallBack_TutorialDone Done)[] PlayTutorials =>
        [
            (TutorialGroupState.TU_F_Episode_EpisodePlay, CallBack_TU_Episode_EpisodePlay),
            (TutorialGroupState.TU_F_Skill_EpisodePlay, CallBack_TU_Skill_EpisodePlay),
            (TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay, CallBack_TU_F_EquipmentDrone_EpisodePlay),
        ];

    private static bool IsToolStart => zelMainSystem.ms_StartType != zelMainSystem.StartType.CI;

    public void SetPopupCheckState(PopupCheckState aState)
    {
        // The chain only goes forward, a result's start aside. The event check in show mode calls back at once and
        // the alarm it raises moves the chain on again when it is closed: taken twice, the offer of a level package
        // would be shown a second time after the player had closed it, and the buttons connected twice.
        if (aState != LevelUp && aState <= m_PopupCheckState)
            return;
        m_PopupCheckState = aState;
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("IngameReulst PopupCheckState : " + aState);
        switch (aState)
        {
            case LevelUp:
                SetLevelUp();
                break;
            case ForceTutorial:
                SetForceTutorial();
                break;
            case DroneMission:
                SetDroneMission();
                break;
            case OpenStage:
                SetOpenStage();
                break;
            case SuperNovaKey:
                SetSuperNovaKey();
                break;
            case EventMission:
                SetEventMission();
                break;
            case WebView when m_ShowLevelUp < 1:
                SetPopupCheckState(PopupCheckState.Finish);
                break;
            case WebView:
                ShowWebView();
                break;
            case PopupCheckState.Finish:
                ConnectOnClickEvent();
                break;
        }
    }

    private void StopSequential()
    {
        if (zelGlobalData.ms_AutoReplay != EpisodePlayRepeatType.Sequential)
            return;
        m_PauseReplayGame = true;
        zelGlobalData.EndAutoReplay();
    }

    private void SetLevelUp()
    {
        if (m_ShowLevelUp < 1)
        {
            SetPopupCheckState(ForceTutorial);
            return;
        }
        if (IsSuperNovaTutorialDue)
            StopSequential();
        // The level-up window moves the chain on when its last level has been seen.
        Flow.ShowLevelup(m_ShowLevelUp).Run();
    }

    private void SetForceTutorial()
    {
        if (IsToolStart)
        {
            SetPopupCheckState(DroneMission);
            return;
        }
        foreach (var (group, done) in PlayTutorials)
        {
            if (zelGlobalData.IsDoneTutorial(group))
                continue;
            // A refused report must not leave the result without its buttons.
            Flow.Send_TutorialDone(group, done, () => SetPopupCheckState(DroneMission));
            return;
        }
        if (!IsSuperNovaTutorialDue)
        {
            SetPopupCheckState(DroneMission);
            return;
        }
        StopSequential();
        var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex);
        if (stage?.m_Type != StageType.Super_Nova)
        {
            Flow.TutorialCheck(TutorialGroupState.TU_F_SuperNova, _ => OnTutoCompleteEvent_TU_F_SuperNova());
            return;
        }
        Flow.Send_TutorialDone(
            TutorialGroupState.TU_F_SuperNova,
            CallBack_TU_F_SuperNova,
            () => SetPopupCheckState(DroneMission)
        );
    }

    private void CallBack_TU_Episode_EpisodePlay() =>
        Flow.TutorialCheck(TutorialGroupState.TU_F_Episode_EpisodePlay, OnTutoCompleteEvent_TU_Equipment_EpisodePlay);

    private void CallBack_TU_Skill_EpisodePlay() =>
        Flow.TutorialCheck(TutorialGroupState.TU_F_Skill_EpisodePlay, OnTutoCompleteEvent_TU_Skill_EpisodePlay);

    private void CallBack_TU_F_EquipmentDrone_EpisodePlay() =>
        Flow.TutorialCheck(
            TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay,
            OnTutoCompleteEvent_TU_F_EquipmentDrone_EpisodePlay
        );

    private static void OnTutoCompleteEvent_TU_Equipment_EpisodePlay(zelGUILogic_Tutorial _) =>
        LeaveForTutorial(TutorialGroupState.TU_F_Episode_EpisodePlay);

    private static void OnTutoCompleteEvent_TU_Skill_EpisodePlay(zelGUILogic_Tutorial _) =>
        LeaveForTutorial(TutorialGroupState.TU_F_Skill_EpisodePlay);

    private static void OnTutoCompleteEvent_TU_F_EquipmentDrone_EpisodePlay(zelGUILogic_Tutorial _) =>
        LeaveForTutorial(TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay);

    private static void LeaveForTutorial(TutorialGroupState aGroup)
    {
        zelGlobalData.CompleteLesson(aGroup);
        LeaveBeforeTheNotice();
    }

    /// <summary>
    /// A forced lesson takes the player to the lobby before the result has come to its notice of what the clear
    /// opened: the notice goes with its result. Kept, it stayed in the lobby, which only takes the clan from it, and
    /// the next result, a replay that opens nothing, announced content that the player had entered long since.
    /// </summary>
    private static void LeaveBeforeTheNotice()
    {
        zelGlobalData.ForgetOpenedContent();
        Tuto_GoLobby(GameState.Lobby);
    }

    private static void OnTutoCompleteEvent_TU_F_SuperNova() => LeaveBeforeTheNotice();

    private void CallBack_TU_F_SuperNova()
    {
        zelGlobalData.CompleteLesson(TutorialGroupState.TU_F_SuperNova);
        Popups.LessonRewards(CallBack_TutorialDoneRewardPopup_TU_F_SuperNova);
    }

    private void CallBack_TutorialDoneRewardPopup_TU_F_SuperNova() => SetPopupCheckState(DroneMission);

    private void SetDroneMission() =>
        zelGlobalData.SetDroneMissionValueByViewType([DroneMissionViewType.Level], () => SetPopupCheckState(OpenStage));

    private void SetOpenStage()
    {
        if (zelGlobalData.ms_ShowOpenStage == OpenContentsType.None)
        {
            SetPopupCheckState(SuperNovaKey);
            return;
        }
        if (
            zelGlobalData.ms_AutoReplay == EpisodePlayRepeatType.Sequential
            && RepeatOption(EpisodePlayRepeatOptionType.Finish_PopupMsg)
        )
            StopSequential();
        // The popup answers through SetOpenStage.
        Flow.ShowEventMissionClearAlarmPopup(
                zelGUILogic_EventMissionClearAlarmPopup.PopupType.OpenStage,
                (int)zelGlobalData.ms_ShowOpenStage
            )
            .Run();
    }

    /// <summary>The answer to the newly opened content: 1 goes there, anything else goes on with the result.</summary>
    public void SetOpenStage(int aShowOpenStage)
    {
        if (aShowOpenStage != 1)
        {
            SetPopupCheckState(SuperNovaKey);
            zelGlobalData.ForgetOpenedContent();
            return;
        }
        zelMainSystem.ShowLock();
        if (zelGlobalData.ms_ShowOpenStage == OpenContentsType.Raid_Real)
            OpenContentRaid();
        else
            MoveScene();
    }

    internal void OpenContentRaid() =>
        HttpNetwork.Instance.Send_ServerDungeon(
            (int)Ironlark.Protocol.ServerDungeon.Raid,
            Reply
                .Locked<HttpResponse.ServerDungeon>(OnResponseEvent_RaidOpen)
                .Explain(ResultRefusals.RaidOpen)
                .OnAnyOther(reply =>
                    Popups.Ok(
                        Str(Text.Error),
                        Str(Text.RaidErrorCode, reply.result_code.ToString(CultureInfo.InvariantCulture))
                    )
                )
                // The raid is not open to her after all: its announcement goes, and the result goes on as after
                // a "not now", with the content forgotten only once the next step has seen it.
                .WhenRefused(() =>
                {
                    Windows.Get<zelGUILogic_EventMissionClearAlarmPopup>()!.DoHide();
                    SetOpenStage(0);
                })
        );

    private static void OnResponseEvent_RaidOpen(HttpResponse.ServerDungeon aReply)
    {
        Flow.RemovePrevGameStateAll();
        zelGlobalData.ForgetOpenedContent();
        LeaveBattle(GameState.RaidReal_Main);
    }

    private void MoveScene()
    {
        Flow.RemovePrevGameStateAll();
        var content = zelGlobalData.ms_ShowOpenStage;
        // The clan has no game state of its own to load: the lobby's greeting takes the player to the clan list (or to
        // her clan) when it finds the clan just opened. Forgotten here, the lobby would only show itself and its offers.
        if (content != OpenContentsType.Clan)
            zelGlobalData.ForgetOpenedContent();
        if (content == OpenContentsType.Dungeon_Training)
        {
            Flow.QuickLink_EnterTraining();
            return;
        }
        if (content == OpenContentsType.SuperNova)
            zelGlobalData.ms_SelectStageIndex = zelTableStage.Instance.m_First_SuperNova_StageID;
        if (content == OpenContentsType.Shop)
            zelGlobalData.ms_ShopTabType = ShopTabType.Equipment;
        LeaveBattle(ContentState(content));
    }

    public static GameState ContentState(OpenContentsType aContent) =>
        aContent switch
        {
            OpenContentsType.Dungeon_Supply => GameState.Supply_Ready,
            OpenContentsType.Dungeon_Outpost => GameState.Outpost_Ready,
            OpenContentsType.PVP_Drone => GameState.PVPDrone_Main,
            OpenContentsType.PVP_Single_1VS => GameState.PVPRealVS_Main,
            OpenContentsType.Scenario => GameState.Scenario_Main,
            OpenContentsType.Navy => GameState.Navy_Main,
            OpenContentsType.SuperNova => GameState.EpisodeSuperNova_Ready,
            OpenContentsType.Shop => GameState.Shop,
            OpenContentsType.Laboratory => GameState.Laboratory,
            _ => GameState.Lobby,
        };

    private void SetSuperNovaKey()
    {
        // Only an episode finds a key. One that an episode found and its result never came to announce, as when the
        // notice of what the same clear opened took the player straight there, is no find of this play: announced
        // here, the next result of another mode told of a key it never found, and the touch on it left for the
        // episode map before its own screen was seen. It waits for the episode map, which announces it too.
        if (!zelGlobalData.ms_IsNovaTicketGet || !PlayedAnEpisode)
        {
            SetPopupCheckState(EventMission);
            return;
        }
        bool forceMove = true;
        if (m_EventMissionAlarm || zelGlobalData.ms_ShowOpenStage != OpenContentsType.None)
        {
            zelGlobalData.DismissNovaTicket();
            forceMove = false;
        }
        Flow.ShowSuperNovaTicketPopup(forceMove, () => SetPopupCheckState(EventMission)).Run();
    }

    private static bool PlayedAnEpisode =>
        zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)?.m_Type == StageType.Dungeon_Episode;

    private void SetEventMission()
    {
        if (!m_EventMissionAlarm)
        {
            SetPopupCheckState(WebView);
            return;
        }
        zelGlobalData.CheckEventMissionClear(Callback_EventMission, true);
    }

    /// <summary>Whatever the check found, the chain goes on.</summary>
    private void Callback_EventMission(bool aCleared) => SetPopupCheckState(WebView);

    private void ShowWebView()
    {
        if (
            PackageLevel(
                zelGlobalData.ms_PrevLevel,
                zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.level
            )
                is not null
            && zelGlobalData.ShowPackageViewByViewType(PackageViewType.LevelUp)
        )
        {
            if (zelGlobalData.ms_WriteLog)
                DebugLog.Write("레벨 달성 패키지 웹뷰 출력      >>  ");
            return;
        }
        SetPopupCheckState(PopupCheckState.Finish);
    }

    /// <summary>The first level of those just reached that offers a level package, if any.</summary>
    public static int? PackageLevel(int aFrom, int aTo)
    {
        if (aTo < FirstLevelWithPackages)
            return null;
        for (int level = aFrom; level <= aTo; level++)
        {
            if (level % PackageLevelStep == 0)
                return level;
        }
        return null;
    }
}
