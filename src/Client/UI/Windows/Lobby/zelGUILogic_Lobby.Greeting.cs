using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The popups that greet the player each time the lobby is shown, one after another; the buttons wait for them.
public sealed partial class zelGUILogic_Lobby
{
    private const TutorialGroupState LastForcedTutorial = TutorialGroupState.TU_F_SuperNova;
    private const int EpisodesBeforeSupernova = 5;

    public enum LobbyShowPopupState
    {
        None,
        ForceTutorial,
        DailyCheck,
        OpenStage,
        MoveEventMissionAlarm,
        EventMissionAlarmPopup,
        CanPurchaseDroneShop,
        ObtainBestEquip,
        WebViewPackage,
        ConditionPackage,
        SupplyMonthlyReward,
        Finish,
    }

    [Unsaved]
    public LobbyShowPopupState m_LobbyShowPopupState;

    /// <summary>Whether this showing of the lobby has handed out the month's supply reward.</summary>
    private bool m_SupplyRewardShown;

    public void SetLobbyPopupState(LobbyShowPopupState aLobbyShowPopupState)
    {
        m_LobbyShowPopupState = aLobbyShowPopupState;
        DebugLog.Write("LobbyShowPopupState : " + aLobbyShowPopupState);
        switch (aLobbyShowPopupState)
        {
            case LobbyShowPopupState.None:
                m_SupplyRewardShown = false;
                SetLobbyPopupState(LobbyShowPopupState.ForceTutorial);
                break;
            case LobbyShowPopupState.ForceTutorial:
                CheckForceTutorial();
                break;
            case LobbyShowPopupState.DailyCheck:
                DailyCheckPopup();
                break;
            case LobbyShowPopupState.OpenStage:
                CheckOpenStage();
                break;
            case LobbyShowPopupState.MoveEventMissionAlarm:
                MoveEventMissionAlarm();
                break;
            case LobbyShowPopupState.EventMissionAlarmPopup:
                EventMissionAlarmPopup();
                break;
            case LobbyShowPopupState.CanPurchaseDroneShop:
                CanPurchaseDroneShop();
                break;
            case LobbyShowPopupState.ObtainBestEquip:
                // The popup of the best equipment picks the greeting up again when it closes.
                SetLobbyPopupState(
                    ShowObtainBestEquip() ? LobbyShowPopupState.Finish : LobbyShowPopupState.WebViewPackage
                );
                break;
            case LobbyShowPopupState.WebViewPackage:
                DebugLog.Write("WebView!");
                // An offer that opens runs the condition packages itself when it closes.
                SetLobbyPopupState(
                    CheckWebViewPackage()
                        ? LobbyShowPopupState.SupplyMonthlyReward
                        : LobbyShowPopupState.ConditionPackage
                );
                break;
            case LobbyShowPopupState.ConditionPackage:
                DebugLog.Write("Condition!");
                CheckConditionPackage();
                break;
            case LobbyShowPopupState.SupplyMonthlyReward:
                // Popups that close after the greeting (an offer, the best gear's) resume it at the offers again, and
                // the month's reward, already paid, would be shown and booked a second time: it comes once a showing.
                if (ms_SupplyMonthlyReward is { amount: > 0 } prize && !m_SupplyRewardShown)
                {
                    m_SupplyRewardShown = true;
                    Flow.ShowSupplyBaseRewardPopup(prize.item_type, prize.item_id, prize.amount).Run();
                }
                SetLobbyPopupState(LobbyShowPopupState.Finish);
                break;
            case LobbyShowPopupState.Finish:
                ConnectOnClickEvent();
                break;
        }
    }

    private static bool CheckWebViewPackage() => ShowPackageViewByViewType(PackageViewType.In_Lobby);

    /// <summary>Opens the events when the last play asked for them to be looked at.</summary>
    private void MoveEventMissionAlarm()
    {
        if (ms_CheckEventMission != CheckEventMission.Checking_Move || m_NewCheckState_Event != NewCheckState.None)
        {
            SetLobbyPopupState(LobbyShowPopupState.EventMissionAlarmPopup);
            return;
        }
        LookAtEvents();
        // The event window moves the greeting on when it closes.
        Flow.ShowEvent().Run();
    }

    /// <summary>Tells of a clan event mission that joining or founding a clan has just completed.</summary>
    private void EventMissionAlarmPopup()
    {
        int clanMission = ms_EventMissionUnrewaredList.Find(id =>
            zelTableMission.Instance.GetMissionByID(id)?.m_Mission_type == MissionType.Clan_CreateOrJoin
        );
        if (clanMission == 0)
        {
            SetLobbyPopupState(LobbyShowPopupState.CanPurchaseDroneShop);
            return;
        }
        Flow.ShowEventMissionClearAlarmPopup(
                zelGUILogic_EventMissionClearAlarmPopup.PopupType.MissionAlarm,
                clanMission
            )
            .Run();
    }

