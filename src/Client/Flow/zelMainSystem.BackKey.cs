using static Ironlark.Client.zelGUIWindow;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    private const int EpisodesBeforeSupernovaTutorial = 5;

    /// <summary>What the back key does once the forced tutorials no longer hold it back.</summary>
    public void UpdateEscape()
    {
        // The drone dungeon's run and its result count as play too: a key pressed there by mistake would go back a
        // state and drop the run and its result without a word.
        if (m_GameState.IsPlay)
            return;
        if (m_GameState == GameState.RoomMain)
            zelSoundSystem.InstanceOrNull?.PlayBGSound(SoundGameState.Lobby).Run();

        if (m_GameState == GameState.RaidReal_UserRoom)
            LeaveRaidRoomByBackKey();
        else if (CloseTopmost())
            return;
        else if (m_GameState == GameState.Lobby)
            AskToQuit();
        else
            GoBackState();
    }

    /// <summary>Asks whether to quit; the publisher's back handling asks the same question.</summary>
    public void ShowQuitPopup() => Popups.Ask(Str(Text.GameTitle), Str(Text.QuitQuestion), OnClick_Escape_Lobby);

    public void OnClick_Escape_Lobby(bool aOK) => ms_ShutDown |= aOK;

    private void OnBackKey()
    {
        DebugLog.Write(Str(Text.GameTitle));
        // The previews of character select come before the first lessons, which hold the key back everywhere else,
        // and stand in a scene of their own: on a desktop Escape leaves them as their back button does.
        if (m_GameState == GameState.PreviewSkill)
            Windows.Shown<zelGUILogic_PreviewSkill>()?.OnClick_BackBtn();
        else if (m_GameState == GameState.PreviewCostume)
            zelGUILogic_PreviewCostume.OnClick_BackBtn();
        else if (m_GameState == GameState.Title)
        {
            if (!CloseTopmost())
                AskToQuit();
        }
        else if (ForcedTutorialsAreOver())
            UpdateEscape();
    }

    /// <summary>
    /// On a desktop the key closes the topmost window first: the quit question itself, or a popup that the key may
    /// close, such as the options or the story pages. True when a popup took the key, also one that it may not close.
    /// </summary>
    private bool CloseTopmost()
    {
        if (Windows.Bound<zelGUILogic_PopupYesNo>() is { } question && question.Says(Str(Text.QuitQuestion)))
        {
            question.Decline();
            return true;
        }
        if (TopmostPopup() is { } popup)
        {
            BackOutOf(popup);
            return true;
        }
        // The bell's list is a drop-down of the top bar, not a popup, and closes before the key asks anything else.
        if (Windows.Bound<zelGUILogic_TopMenu>() is { m_IsAlarmOpen: true } topMenu)
        {
            topMenu.SetAlarmActive(false);
            return true;
        }
        return false;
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
        // The check-in calendar takes no back key on a phone; on a desktop Escape is its close button, which waits,
        // as the button does, until the day's reward has been seen.
        if (Windows.Shown<zelGUILogic_DailyCheck>() is { } daily && daily.m_Window == aPopup)
            daily.OnClick_Close();
        // A question is answered no, as its No button does: the key never says yes to a price or a loss, and a
        // question that let the key through untouched looked frozen.
        else if (Windows.Shown<zelGUILogic_PopupYesNo>() is { } question && question.m_Window == aPopup)
            question.Decline();
        // A choice with a ✕ closes as the ✕ closes it, choosing neither side; one without it waits for its answer.
        else if (Windows.Shown<zelGUILogic_PopupOKCancel>() is { } choice && choice.m_Window == aPopup)
            choice.CloseIfItMayClose();
        // The rewards that ask to be clicked away go as a click sends them, and only they: the key that closed
        // them must not go on to the window beneath.
        else if (Windows.Shown<zelGUILogic_RewardAlarmPopup>() is { } rewards && rewards.m_Window == aPopup)
            rewards.Dismiss();
        // An offer closes as its button closes it, so that a condition offer is remembered as shown.
        else if (Windows.Shown<zelGUILogic_Package>() is { } package && package.m_Window == aPopup)
            package.OnClick_Close();
        // The better gear is skipped as its close button skips it, so that it is not offered again on the next visit.
        else if (Windows.Shown<zelGUILogic_SimpleEquipPopup>() is { } better && better.m_Window == aPopup)
            better.OnClick_Close();
        // The events close as their close button closes them: opened by the lobby's greeting, they hand it on, or
        // the lobby's buttons would wait for a greeting that never ends.
        else if (Windows.Shown<zelGUILogic_Event>() is { } events && events.m_Window == aPopup)
            events.OnClick_Close();
        // A notice that waits for its answer has one answer, which its ✕ gives as its OK does: the key gives it too,
        // as it does on the nickname's refusals, which looked frozen when the key was let through untouched.
        else if (Windows.Shown<zelGUILogic_Popup>() is { } notice && notice.m_Window == aPopup)
            notice.Acknowledge();
        else if (aPopup.m_PopupBackStateType == PopupBackStateType.OnlyPopupHide)
            aPopup.DoHide();
        else if (aPopup.m_PopupBackStateType == PopupBackStateType.PopupHideAndGoBack)
            GoBackState();
    }

    private void AskToQuit()
    {
        if (zelGlobalData.Instance.m_LoginType == zelGlobalData.LoginType.Develop)
            ShowQuitPopup();
        else
            zelMoblieBrevolt.Instance?.Brevolt_onBackPressed();
    }
}
