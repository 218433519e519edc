using static Ironlark.Client.zelGUIWindow;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    private const int EpisodesBeforeSupernovaTutorial = 5;

    /// <summary>What the back key does once the forced tutorials no longer hold it back.</summary>
    public void UpdateEscape()
    {
        if (m_GameState.IsPlay)
            return;
        if (m_GameState == GameState.RoomMain)
            zelSoundSystem.InstanceOrNull?.PlayBGSound(SoundGameState.Lobby).Run();

        if (m_GameState == GameState.Lobby)
            AskToQuit();
        else if (m_GameState == GameState.RaidReal_UserRoom)
            LeaveRaidRoomByBackKey();
        else if (TopmostPopup() is { } popup)
            BackOutOf(popup);
        else
            GoBackState();
    }

    public void OnClick_Escape_Lobby(bool aOK) => ms_ShutDown |= aOK;

    private void OnBackKey()
    {
        if (m_GameState == GameState.Title)
            AskToQuit();
        else if (ForcedTutorialsAreOver())
            UpdateEscape();
    }

    private static bool ForcedTutorialsAreOver() =>
        IsDone(TutorialGroupState.TU_F_Event_Mission)
        && (
            zelGlobalData.ms_PlayEpisodeList.Count < EpisodesBeforeSupernovaTutorial
            || IsDone(TutorialGroupState.TU_F_SuperNova)
        );

    private static zelGUIWindow? TopmostPopup() =>
        zelGUIResManager
            .Instance.ShownWindows.Where(window => window.m_WindowType == WindowType.Popup)
            .MaxBy(window => window.m_Depth);

    private void BackOutOf(zelGUIWindow aPopup)
    {
        if (aPopup.m_PopupBackStateType == PopupBackStateType.OnlyPopupHide)
            aPopup.DoHide();
        else if (aPopup.m_PopupBackStateType == PopupBackStateType.PopupHideAndGoBack)
            GoBackState();
    }

    private void AskToQuit()
    {
        if (zelGlobalData.Instance.m_LoginType == zelGlobalData.LoginType.Develop)
            Popups.Ask(Str(Text.GameTitle), Str(Text.QuitQuestion), OnClick_Escape_Lobby);
        else
            zelMoblieBrevolt.Instance.Brevolt_onBackPressed();
    }
}
