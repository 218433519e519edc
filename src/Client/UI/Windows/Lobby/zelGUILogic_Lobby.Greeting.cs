using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The popups that greet the player each time the lobby is shown, one after another; the buttons wait for them.
public sealed partial class zelGUILogic_Lobby
{
    private const TutorialGroupState LastForcedTutorial = TutorialGroupState.TU_F_SuperNova;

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

    public void SetLobbyPopupState(LobbyShowPopupState aLobbyShowPopupState)
    {
        m_LobbyShowPopupState = aLobbyShowPopupState;
        switch (aLobbyShowPopupState)
        {
            case LobbyShowPopupState.None:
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
            case LobbyShowPopupState.CanPurchaseDroneShop:
                CanPurchaseDroneShop();
                break;
            case LobbyShowPopupState.ObtainBestEquip:
                SetLobbyPopupState(
                    ShowObtainBestEquip() ? LobbyShowPopupState.Finish : LobbyShowPopupState.SupplyMonthlyReward
                );
                break;
            case LobbyShowPopupState.Finish:
                ConnectOnClickEvent();
                break;
            default:
                // The event, package and supply popups belong to screens that come later.
                SetLobbyPopupState(LobbyShowPopupState.Finish);
                break;
        }
    }

    /// <summary>
    /// A first pilot is led through the forced tutorials; with a second one they are all reported as done at once.
    /// </summary>
    private void CheckForceTutorial()
    {
        if (IsDoneTutorial(LastForcedTutorial))
        {
            SetLobbyPopupState(LobbyShowPopupState.DailyCheck);
            return;
        }
        if (ms_CharacterList.Count != 1)
        {
            SkipAllForceTutorial(
                ForceTutorialState.OtherCharSkip,
                () => SetLobbyPopupState(LobbyShowPopupState.DailyCheck)
            );
            return;
        }

        // The tutorial overlay comes with its own screens; until then the player goes on without it.
        zelMainSystem.HideLock();
        NotBuilt.Reach("ForcedTutorial");
        SetLobbyPopupState(LobbyShowPopupState.DailyCheck);
    }

    private void DailyCheckPopup()
    {
        bool firstToday = ms_MissionListCompleteUnrewarded.Any(id =>
            zelTableMission.Instance.GetMissionByID(id)?.m_View_type == MissionViewType.Attendance
        );
        if (firstToday)
            NotBuilt.Reach("DailyCheckPopup");
        SetLobbyPopupState(LobbyShowPopupState.OpenStage);
    }

    private void CheckOpenStage()
    {
        if (ms_ShowOpenStage != OpenContentsType.Clan)
        {
            SetLobbyPopupState(LobbyShowPopupState.CanPurchaseDroneShop);
            return;
        }
        ms_ShowOpenStage = OpenContentsType.None;
        if (ms_Userinfo.clan_idx != 0)
            ChangeTo(GameState.ClanMain);
        else
            NotBuilt.Reach("ClanList");
        SetLobbyPopupState(LobbyShowPopupState.Finish);
    }

    private void CanPurchaseDroneShop()
    {
        if (ms_CanPurchaseDroneIDList.Count > 0)
        {
            ms_CanPurchaseDroneIDList.Clear();
            Mark("DroneShop", true);
        }
        SetLobbyPopupState(LobbyShowPopupState.ObtainBestEquip);
    }
}
