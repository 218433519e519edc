using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>An invitation by nickname, for a player whom the list does not show.</summary>
public sealed class zelGUILogic_RaidFreindInvite_Popup : WindowLogic
{
    private TextInput m_FriendName;

    protected override void Bind(WindowBinder window)
    {
        m_FriendName = window.Find<TextInput>("CharacterName_Input");
        window.Button("Cancel_Btn", DoHide);
        window.Button("Okay_Btn", OnClick_Okay);
    }

    public void DoShow()
    {
        m_FriendName.Value = "";
        m_Window.DoShow();
    }

    /// <summary>Her own name and a member's are told at once; anything else, even nothing, is the server's to judge.</summary>
    private void OnClick_Okay()
    {
        string name = m_FriendName.Value;
        if (name == ms_Nickname)
        {
            Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.RaidInviteSelf));
            return;
        }
        if (ms_RaidUserInfoList.Exists(member => member.nickname == name))
        {
            Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.RaidInviteMember));
            return;
        }
        RaidLink.Send(
            () =>
                RaidLink.Raid.Send_R_ROOM_INVITE_REQ(
                    m_FriendName.Value,
                    zelGUI_Raid_FriendInvite_ListItem.OnRecvEvent_R_ROOM_INVITE_RES
                ),
            locked: false
        );
        DoHide();
    }
}
