namespace Ironlark.Client;

// The ways into chat, mail, friends and another player's profile.
public sealed partial class zelMainSystem
{
    public Routine ShowChat() => Open<zelGUILogic_Chat>(chat => chat.DoShow());

    public Routine ShowChatChannelPopup() => Open<zelGUILogic_ChatChannelPopup>(popup => popup.DoShow());

    public Routine ShowChatEquipInfo(HttpResponse.ChatInfoEquipment.Result aResult) =>
        Open<zelGUILogic_ChatEquipInfo>(popup => popup.DoShow(aResult));

    public Routine ShowMail() => Open<zelGUILogic_Mail>(mail => mail.DoShow());

    public Routine ShowFriend() => Open<zelGUILogic_Friend>(friends => friends.DoShow());

    /// <summary>
    /// As the lobby shows: whether missions wait to be claimed, whether mail waits, whether anyone asks to be a
    /// friend; and the top menu's hints, read afresh.
    /// </summary>
    private static void CheckLobbyNews()
    {
        if (zelGlobalData.ms_CheckEventMission != zelGlobalData.CheckEventMission.Checking_Move)
        {
            if (zelGlobalData.m_NewCheckState_Mission == zelGlobalData.NewCheckState.None)
                zelGlobalData.CheckNew_Mission();
            if (zelGlobalData.m_NewCheckState_Mail == zelGlobalData.NewCheckState.None)
                zelGlobalData.CheckNew_Mail();
            if (zelGlobalData.m_NewCheckState_Friend == zelGlobalData.NewCheckState.None)
                zelGlobalData.CheckNew_Friend();
        }
        zelGlobalData.CheckNew_Alarm();
    }

    [Opens(GameState.OtherUserMain)]
    private static Routine OpenOtherUserMain(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_EquipMainPos);
        StateChange.Mark(zelLobbyMain.InstanceOrNull?.m_OtherUserMainActor);
        var window = change.Load<zelGUILogic_OtherUserMain>();
        yield return change.LoadSet(LobbyCommonRes.OthreUser);
        window.DoShow();
        change.Exempt(window);
        change.HideTheRest();
        change.MenuState();
        change.MenuShown();
        // Every profile's pilot is built facing the camera, so the turn counted from the last one starts again.
        zelLobbyMain.InstanceOrNull?.m_OtherUserMainRotateY = 0;
    }
}
