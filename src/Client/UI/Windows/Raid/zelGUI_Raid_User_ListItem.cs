using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// One place of the raid room: empty, with the leader's buttons to open the room and to invite, or a member with her
/// level, gear score, drones, badges and, for three seconds, her last chat line.
/// </summary>
[BindsIn("PF_Raid_User_ListItem")]
public sealed class zelGUI_Raid_User_ListItem : ListRow
{
    public const string m_ListDroneItem = "PF_Drone_List_Slot";
    private const float BubbleSeconds = 3;

    private Node m_Empty;
    private Button m_ChangeOpen;
    private Button m_InviteUser;
    private Node m_NoneEmpty;
    private Label m_GearScore;
    private Label m_Level;
    private Label m_NickName;
    private Node m_LeaderLabel;
    private Button m_GetOutBtn;
    private Label m_ReadyState;
    private List<SlotHolder> m_RaidEquipDroneList = [];
    private Node m_ChatBG;
    private Node m_NormalTextBG;
    private Label m_NormalTextLabel;
    private Node m_EmoticonBG;
    private Picture m_EmoticonIcon;
    private Node m_FixedTextBG;
    private Label m_FixedTextLabel;

    public int m_Index;
    public ulong m_UserIndex;

    protected override void Bind(WindowBinder row)
    {
        m_Empty = row.Find("RaidUser_Non");
        m_ChangeOpen = row.Button("OpenRoom_Btn", OnClick_ChangeOpen);
        m_InviteUser = row.Button("TeamInvite_Btn", OnClick_Invite);
        m_NoneEmpty = row.Find("RaidUser");
        m_NoneEmpty.SetActive(false);
        m_GearScore = row.Label("GearScorel_Label");
        m_Level = row.Label("Level_Label");
        m_NickName = row.Label("Nickname_Label");
        m_LeaderLabel = row.Find("Leader_Badge");
        m_GetOutBtn = row.Button("GetOut_Btn", OnClick_GetOut);
        m_ReadyState = row.Label("Ready");
        m_RaidEquipDroneList = row.Holders("Drone_BackGround_{0}");
        m_ChatBG = row.Find("ChatBG");
        m_NormalTextBG = row.Find("NormalText");
        m_NormalTextLabel = row.Label("NormalText_Label");
        m_EmoticonBG = row.Find("Emoticon");
        m_EmoticonIcon = row.Find<Picture>("Emoticon_Icon");
        m_FixedTextBG = row.Find("FixedText");
        m_FixedTextLabel = row.Label("FixedText_Label");
        Listener.Of(row.Find("CharacterDragArea")).Drag = (_, delta) =>
            zelLobbyMain.Instance.RotateRaidPlayerMain(delta.X, m_Index);
    }

    public void SetRaidMyInfo()
    {
        ShowMember();
        m_UserIndex = ms_UserIdx;
        SetMyRaidSkillNDroneInfo();
        m_Level.Text = Localized.Str(Text.RaidLevel, GetCharacterByType(ms_LastSelect_CharacterID)!.level);
        m_NickName.Text = ms_Nickname;
        m_GearScore.Text = $"{GetCenterGearScore(EquipmentPlayType.Raid, GearScoreType.All):n0}";
        m_LeaderLabel.SetActive(TCPObject.IsRaidMaster());
        m_GetOutBtn.Node.SetActive(false);
        // Only shown or hidden: the caption is the one that the player's last ready answer wrote.
        m_ReadyState.Node.SetActive(ms_Raid_State == RaidState.Room_Ready);
    }

    public void SetMyRaidSkillNDroneInfo()
    {
        m_RaidEquipDroneList.ForEach(place => place.Clear());
        foreach (var placed in ms_RaidDroneList)
        {
            if (zelTableDrone.Instance.GetDroneDataByID(placed.drone_id) is null)
            {
                DebugLog.Write($"dronedata is null. DroneID : {placed.drone_id}");
                continue;
            }
            m_RaidEquipDroneList[placed.slot - 1]
                .Show<zelGUI_DroneSlot>(m_ListDroneItem)
                .SetData(zelGUI_DroneSlot.DroneIconState.None, placed.drone_id);
        }
    }

    /// <param name="aIndex">The place, 1 to 3, which shows member <paramref name="aIndex"/> - 1 of the room.</param>
    public void SetRaidInUserInfo(int aIndex)
    {
        ShowMember();
        bool leading = TCPObject.IsRaidMaster();
        m_LeaderLabel.SetActive(false);
        m_GetOutBtn.Node.SetActive(leading);
        if (aIndex < 1 || aIndex > ms_RaidUserInfoList.Count)
            return;
        var member = ms_RaidUserInfoList[aIndex - 1];
        m_UserIndex = member.user_idx;
        m_LeaderLabel.SetActive(member.user_idx == ms_Raid_LeaderIdx);
        m_GearScore.Text = $"{GetRaidUserGearScore(member.user_idx):n0}";
        ReadyState(member.ready);
        SetUserDroneInfo(member);
    }