    public void Callback_EventMission(bool aShowPopup) => SetLobbyPopupState(LobbyShowPopupState.CanPurchaseDroneShop);

    /// <summary>
    /// A first pilot is led through the forced tutorials; with a second one they are all reported as done at once.
    /// </summary>
    private void CheckForceTutorial()
    {
        if (ms_CharacterList.Count == 1)
        {
            // The lock goes down once the next step has started, even a lesson that is only reported: its reply
            // comes while the player has the lobby in hand.
            if (ms_TutorialComplete != TutorialGroupState.None)
            {
                Popups.LessonRewards(ShowForceTutorial);
                // The popup names the finished lesson, and forgets it, once it has been shown.
                zelMainSystem.HideLock();
                return;
            }
            if (!IsDoneTutorial(LastForcedTutorial))
            {
                ShowForceTutorial();
                zelMainSystem.HideLock();
                return;
            }
        }
        else if (!IsDoneTutorial(LastForcedTutorial))
        {
            // A refusal leaves the rest for the next visit, and the buttons answer.
            m_PassingLessons = true;
            SkipAllForceTutorial(ForceTutorialState.OtherCharSkip);
            return;
        }
        SetLobbyPopupState(LobbyShowPopupState.DailyCheck);
    }

    // Set while this pilot's forced lessons are reported at once, for the greeting to go on when they are.
    private bool m_PassingLessons;

    private void FollowLessonSkip()
    {
        Follow(
            ForcedTutorialsReported,
            () =>
            {
                if (TakePassingLessons())
                    CallBack_SendAllForceTuto();
            }
        );
        Follow(
            ForcedTutorialSkipRefused,
            () =>
            {
                if (TakePassingLessons())
                    SetLobbyPopupState(LobbyShowPopupState.Finish);
            }
        );
    }

    private bool TakePassingLessons()
    {
        bool passing = m_PassingLessons;
        m_PassingLessons = false;
        return passing;
    }

    /// <summary>Every forced lesson has been reported at once; the popup says so before the greeting goes on.</summary>
    private void CallBack_SendAllForceTuto() => Popups.LessonRewards(CallBack_ClearPopup_SendAllForceTuto);

    private void CallBack_ClearPopup_SendAllForceTuto() => SetLobbyPopupState(LobbyShowPopupState.DailyCheck);

