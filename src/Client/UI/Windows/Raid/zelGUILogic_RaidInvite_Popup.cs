/*
 * Lists whom the leader may invite, from one server reply that serves both tabs. Opening the popup
 * or pressing refresh requests the list; OnList drops those already in the room and keeps the rest
 * in m_InviteList. LoadRaidInviteList then shows the candidates whose type equals the current tab,
 * so changing tabs only filters what is held and sends nothing.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>The friends and clan members whom the leader can invite into the room, by tab.</summary>
public sealed class zelGUILogic_RaidInvite_Popup : WindowLogic
{
    /// <summary>
    /// The numbers matter: they are compared with the type in the server's rows, and each less one
    /// is the position of its tab.
    /// </summary>
    public enum InviteType
    {
        None,
        Friend,
        ClanMember,
    }

    public const string m_InviteListItem = "PF_Raid_FriendInvite_ListItem";

    private List<Node> m_TabActive = [];
    private RowGrid m_InviteGrid;
    private Label m_InviteCount;

    public InviteType m_InviteType = InviteType.Friend;
    /// <summary>
    /// Holds the candidates of both tabs; the grid gets a filtered copy.
    /// </summary>
    public List<RaidInviteList.Result> m_InviteList = [];

    protected override void Bind(WindowBinder window)
    {
        // The button's index is one below the enum's value, so index 0 opens Friend and index 1
        // ClanMember.
        window.Buttons("Tab0{0}_Btn", index => OnClick_InviteTab((InviteType)(index + 1)));
        m_TabActive = window.Series("Tab0{0}_Active");
        m_InviteGrid = window.Grid("Grid01", scroll: "Page_01_Panel");
        m_InviteCount = window.Label("Invite_Count");
        window.Button("Search_Btn", () => Flow.ShowRaidFreindInvite_Popup().Run());
        window.Button("AllInvite_Btn", OnClick_AllInvite);
        window.Button("Refresh_Btn", RequestList);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        m_TabActive.ForEach(mark => mark.SetActive(false));
        // The tab is set before the request, because the reply is filtered by whichever tab is
        // current when it arrives.
        m_InviteType = InviteType.Friend;
        m_TabActive[0].SetActive(true);
        RequestList();
    }

    private void RequestList() =>
        HttpNetwork.Instance.Send_RaidInviteList(
            ms_LastSelect_CharacterID,
            Reply.Locked<RaidInviteList>(OnList).Explain(RaidRefusals.InviteList).LogsAs(LogKind.Developer)
        );

    /// <summary>Those who are in the room already are left out.</summary>
    private void OnList(RaidInviteList aReply)
    {
        // Room membership is checked only when a reply comes, so someone who joins later stays
        // listed until the next request.
        m_InviteList =
        [
            .. aReply.result.Where(candidate =>
                !ms_RaidUserInfoList.Exists(member => member.user_idx == candidate.user_idx)
            ),
        ];
        LoadRaidInviteList();
    }

    private void LoadRaidInviteList()
    {
        var shown = m_InviteList.FindAll(candidate => candidate.type == (int)m_InviteType);
        m_InviteGrid.Show<zelGUI_Raid_FriendInvite_ListItem, RaidInviteList.Result>(
            m_InviteListItem,
            shown,
            (row, candidate) => row.UpdateInviteInfo(candidate)
        );
        // Counts the current tab's rows, not the whole list held.
        m_InviteCount.Text = Localized.Str(Text.RaidMembers, shown.Count);
    }

    private void OnClick_InviteTab(InviteType aTab)
    {
        // All marks go off first, so that just the chosen tab's is lit.
        m_TabActive.ForEach(mark => mark.SetActive(false));
        m_InviteType = aTab;
        m_TabActive[(int)aTab - 1].SetActive(true);
        LoadRaidInviteList();
    }

    /// <summary>Every row shown invites, also those whose wait is still running.</summary>
    private void OnClick_AllInvite()
    {
        // The grid has only the current tab's rows, so candidates of the other tab are not
        // invited.
        foreach (var row in m_InviteGrid.Rows<zelGUI_Raid_FriendInvite_ListItem>())
            row.SendInvite();
    }
}
