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

    [Opens(GameState.OtherUserMain)]
    private static Routine OpenOtherUserMain(StateChange change)
    {
        change.PrepareMenu();
        var window = change.Prepare<zelGUILogic_OtherUserMain>();
        change.HideTheRest();
        yield return change.LoadSet(LobbyCommonRes.OthreUser);
        window.DoShow();
        change.HideTip();
    }
}
