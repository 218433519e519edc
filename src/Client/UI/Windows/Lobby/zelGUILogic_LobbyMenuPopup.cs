/*
 * Runs the menu popup that opens over the lobby. Bind wires the buttons and keeps the nodes whose
 * visibility changes, and DoShow refreshes the friend mark and the platform buttons before the
 * window appears. Handlers that switch the game state go through ChangeTo, which hides the popup
 * first. Calls into the publisher's SDK pass through PublisherPage or IfSdk, and both need a
 * Common login and an existing SDK instance.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The lobby's menu: another pilot, friends, the equipment book, the call sign, rankings and community.</summary>
public sealed class zelGUILogic_LobbyMenuPopup : WindowLogic
{
    private Node m_Friend_New;
    private Node m_AchieveBtn;
    private Node m_LeaderBtn;

    /// <summary>
    /// Read afresh at each use, so a changed login type counts from the next click or refresh.
    /// </summary>
    private static bool IsSdkLogin => zelGlobalData.Instance.m_LoginType == LoginType.Common;

    protected override void Bind(WindowBinder window)
    {
        window.Button("Character_Btn", OnClick_Character);
        window.Button("Friends_Btn", OnClick_Friend);
        m_Friend_New = window.Find("Friends_NewIcon");
        window.Button("Equipbook_Btn", OnClick_EquipBook);
        window.Button("NicknameChange_Btn", OnClick_NicknameChange);
        window.Button("TotalRank_Btn", OnClick_TotalRank);
        window.Button("EventNotice_Btn", OnClick_EventNotice);
        window.Button("Community_Btn", OnClick_Community);
        m_AchieveBtn = window.Button("Achievements_Btn", OnClick_Achievement).Node;
        m_LeaderBtn = window.Button("Leaderboards_Btn", OnClick_LeaderBoard).Node;
        window.Button("Close_Btn", DoHide);
        Follow(GameCenterLoginChanged, SetActiveAchievementLeaderBoard);
    }

    public void DoShow()
    {
        SetFriendNewMark();
        SetActiveAchievementLeaderBoard();
        m_Window.DoShow();
    }

    /// <summary>
    /// Sets the mark both ways: an empty list clears it at the next showing.
    /// </summary>
    public void SetFriendNewMark() => m_Friend_New.SetActive(ms_FriendResponseList.Count > 0);

    /// <summary>The platform's achievements and leaderboards are shown once a platform account signs in.</summary>
    public void SetActiveAchievementLeaderBoard()
    {
        // Nothing here turns the buttons off; on this return they keep the state they had.
        if (!m_Init || !IsSdkLogin)
            return;
        m_AchieveBtn.SetActive(true);
        m_LeaderBtn.SetActive(true);
    }

    /// <summary>Goes to the character select once every other pilot's record has arrived.</summary>
    private void OnClick_Character()
    {
        zelMainSystem.ShowLock();
        EnterLobbyNext();
        DoHide();
        // The one extra is the pilot in use, who has no entry among the others. With 4 characters
        // and 3 other records, 4 == 3 + 1 and the state changes at once; with 2 records the
        // download runs first and the change waits for its callback.
        if (ms_CharacterList.Count == ms_SubCharList.Count + 1)
            ChangeTo(GameState.CharacterSelect);
        else
            // A refusal is told in the lobby, which the player stays in.
            HttpObject.LoadOtherPilotsFromLobby(
                LobbyRefusals.OtherPilotsDownload,
                () => ChangeTo(GameState.CharacterSelect)
            );
    }

    private void OnClick_Friend()
    {
        // In any other check state the look is skipped, but the friend list still opens.
        if (m_NewCheckState_Friend == NewCheckState.None)
            LookAtFriends();
        Flow.ShowFriend().Run();
        DoHide();
    }

    private void OnClick_NicknameChange()
    {
        Flow.ShowNicknamePopup(zelGUILogic_Nickname.NicknameType.Change).Run();
        DoHide();
    }

    private void OnClick_EquipBook() => ChangeTo(GameState.BookEquip);

    private void OnClick_TotalRank() => Flow.GoTotalRank();

    private void OnClick_EventNotice() => PublisherPage(sdk => sdk.Brevolt_OpenEvent());

    private void OnClick_Community() => PublisherPage(sdk => sdk.Brevolt_OpenHomePage());

    private static void OnClick_Achievement() => IfSdk(sdk => sdk.Brevolt_ShowAchievenment());

    private static void OnClick_LeaderBoard() => IfSdk(sdk => sdk.Brevolt_Showleaderboard());

    /// <summary>
    /// When the SDK opens the page the menu stays up; without it the click just closes the menu.
    /// </summary>
    private void PublisherPage(Action<zelMoblieBrevolt> aOpen)
    {
        if (IsSdkLogin && zelMoblieBrevolt.Instance is { } sdk)
            aOpen(sdk);
        else
            DoHide();
    }

    /// <summary>
    /// Unlike PublisherPage, a click without the SDK leaves the menu open.
    /// </summary>
    private static void IfSdk(Action<zelMoblieBrevolt> aCall)
    {
        if (IsSdkLogin && zelMoblieBrevolt.Instance is { } sdk)
            aCall(sdk);
    }

    private void ChangeTo(GameState aState)
    {
        // OnClick_Character has already hidden the popup by now, so hiding must stand being
        // repeated; the equipment book relies on this call.
        DoHide();
        zelMainSystem.SetGameState(aState, aShowLoading: true);
    }
}
