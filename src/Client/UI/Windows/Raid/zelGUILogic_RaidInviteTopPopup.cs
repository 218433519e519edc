using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>The banner of an invitation into a raid room, with its raid and its sender; join or decline.</summary>
public sealed class zelGUILogic_RaidInviteTopPopup : WindowLogic
{
    private Label m_InviteTypeName;
    private Label m_InviteUserName;

    protected override void Bind(WindowBinder window)
    {
        m_InviteTypeName = window.Label("RaidDungeon_Label");
        m_InviteUserName = window.Label("UserNickname_Label");
        window.Button("RaidJoin_Btn", OnClick_Accept);
        window.Button("Close_Btn", OnClick_Close);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        if (ms_RaidInviteNoti is not { } invitation)
            return;
        string raid = zelTableStage.Instance.GetStageByIndex(invitation.m_StageID)!.GetSubtitle();
        m_InviteTypeName.Text = Localized.Str(
            Text.RaidInvitationOf,
            Markup.Coloured("ffb249", Localized.Str(Text.RaidInvitationStage, raid)),
            Localized.Str(Text.Raid)
        );
        m_InviteUserName.Text = Localized.Str(Text.RaidInvitationFrom, invitation.m_Nickname);
    }

    public override void DoHide()
    {
        ms_HideRaidInvite = false;
        base.DoHide();
    }

    /// <summary>The accept locks the input once; the raid drones and the apply or join go under that lock.</summary>
    private void OnClick_Accept()
    {
        switch (ms_RaidInviteNoti?.m_InviteType)
        {
            case InviteNoti.InviteType.Raid when ms_RaidInviteNoti.m_StageID == ms_RaidDungeonType:
                zelMainSystem.ShowLock();
                Apply();
                break;
            case InviteNoti.InviteType.Raid or InviteNoti.InviteType.Chat:
                ChooseRaidDungeon(ms_RaidInviteNoti.m_StageID);
                zelMainSystem.ShowLock();
                LoadDrones();
                break;
        }
        DoHide();
    }

    // A refused read lifts the lock with its popup.
    private static void LoadDrones() =>
        HttpNetwork.Instance.Send_RaidDroneInfo(
            ms_LastSelect_CharacterID,
            Reply
                .Unlocked<RaidDroneInfo>(OnDroneInfo)
                .Explain(RaidRefusals.Drones)
                .LiftsLockWhenRefused()
                .LogsAs(LogKind.Developer)
        );

    /// <summary>On the chat road the room is on the server that the invitation names, and is joined by its index.</summary>
    private static void OnDroneInfo(RaidDroneInfo aReply)
    {
        StoreRaidDroneInfo(aReply);
        switch (ms_RaidInviteNoti)
        {
            case { m_InviteType: InviteNoti.InviteType.Raid }:
                Apply();
                break;
            case { m_InviteType: InviteNoti.InviteType.Chat } invitation:
                JoinByChat(invitation, aLockedAlready: true);
                break;
            // An invitation gone meanwhile is joined by nothing. Left as it is, the accept's lock would stay until
            // the cover's own time-out and the game would take no tap till then, so it is lifted here.
            default:
                zelMainSystem.HideLock();
                break;
        }
    }

    /// <summary>
    /// Joins the room of a chat invitation on the raid server that it names. The input stays locked from the accept
    /// on, while the connection is made, until the room opens or the join is refused; a connection that cannot be
    /// made lifts the lock before it tells why.
    /// </summary>
    /// <param name="aLockedAlready">Whether the input is locked already, by the accept of the banner.</param>
    internal static void JoinByChat(InviteNoti aInvitation, bool aLockedAlready = false)
    {
        if (!aLockedAlready)
            zelMainSystem.ShowLock();
        // The join goes under the lock that is up already: the connection puts up none of its own.
        RaidLink.Connect(
            aInvitation.m_IP,
            aInvitation.m_Port,
            locked: false,
            () => SendJoinByChat(aInvitation),
            held: true
        );
    }

    private static void SendJoinByChat(InviteNoti aInvitation)
    {
        RaidLink.Raid.Send_R_JOIN_CHAT_REQ(aInvitation.m_Room_Index);
        ForgetRaidInvite();
    }

    /// <summary>Under the accept's lock, which stays up while the last raid server is reached again.</summary>
    private static void Apply()
    {
        string inviter = ms_RaidInviteNoti!.m_Nickname ?? "";
        void Send() => RaidLink.Raid.Send_R_ROOM_INVITE_APPLY_REQ(inviter, OnRecvEvent_R_ROOM_INVITE_APPLY_RES);
        if (TCPObject.IsAliveRaid())
        {
            Send();
            return;
        }
        var sockets = TCPObject.Instance;
        RaidLink.Connect(sockets.m_LastRaidIP, sockets.m_LastRaidPort, locked: false, Send, held: true);
    }

    private static void OnRecvEvent_R_ROOM_INVITE_APPLY_RES(pn.RRoomInviteApplyRes aReply)
    {
        zelMainSystem.HideLock();
        switch (aReply.result)
        {
            case pn.RRoomInviteApplyRes.R_ROOM_INVITE_APPLY_RES_RESULT.R_ROOM_INVITE_RES_NONE:
                Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.RaidRoomGone));
                break;
            case pn.RRoomInviteApplyRes.R_ROOM_INVITE_APPLY_RES_RESULT.R_ROOM_INVITE_RES_MOVE:
                RaidLink.Raid.DisConnect();
                TCPObject.Instance.DoConnectRaidServer(aReply.ip, aReply.port);
                break;
        }
    }

    /// <summary>Declining goes to the player's own raid server, or to one of the list when she has none.</summary>
    private void OnClick_Close()
    {
        string? inviter = ms_RaidInviteNoti?.m_Nickname;
        if (TCPObject.IsAliveRaid())
            RaidLink.Raid.Send_R_ROOM_INVITE_REFUSE_REQ(inviter);
        else
        {
            var sockets = TCPObject.Instance;
            bool none = string.IsNullOrEmpty(sockets.m_LastRaidIP) || sockets.m_LastRaidPort == 0;
            if (none && ms_ServerListRaid.RandomOrDefault() is { } listed)
                sockets.RememberRaidServer(listed.ip, zelUtils.StrToInt(listed.port));
            RaidLink.Connect(
                sockets.m_LastRaidIP,
                sockets.m_LastRaidPort,
                locked: false,
                () => RaidLink.Raid.Send_R_ROOM_INVITE_REFUSE_REQ(inviter)
            );
        }
        DoHide();
    }
}
