/*
 * Shows one clan member and sends what the player decides about her. UpdateClanMember fills the
 * row after Bind has found its widgets, and the button type passed in selects between a friend
 * request and the manage buttons. Each request goes out with a locked reply whose success handler
 * books the result in the shared client data; a removal first asks for confirmation and checks the
 * player's own position. The handlers are static and work on values taken at the tap, so they do
 * not depend on what the row shows when the reply arrives.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// One member of the own clan: position, pilot, level, name, time in the clan and points. It offers her profile and a
/// friend request; in the boss window's manage mode, her removal and a new position instead.
/// </summary>
[BindsIn("PF_ClanManagement_User_ListItem")]
public sealed class zelGUI_ClanManagement_User_ListItem : ListRow
{
    /// <summary>
    /// Chooses which buttons UpdateClanMember offers. None matches no case there, so the visibility
    /// set by the previous call stays, apart from the removal button of a boss.
    /// </summary>
    public enum ClanButtonType
    {
        None = 0,
        FriendAdd = 1,
        Posiotion = 2,
    }

    private Label m_Position;
    private Sprite m_PositionIcon;
    private Picture m_ChrImg;
    private Label m_Levellb;
    private Label m_NickName;
    private Label m_RegTime;
    private Label m_AccuPoint;
    private Label m_WeekPoint;
    private Button m_AddFriendBtn;
    private Node m_Manage;
    private Button m_OutBtn;

    public ClanMembers.Result? m_ClanMemberData = new();
    public ulong m_UserIdx;
    public int m_CharacterType;
    public string m_Nickname = "";
    public int m_Level;

    protected override void Bind(WindowBinder row)
    {
        m_Position = row.Label("Position_Label");
        m_PositionIcon = row.Sprite("Position_Icon");
        m_ChrImg = row.Find<Picture>("ChrImage");
        m_Levellb = row.Label("Level_label");
        m_NickName = row.Label("Name_label");
        m_RegTime = row.Label("PlayTime_label");
        m_AccuPoint = row.Label("User_Accrue_Label");
        m_WeekPoint = row.Label("User_Week_Label");
        row.Button("Formation_Btn", OnClick_Information);
        m_AddFriendBtn = row.Button("Friendadd_Btn", OnClick_AddFriend);
        m_Manage = row.Find("Manage");
        m_OutBtn = row.Button("Deport_Btn", OnClick_GetOut);
        row.Button("Appoint_Btn", OnClick_ChangePosition);
        Node.SetActive(true);
    }

    /// <summary>
    /// With a null record only m_ClanMemberData changes. The index, name and level of the last
    /// member stay, while HerPosition falls back to 0.
    /// </summary>
    public void UpdateClanMember(ClanMembers.Result? aClanMember, ClanButtonType aClanButtonType)
    {
        m_ClanMemberData = aClanMember;
        if (aClanMember is null)
        {
            DebugLog.Write("aClanMember is Null");
            return;
        }
        // The player's own row offers neither a friend request nor the manage buttons.
        bool mine = aClanMember.user_idx == ms_UserIdx;
        switch (aClanButtonType)
        {
            case ClanButtonType.Posiotion:
                m_AddFriendBtn.Node.SetActive(false);
                // Switched on again at each fill in this mode, because an earlier fill with a boss
                // may have hidden it; the check for the boss further down must therefore come
                // after this switch.
                m_OutBtn.Node.SetActive(true);
                m_Manage.SetActive(!mine);
                break;
            case ClanButtonType.FriendAdd:
                m_AddFriendBtn.Node.SetActive(!mine);
                m_Manage.SetActive(false);
                break;
        }
        (m_UserIdx, m_CharacterType, m_Nickname, m_Level) = (
            aClanMember.user_idx,
            aClanMember.character_type,
            aClanMember.nickname,
            aClanMember.level
        );
        SetCharIcon(m_ChrImg, m_CharacterType);
        m_Levellb.Text = Localized.Str(Text.ClanLevelShort, m_Level);
        m_NickName.Text = m_Nickname;
        m_RegTime.Text = ClanTimes.Since(aClanMember.reg_time);
        m_AccuPoint.Text = Localized.Str(Text.Points, Grouped(aClanMember.contribution_total));
        m_WeekPoint.Text = Localized.Str(Text.Points, Grouped(aClanMember.contribution_week));
        var position = (ClanPositionType)aClanMember.position;
        ShowClanPosition(position, m_PositionIcon, m_Position);
        // A boss cannot be removed, so this button goes even in manage mode; the button for a new
        // position is not touched here.
        if (position == ClanPositionType.Boss)
            m_OutBtn.Node.SetActive(false);
        // Someone who is already a friend leaves the button greyed. A request still waiting for an
        // answer does not, and is caught on the tap instead.
        m_AddFriendBtn.Interactable = GetFriendNormalByUserIdx(m_UserIdx) is null;
    }

    private void OnClick_Information() => ClanProfiles.Open(m_UserIdx, m_CharacterType, m_Nickname, m_Level);

    private void OnClick_AddFriend()
    {
        // A request already sent to her only brings up a notice, and nothing goes to the server.
        if (GetFriendRequestByUserIdx(m_UserIdx) is not null)
        {
            Popups.Alarm(Localized.Str(Text.FriendAsked), 3);
            return;
        }
        // A copy of her details for the reply handler, since the row may show another member by
        // the time the answer comes.
        ClanMembers.Result member = new()
        {
            user_idx = m_UserIdx,
            nickname = m_Nickname,
            character_type = m_CharacterType,
            level = m_Level,
        };
        HttpNetwork.Instance.Send_FriendRequestApply(
            m_UserIdx,
            Reply
                .Locked<FriendRequestApply>(_ => OnFriendAsked(member))
                .Explain(FriendRefusals.Apply)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private static void OnFriendAsked(ClanMembers.Result aMember)
    {
        BookClanMemberFriendRequest(aMember);
        Popups.Alarm(Localized.Str(Text.ClanFriendAsked), 3);
    }

    private void OnClick_GetOut()
    {
        // Both values are taken before the question opens, so a yes concerns the member who was
        // tapped even if the row is refilled meanwhile.
        var (user, position) = (m_UserIdx, HerPosition);
        Popups.Ask(Localized.Str(Text.Notice), Localized.Str(Text.ClanKickQuestion), yes: () => Kick(user, position));
    }

    /// <summary>
    /// The position of the member shown. A row filled with no record keeps the last member's index for its buttons
    /// but has no position for her: it is read as none, which nobody may remove, rather than failing on the tap.
    /// </summary>
    private ClanPositionType HerPosition => (ClanPositionType)(m_ClanMemberData?.position ?? 0);

    /// <summary>Only a higher position, a smaller number, removes a member; any other is told no.</summary>
    private static void Kick(ulong aUserIdx, ClanPositionType aPosition)
    {
        // Equal positions are refused as well: 2 against 2 is told no, 2 against 3 sends the
        // request. A row without a record gives 0, which no position of zero or above can pass.
        if (ms_ClanMyPosition >= aPosition)
        {
            RefusalCatalogue.Tell(ResultCodeType.NONE_POWER);
            return;
        }
        HttpNetwork.Instance.Send_ClanMemberKick(
            aUserIdx,
            Reply
                .Locked<ClanMemberKick>(_ => OnKicked(aUserIdx))
                .Explain(ClanRefusals.Kick)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private static void OnKicked(ulong aUserIdx)
    {
        // The removal is booked before the window is told to refresh, so the refresh runs with the
        // member already struck off.
        BookClanMemberKick(aUserIdx);
        Windows.Get<zelGUILogic_ClanManageBoss>()!.SetClanMembersInfo();
    }

    private void OnClick_ChangePosition() => Flow.ShowClanPositionPopup(m_UserIdx, HerPosition).Run();
}