    /// <summary>The next forced lesson; each ends by taking the player where it pointed.</summary>
    private void ShowForceTutorial()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_F_Episode))
            Lesson(TutorialGroupState.TU_F_Episode, Move_Episode);
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_Episode_EpisodePlay))
            Report(TutorialGroupState.TU_F_Episode_EpisodePlay);
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_Skill))
            Lesson(TutorialGroupState.TU_F_Skill, MoveSkill);
        else if (
            !IsDoneTutorial(TutorialGroupState.TU_F_Skill_LevelUp)
            || !IsDoneTutorial(TutorialGroupState.TU_F_Skill_Equip)
        )
        {
            MoveSkill();
            SetLobbyPopupState(LobbyShowPopupState.Finish);
        }
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_Skill_Lobby))
            Lesson(TutorialGroupState.TU_F_Skill_Lobby, Move_Episode);
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_Skill_EpisodePlay))
            Report(TutorialGroupState.TU_F_Skill_EpisodePlay);
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone))
            Lesson(TutorialGroupState.TU_F_EquipmentDrone, Move_DroneShop);
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_Shop))
            Move_DroneShop();
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst))
            Lesson(TutorialGroupState.TU_F_EquipmentDrone_LobbyFirst, Move_Drone);
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_LobbySecond))
            Lesson(TutorialGroupState.TU_F_EquipmentDrone_LobbySecond, Move_Episode);
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_Equip))
            Move_Episode();
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay))
            Report(TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay, TutorialGroupState.TU_F_EquipmentDrone_Equip);
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_Mission_Lobby))
            Lesson(TutorialGroupState.TU_F_Mission_Lobby, OnTutoCompleteEvent_TU_F_Mission_Lobby);
        else if (!IsDoneTutorial(TutorialGroupState.TU_F_Event_Mission))
            Flow.TutorialCheck(TutorialGroupState.TU_F_Event_Mission, _ => OnTutoCompleteEvent_TU_F_EventMission());
        else if (ms_PlayEpisodeList.Count >= EpisodesBeforeSupernova && !IsDoneTutorial(LastForcedTutorial))
        {
            StartTutorialAt(2);
            Lesson(LastForcedTutorial, Move_Episode);
        }
        else
            SetLobbyPopupState(LobbyShowPopupState.DailyCheck);
    }

    /// <summary>The missions open on the daily tab.</summary>
    private static void OnTutoCompleteEvent_TU_F_Mission_Lobby()
    {
        Windows.Get<zelGUILogic_Mission>()!.m_TabType = MissionViewType.Daily;
        ChangeTo(GameState.Mission);
    }

    /// <summary>
    /// The events open on the first banner's event, and the greeting stays where it is: the event window's own lesson
    /// ends with the window still up, and its close moves the greeting on. The lobby's buttons wait for it, so that
    /// the window, which shows only once its lists have come, cannot come up over a screen that she went on to.
    /// </summary>
    private void OnTutoCompleteEvent_TU_F_EventMission()
    {
        if (
            m_BannerList is [var first, ..]
            && zelTableMissionEvent.Instance.GetMissionEventByMissionID(first.m_ID) is { } row
        )
            ms_CheckEventMissionData = row;
        Flow.ShowEvent().Run();
    }

    /// <summary>Shows a lesson over the lobby; when it ends the player goes where it led, and the buttons answer.</summary>
    private void Lesson(TutorialGroupState aGroup, Action aThen) =>
        Flow.TutorialCheck(
            aGroup,
            _ =>
            {
                aThen();
                SetLobbyPopupState(LobbyShowPopupState.Finish);
            }
        );

    /// <summary>
    /// A lesson whose part in the lobby is only to be reported, after which the next is looked for; the reward popup
    /// that follows names <paramref name="aCompleted"/>, by default the lesson reported. A refusal ends the greeting:
    /// left disconnected, the lobby's buttons, the only way back to it, would not answer until the next visit. The
    /// lesson is reported on that visit.
    /// </summary>
    private void Report(TutorialGroupState aGroup, TutorialGroupState? aCompleted = null) =>
        Flow.Send_TutorialDone(
            aGroup,
            () =>
            {
                CompleteLesson(aCompleted ?? aGroup);
                CheckForceTutorial();
            },
            () => SetLobbyPopupState(LobbyShowPopupState.Finish)
        );

    private void DailyCheckPopup()
    {
        bool firstToday = ms_MissionListCompleteUnrewarded.Any(id =>
            zelTableMission.Instance.GetMissionByID(id)?.m_View_type == MissionViewType.Attendance
        );
        if (!firstToday)
        {
            SetLobbyPopupState(LobbyShowPopupState.OpenStage);
            zelMainSystem.HideLock();
            return;
        }
        DebugLog.Write("First Connection >>  ");
        InitWebViewPackage();
        InitConditionPackage();
        ShowDailytCheckPopup(0.2f, true).Run();
    }

    /// <summary>Opens the calendar a moment later, if the player is still in the lobby; the calendar moves the greeting on.</summary>
    private Routine ShowDailytCheckPopup(float aWaitTime, bool aFirst)
    {
        yield return Wait.Seconds(aWaitTime);
        if (zelMainSystem.Instance.m_GameState == GameState.Lobby)
            Flow.ShowDailyCheckPopup(aFirst).Run();
    }

    private void CheckOpenStage()
    {
        if (ms_ShowOpenStage != OpenContentsType.Clan)
        {
            SetLobbyPopupState(LobbyShowPopupState.MoveEventMissionAlarm);
            return;
        }
        ForgetOpenedContent();
        if (ms_Userinfo.clan_idx == 0)
            Flow.ShowClanList().Run();
        else
            EnterClanMain();
        SetLobbyPopupState(LobbyShowPopupState.Finish);
    }

    private void CanPurchaseDroneShop()
    {
        ForgetOwnedDronesOnSale();
        if (ms_CanPurchaseDroneIDList.Count > 0)
        {
            AnnounceDronesOnSale();
            Popups.Rewards(
                zelGlobalData.Str(Text.DroneShopTitle),
                zelGlobalData.Str(Text.DronesForSale),
                isGroupId: false,
                then: () => SetLobbyPopupState(LobbyShowPopupState.ObtainBestEquip)
            );
            SetDroneShopNewMark(CheckDroneShowNew());
            return;
        }
        SetDroneShopNewMark(CheckDroneShowNew());
        SetLobbyPopupState(LobbyShowPopupState.ObtainBestEquip);
    }
}