    public void SetUserDroneInfo(pn.RaidUserInfo aMember)
    {
        m_NickName.Text = aMember.nickname ?? "";
        m_Level.Text = Localized.Str(Text.RaidLevel, aMember.level);
        m_RaidEquipDroneList.ForEach(place => place.Clear());
        foreach (var placed in aMember.drone_slot)
        {
            if (placed.drone_id == 0 || zelTableDrone.Instance.GetDroneDataByID(placed.drone_id) is null)
                continue;
            if (aMember.drone_list.Find(detail => detail.drone_id == placed.drone_id) is not { } detail)
                continue;
            m_RaidEquipDroneList[placed.slot - 1].Show<zelGUI_DroneSlot>(m_ListDroneItem).SetRaidUserDroneSlot(detail);
        }
    }

    public void ReadyState(bool aReady)
    {
        m_ReadyState.Node.SetActive(aReady);
        if (aReady)
            m_ReadyState.Text = Localized.Str(Text.RaidReadyMark);
    }

    /// <param name="aShowButtons">Whether this empty place offers the leader to open the room or to invite.</param>
    public void UserNoneSetAcitve(bool aShowButtons)
    {
        m_UserIndex = 0;
        m_Empty.SetActive(true);
        bool offered = aShowButtons && !ms_Raid_OpenRoom;
        m_ChangeOpen.Node.SetActive(offered);
        m_InviteUser.Node.SetActive(offered);
        m_NoneEmpty.SetActive(false);
    }

    public void ShowGetOutBtn(bool aVisible) => m_GetOutBtn.Node.SetActive(aVisible);

    private void ShowMember()
    {
        m_Empty.SetActive(false);
        m_NoneEmpty.SetActive(true);
    }

    private void OnClick_ChangeOpen() =>
        Popups.Ask(
            Localized.Str(Text.Notice),
            Localized.Str(Text.RaidOpenRoomQuestion),
            yes: () =>
            {
                if (TCPObject.IsRaidMaster())
                    RaidLink.Send(() => RaidLink.Raid.Send_R_ROOM_OPEN_REQ());
            }
        );

    /// <summary>
    /// The room's time is refreshed under the lock, also once a lost connection is made again; while it is being made,
    /// the input is free. The invitation list then opens over the room and locks it for its own request.
    /// </summary>
    private void OnClick_Invite()
    {
        bool alive = TCPObject.IsAliveRaid();
        zelGUILogic_RaidUserRoom.RefreshRoomTime(aLocked: true);
        if (!alive)
            zelMainSystem.HideLock();
        Flow.ShowRaidInvite_Popup().Run();
    }

    /// <summary>
    /// The leader's kick goes at once, unlocked; the room hears of it in the kick notice. A connection made again
    /// first locks the input, and the kick then names whoever the place shows by then.
    /// </summary>
    private void OnClick_GetOut()
    {
        if (!TCPObject.IsRaidMaster())
            return;
        if (m_UserIndex == 0)
        {
            DebugLog.Write("UserIdx is Empty");
            return;
        }
        RaidLink.Send(() => RaidLink.Raid.Send_R_ROOM_KICK_REQ(m_UserIndex), locked: false, holdWhileConnecting: true);
    }

    /// <summary>A new line replaces the one shown and is shown for its own three seconds.</summary>
    public void ShowChatBG(RaidChattingData aData)
    {
        StopAllRoutines();
        StartRoutine(ShowChatBGByChatData(aData));
    }

    private Routine ShowChatBGByChatData(RaidChattingData aData)
    {
        m_NormalTextBG.SetActive(false);
        m_EmoticonBG.SetActive(false);
        m_FixedTextBG.SetActive(false);
        m_ChatBG.SetActive(true);
        switch (aData.m_RaidChattingTextType)
        {
            case RaidChaatingTextType.Emoticon:
                if (zelTableCommon.Instance.GetRaidEmoticonDataByIndex(aData.m_RaidChattingTextTypeIdx) is not { } face)
                {
                    m_ChatBG.SetActive(false);
                    yield break;
                }
                m_EmoticonBG.SetActive(true);
                m_EmoticonIcon.Texture = face.GetEmoticonTexture();
                break;
            case RaidChaatingTextType.FixedText:
                if (
                    zelTableCommon.Instance.GetRaidFixedTextDataOutByIndex(aData.m_RaidChattingTextTypeIdx)
                    is not { } line
                )
                {
                    m_ChatBG.SetActive(false);
                    yield break;
                }
                m_FixedTextBG.SetActive(true);
                m_FixedTextLabel.Text = Localized.Str(line.m_StringId);
                break;
            case RaidChaatingTextType.NormalText:
                m_NormalTextBG.SetActive(true);
                m_NormalTextLabel.Text = aData.m_Message;
                break;
        }
        yield return Wait.Seconds(BubbleSeconds);
        m_ChatBG.SetActive(false);
    }
}
