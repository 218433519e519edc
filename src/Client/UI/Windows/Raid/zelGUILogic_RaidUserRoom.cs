using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// The waiting room of a raid: four member places, the player always in the first, the members' pilots on the set
/// behind, the raid tickets, and the controls to get ready or, for the leader, to start.
/// </summary>
public sealed partial class zelGUILogic_RaidUserRoom : WindowLogic
{
    public const int TicketCap = 10;

    private List<zelGUI_Raid_User_ListItem> m_RaidUserList = [];
    private Button m_TeamOptionBtn;
    private Button m_AutoReadyBtn;
    private Label m_RaidTicket;
    private Node m_ReadyCheck;
    private Button m_ReadyBtn;
    private Label m_ReadyBtn_Label;

    protected override void Bind(WindowBinder window)
    {
        var places = window.Series("Raid_User_ListItem{0}");
        m_RaidUserList = [.. places.Select(place => ListRow.Of<zelGUI_Raid_User_ListItem>(place))];
        for (int k = 0; k < m_RaidUserList.Count; k++)
            m_RaidUserList[k].m_Index = k;
        m_TeamOptionBtn = window.Button("RaidDroneOption_Btn", OnClick_TeamOption);
        m_AutoReadyBtn = window.Button("AutoReadyCheck_Btn", OnClick_AutoReady);
        m_RaidTicket = window.Label("RaidActive_Label2");
        m_ReadyCheck = window.Find("Check");
        m_ReadyBtn = window.Button("RaidReady_Btn", OnClick_Ready);
        m_ReadyBtn_Label = window.Label("RaidReady_Btn_Label");
        BindPalettes(window);
        m_Window.OnHide += _ => DisConnect_TCPRecieveEvent();
        WhenDestroyed(LetGoOfTheRaidServer);
    }

    public void DoShow()
    {
        m_Window.DoShow();
        Connect_TCPRecieveEvent();
        CheckEventMissionClear(null, true);
        DoInit();
        DoBuild();
        zelMainSystem.HideLock();
    }

    private void DoInit()
    {
        ResetRaidNotReadyTime();
        TCPObject.Instance.OnRaidTimeOutBeforeAlarm = OnRaidTimeOutBeforeAlarmEvent;
        m_RaidUserList.ForEach(slot => slot.m_UserIndex = 0);
        ResetPalettes();
    }

    private void DoBuild()
    {
        if (GetTicketByType(TicketType.Raid) is { } ticket)
        {
            // Without a ticket the room can do nothing; the raid page tells her why no room works.
            if (ticket.amount < 1)
            {
                zelMainSystem.SetGameState(GameState.RaidReal_Main, aShowLoading: true);
                return;
            }
            m_RaidTicket.Text = Localized.Str(Text.RaidTickets, ticket.amount, TicketCap);
        }
        else
            DebugLog.Write("null id raidticket");
        m_ReadyCheck.SetActive(ms_Raid_AutoReady);
        LoadPalettes();
        LoadRaidUser();
        m_TeamOptionBtn.Interactable = ms_Raid_State != RaidState.Room_Ready;
        if (TCPObject.IsRaidMaster())
        {
            ShowAsLeader();
            return;
        }
        m_AutoReadyBtn.Node.SetActive(true);
        m_ReadyBtn_Label.Text = Localized.Str(Text.RaidReady);
        m_ReadyBtn.Interactable = true;
        if (ms_Raid_AutoReady)
            SendReady(aPressed: false);
    }

    private void ShowAsLeader()
    {
        m_AutoReadyBtn.Node.SetActive(false);
        m_ReadyBtn_Label.Text = Localized.Str(Text.RaidStart);
        MemberReadyCheck();
    }

    public void LoadRaidUser()
    {
        m_RaidUserList[0].SetRaidMyInfo();
        StartRoutine(LoadOtherRaidUser());
    }

    /// <summary>
    /// The other places, one pilot after another; the list is read afresh at each place, so that members who come
    /// or go meanwhile are seen where the routine has not got to yet.
    /// </summary>
    private Routine LoadOtherRaidUser()
    {
        for (int k = 1; k < m_RaidUserList.Count; k++)
        {
            int members = ms_RaidUserInfoList.Count;
            if (k <= members)
            {
                m_RaidUserList[k].SetRaidInUserInfo(k);
                var lobby = zelLobbyMain.Instance;
                yield return lobby.StartRoutine(lobby.MakePC_RaidOther(k));
            }
            else
                m_RaidUserList[k].UserNoneSetAcitve(k == members + 1 && TCPObject.IsRaidMaster());
        }
    }

    /// <summary>The pilots from the one who left onwards go; everyone behind her moves up a place.</summary>
    private static void RemoveCharacters(int aOutIndex, int aPreviousCount)
    {
        var lobby = zelLobbyMain.Instance;
        for (int k = aOutIndex + 1; k <= aPreviousCount && k < lobby.m_RaidPlayerActor.Count; k++)
            lobby.m_RaidPlayerActor[k].OrNull()?.m_AutoDestroy = true;
    }

    /// <summary>The leader may start once every other member is ready, or alone.</summary>
    public void MemberReadyCheck()
    {
        if (!TCPObject.IsRaidMaster())
            return;
        m_ReadyBtn.Interactable = ms_RaidUserInfoList.TrueForAll(member => member.ready);
        m_ReadyBtn_Label.Text = Localized.Str(Text.RaidStart);
        m_AutoReadyBtn.Node.SetActive(false);
    }

    /// <summary>The player's own drones again, after the formation popup's change was accepted.</summary>
    public void SetTeamOptionInfo() => SlotOf(ms_UserIdx)?.SetMyRaidSkillNDroneInfo();

    public void SetUserTeamOptionInfo(pn.RaidUserInfo aMember) => SlotOf(aMember.user_idx)?.SetUserDroneInfo(aMember);

    /// <summary>A chat line shows as a bubble over its speaker's place.</summary>
    public void ShowRaidChatting(RaidChattingData aData) => SlotOf(aData.m_UserIdx)?.ShowChatBG(aData);

    private zelGUI_Raid_User_ListItem? SlotOf(ulong aUserIdx) =>
        aUserIdx == 0 ? null : m_RaidUserList.Find(slot => slot.m_UserIndex == aUserIdx);
}
