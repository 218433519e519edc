using static Ironlark.Client.zelGUIWindow;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    private const int EpisodesBeforeSupernovaTutorial = 5;

    /// <summary>What the back key does once the forced tutorials no longer hold it back.</summary>
    public void UpdateEscape() => Escape(aPressed: false);

    /// <summary>The player's own back: the back key, or a back button of the top menu.</summary>
    public void PressBack() => Escape(aPressed: true);

    private void Escape(bool aPressed)
    {
        switch (m_GameState)
        {
            case GameState.Lobby:
                AskToQuit();
                return;
            case GameState.RaidReal_UserRoom:
                LeaveRaidRoomByBackKey();
                return;
            // The skill preview stands in a scene of its own, without the lobby's: going back a state would build
            // character select there and fail for want of the lobby scene. The key leaves as the back button does,
            // which loads the lobby scene first.
            case GameState.PreviewSkill:
                Windows.Shown<zelGUILogic_PreviewSkill>()?.OnClick_BackBtn();
                return;
            case GameState.RoomMain:
                zelSoundSystem.InstanceOrNull?.PlayBGSound(SoundGameState.Lobby).Run();
                break;
            // The drone dungeon's run and its result count as play too: a key pressed there by mistake would go back
            // a state and drop the run and its result without a word.
            case var state when state.IsPlay:
                return;
        }
        BackOutOfTopmostPopup(aPressed);
    }

    /// <summary>Asks whether to quit; the publisher's back handling asks the same question.</summary>
    public void ShowQuitPopup() => Popups.Ask(Str(Text.GameTitle), Str(Text.QuitQuestion), OnClick_Escape_Lobby);

    public void OnClick_Escape_Lobby(bool aOK) => ms_ShutDown |= aOK;

    private void OnBackKey()
    {
        DebugLog.Write(Str(Text.GameTitle));
        if (m_GameState == GameState.Title)
            AskToQuit();
        else if (ForcedTutorialsAreOver())
            PressBack();
    }

    private static bool ForcedTutorialsAreOver() =>
        IsDone(TutorialGroupState.TU_F_Event_Mission)
        && (
            zelGlobalData.ms_PlayEpisodeList.Count < EpisodesBeforeSupernovaTutorial
            || IsDone(TutorialGroupState.TU_F_SuperNova)
        );

    /// <summary>
    /// The deepest popup decides, by its own back rule; among equal depths the first found. Against the player's own
    /// press a popup made to take no touch has no say: a notice that passes by itself in a corner (a mission
    /// completed, a higher gear score) lies above every other popup, so while it stood the back button and key only
    /// hid it, a few seconds before it went anyway, and left the player where she was. A window's own back step (a
    /// success popup's OK) still takes the notice away first.
    /// </summary>
    private void BackOutOfTopmostPopup(bool aPressed)
    {
        var popup = zelGUIResManager
            .Instance.ShownWindows.Where(window =>
                window.m_WindowType == WindowType.Popup && (!aPressed || TakesTouch(window))
            )
            .MaxBy(window => window.m_Depth);
        switch (popup?.m_PopupBackStateType)
        {
            case null:
            case PopupBackStateType.PopupHideAndGoBack:
                GoBackState();
                break;
            case PopupBackStateType.OnlyPopupHide:
                popup.DoHide();
                break;
        }
    }

    /// <summary>Whether the window has a touchable part at all, shown now or not; a notice has none.</summary>
    private static bool TakesTouch(zelGUIWindow aWindow) =>
        aWindow.Node.GetInChildren<HitBox>(includeInactive: true) is not null;

    private void AskToQuit()
    {
        if (zelGlobalData.Instance.m_LoginType == zelGlobalData.LoginType.Develop)
            ShowQuitPopup();
        else
            zelMoblieBrevolt.Instance?.Brevolt_onBackPressed();
    }
}
