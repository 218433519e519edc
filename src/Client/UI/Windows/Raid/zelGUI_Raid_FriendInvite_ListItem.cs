/*
 * Shows one candidate for a raid invitation and sends the invitation when the button is pressed.
 * UpdateInviteInfo fills the row and must come before SendInvite, which reads the nickname from
 * the stored candidate. SendInvite goes straight to Invite on a live raid connection, or connects
 * again first and invites from the callback. Either way ActiveInviteCount then holds the button,
 * using m_InviteCount as its counter.
 */
using System.Globalization;
using pn;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One player who can be invited; after an invitation her button waits five seconds.</summary>
[BindsIn("PF_Raid_FriendInvite_ListItem")]
public sealed class zelGUI_Raid_FriendInvite_ListItem : ListRow
{
    private const int InviteWait = 5;

    private Picture m_CharImg;
    private Label m_Level;
    private Label m_NickName;
    private Label m_Score;
    private Label m_ClanName;
    private Button m_InviteBtn;
    private Label m_InviteName;

    public HttpResponse.RaidInviteList.Result? m_InviteMember;
    public int m_InviteCount = InviteWait;

    protected override void Bind(WindowBinder row)
    {
        m_CharImg = row.Find<Picture>("ChrImage");
        m_Level = row.Label("Level_label");
        m_NickName = row.Label("Name_label");
        m_Score = row.Label("Score");
        m_ClanName = row.Label("ClanName_label");
        m_InviteBtn = row.Button("Invite_Btn", SendInvite);
        m_InviteName = row.Label("Honor_Label");
        Node.SetActive(true);
    }

    public void UpdateInviteInfo(HttpResponse.RaidInviteList.Result? aCandidate)
    {
        // A missing candidate hides the row and leaves the stored one as it was.
        if (aCandidate is null)
        {
            Log.Error("None ClanMember!");
            Node.SetActive(false);
            return;
        }
        m_InviteMember = aCandidate;
        // A countdown still running for the previous candidate would go on writing its seconds
        // over the new label, so it is stopped before the button is reset.
        StopAllRoutines();
        m_InviteCount = InviteWait;
        m_InviteBtn.Interactable = true;
        m_InviteName.Text = Localized.Str(Text.RaidInvite);
        m_ClanName.Text = string.IsNullOrEmpty(aCandidate.clan_name)
            ? Localized.Str(Text.NoClan)
            : aCandidate.clan_name;
        m_Level.Text = aCandidate.level.ToString(CultureInfo.InvariantCulture);
        m_NickName.Text = aCandidate.nickname;
        m_Score.Text = aCandidate.score.ToString(CultureInfo.InvariantCulture);
        SetCharIcon(m_CharImg, aCandidate.character_type);
    }

    /// <summary>Keeps the room alive on the raid server, then invites by nickname; no lock, and a wait follows.</summary>
    public void SendInvite()
    {
        // Every row that the list shows was filled with its candidate.
        string nickname = m_InviteMember!.nickname;
        // The nickname is already held in a local, so a row refilled while the connection is being
        // made still invites the player who was tapped.
        if (TCPObject.IsAliveRaid())
            Invite(nickname);
        else
        {
            var sockets = TCPObject.Instance;
            RaidLink.Connect(
                sockets.m_LastRaidIP,
                sockets.m_LastRaidPort,
                locked: false,
                () =>
                {
                    Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.RaidReconnected));
                    Invite(nickname);
                }
            );
        }
        // The wait starts at the press, without waiting for the connection or the reply, so a
        // refused invitation holds the button just as long.
        StopAllRoutines();
        StartRoutine(ActiveInviteCount());
    }

    private static void Invite(string aNickname)
    {
        RaidLink.Raid.Send_R_ROOM_REFRESH_TIME_REQ();
        ResetRaidNotReadyTime();
        // The reply handler is static, so a connection that keeps it does not keep this row.
        RaidLink.Raid.Send_R_ROOM_INVITE_REQ(aNickname, OnRecvEvent_R_ROOM_INVITE_RES);
    }

    /// <summary>The invitation's reply only ever says no.</summary>
    public static void OnRecvEvent_R_ROOM_INVITE_RES(RRoomInviteRes aReply) => RaidRefusals.Tell(aReply.result);

    private Routine ActiveInviteCount()
    {
        m_InviteBtn.Interactable = false;
        // The label reads 5, 4, 3, 2, 1, a second each; at 0 the loop ends and the button comes
        // back.
        for (m_InviteCount = InviteWait; m_InviteCount > 0; m_InviteCount--)
        {
            m_InviteName.Text = $"{m_InviteCount}";
            yield return Wait.Seconds(1);
        }
        m_InviteCount = InviteWait;
        m_InviteBtn.Interactable = true;
        m_InviteName.Text = Localized.Str(Text.RaidInvite);
    }
}
