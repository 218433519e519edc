using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// What the member page and the boss window share: the tabs, the member list with its three sorts, the clan's
/// information, the management history and leaving the clan.
/// </summary>
public abstract class ClanMemberPages : WindowLogic
{
    public enum ClanMemberArrayType
    {
        MemberLev = 0,
        RegTime = 1,
        ClanTotalPoint = 2,
    }

    public const string m_ClanMemberListItem = "PF_ClanManagement_User_ListItem";
    public const string m_RecordListItem = "PF_ClanManagement_Record_ListItem";

    private List<Node> m_TabActive;
    private List<Node> m_Page;
    protected ListView<ClanMembers.Result> m_MemberView;
    private ListView<ClanHistoryManage.Result> m_RecordView;
    protected Label m_MemberCount;
    protected Button m_LeaveBtn;
    private Label m_ClanLevelLabel;
    private Label m_ClanNameLabel;
    private Label m_ClanRank;
    private Label m_RankData;
    private Label m_ClanPointData;
    private Label m_ClanMoneyData;
    private Sprite m_MarkSkin;
    private Sprite m_MarkSymbol;
    protected Label m_LevLimitLabel;
    protected Node m_JoinOnActive;
    protected Node m_JoinOffActive;

    public int m_Tab;
    public ClanMemberArrayType m_CmArrayType;
    public bool m_MemberLevBool,
        m_RegTimeBool,
        m_TotalPointBool;
    public int m_ClanLevel;
    public List<ClanHistoryManage.Result> m_CHistoryList = [];
    public int m_ClanSkinID,
        m_ClanSymbolID;

    /// <summary>How the member rows are offered: with a friend request, or with the manage controls.</summary>
    protected virtual zelGUI_ClanManagement_User_ListItem.ClanButtonType ButtonType =>
        zelGUI_ClanManagement_User_ListItem.ClanButtonType.FriendAdd;

    protected override void Bind(WindowBinder window)
    {
        window.Buttons("Tab0{0}_Btn", OnClick_Tab);
        m_TabActive = window.Series("Tab0{0}_Active");
        m_Page = window.Series("Tab_0{0}_Page");
        window.Buttons("Array01_Btn0{0}", index => OnClick_ArrayBtn(SortOf(index)));
        m_MemberView = window.List<zelGUI_ClanManagement_User_ListItem, ClanMembers.Result>(
            "Page_01_Panel",
            m_ClanMemberListItem,
            (row, member) => row.UpdateClanMember(member, ButtonType),
            gap: 10
        );
        m_RecordView = window.List<zelGUI_ClanManagement_Record_ListItem, ClanHistoryManage.Result>(
            "Page_03_Panel",
            m_RecordListItem,
            (row, record) => row.SetRecordData(record),
            gap: 10
        );
        m_MemberCount = window.Label("ClanMemberCount");
        m_ClanLevelLabel = window.Label("Clan_Level");
        m_ClanNameLabel = window.Label("Clan_Name");
        m_ClanRank = window.Label("ClanRank_Label");
        m_RankData = window.Label("Rank_Data");
        m_ClanPointData = window.Label("ClanPoint_Data");
        m_ClanMoneyData = window.Label("ClanMoney_Data");
        m_MarkSkin = window.Sprite("Mark_Skin");
        m_MarkSymbol = window.Sprite("Mark_Symbol");
        m_LevLimitLabel = window.Label("Lev_Limit_Label");
        m_JoinOnActive = window.Find("Join_On_Active");
        m_JoinOffActive = window.Find("Join_Off_Active");
        m_LeaveBtn = window.Button("ClanLeave_Btn", OnClick_ClanOut);
        window.Button("Close_Btn", OnClick_Close);
    }

    // The first sort button sorts by level, the second by points, the third by time in the clan.
    private static ClanMemberArrayType SortOf(int aButton) =>
        aButton switch
        {
            0 => ClanMemberArrayType.MemberLev,
            1 => ClanMemberArrayType.ClanTotalPoint,
            _ => ClanMemberArrayType.RegTime,
        };

    /// <summary>The member tab, shown first at each opening.</summary>
    protected void ResetTabs()
    {
        m_TabActive.ForEach(mark => mark.SetActive(false));
        m_Page.ForEach(page => page.SetActive(false));
        m_JoinOnActive.SetActive(false);
        m_JoinOffActive.SetActive(false);
        ShowTab(0);
    }

    private void ShowTab(int aTab)
    {
        m_Tab = aTab;
        m_TabActive[aTab].SetActive(true);
        m_Page[aTab].SetActive(true);
    }

    protected void DoBuild(int aClanLevel)
    {
        if (aClanLevel == 0)
            NoteMissingLevel("ClanLevel is None.");
        m_ClanLevel = aClanLevel;
        SetClanPage();
    }

    private void OnClick_Tab(int aTab)
    {
        m_TabActive.ForEach(mark => mark.SetActive(false));
        m_Page.ForEach(page => page.SetActive(false));
        ShowTab(aTab);
        SetClanPage();
    }

    /// <summary>Builds the open tab anew; the history is asked for each time its tab is chosen.</summary>
    protected virtual void SetClanPage()
    {
        switch (m_Tab)
        {
            case 0:
                SetClanMembersInfo();
                break;
            case 1:
                UpdateClanInfo();
                break;
            case 2:
                HttpNetwork.Instance.Send_ClanHistoryManage(
                    ms_Userinfo.clan_idx,
                    Reply.Locked<ClanHistoryManage>(OnHistory)
                );
                break;
        }
    }

    /// <summary>The members by position, and by points within a position.</summary>
    public virtual void SetClanMembersInfo()
    {
        SortClanMemberList(
            (a, b) =>
                a.position != b.position
                    ? a.position.CompareTo(b.position)
                    : b.contribution_total.CompareTo(a.contribution_total)
        );
        m_MemberView.Show(ms_ClanMemberList);
        m_MemberCount.Text = Localized.Str(Text.ClanMembersOf, ms_ClanMemberList.Count, MemberLimit);
    }

    protected abstract int MemberLimit { get; }

    /// <summary>The boss's window logs a page opened without the clan's level as an error; the member page notes it.</summary>
    protected virtual void NoteMissingLevel(string aLine) => DebugLog.Write(aLine);

    /// <summary>The boss's window tells the developers of a missing clan record as an error; the member page notes it.</summary>
    protected virtual void NoteMissingClan(string aLine) => DebugLog.Write(aLine);

    private void OnClick_ArrayBtn(ClanMemberArrayType aType)
    {
        bool descending = aType switch
        {
            ClanMemberArrayType.MemberLev => m_MemberLevBool = !m_MemberLevBool,
            ClanMemberArrayType.ClanTotalPoint => m_TotalPointBool = !m_TotalPointBool,
            _ => m_RegTimeBool = !m_RegTimeBool,
        };
        m_CmArrayType = aType;
        ArrayClanMember(aType, descending);
    }

    /// <summary>Sorts the members; the join times are compared as the server wrote them, which sorts by time.</summary>
    protected virtual void ArrayClanMember(ClanMemberArrayType aType, bool aFlag)
    {
        SortClanMemberList(
            aType switch
            {
                ClanMemberArrayType.MemberLev => aFlag
                    ? (a, b) => b.level.CompareTo(a.level)
                    : (a, b) => a.level.CompareTo(b.level),
                ClanMemberArrayType.ClanTotalPoint => aFlag
                    ? (a, b) => b.contribution_total.CompareTo(a.contribution_total)
                    : (a, b) => a.contribution_total.CompareTo(b.contribution_total),
                _ => aFlag
                    ? (a, b) => string.CompareOrdinal(a.reg_time, b.reg_time)
                    : (a, b) => string.CompareOrdinal(b.reg_time, a.reg_time),
            }
        );
        m_MemberView.Show(ms_ClanMemberList);
    }

    /// <summary>The clan's information tab, from the clan record the player state holds; without one it stays as it is.</summary>
    public void UpdateClanInfo()
    {
        if (ms_MyClanInfo is not { } clan)
        {
            NoteMissingClan("ClanInfoData is Null");
            return;
        }
        ShowClanInfo(clan);
    }

    protected virtual void ShowClanInfo(ClanBasic.Result clan)
    {
        (m_ClanSkinID, m_ClanSymbolID) = (clan.skin, clan.symbol);
        m_ClanLevelLabel.Text = Localized.Str(Text.ClanLevelShort, clan.level);
        m_ClanNameLabel.Text = clan.name;
        m_ClanPointData.Text = Localized.Str(Text.Points, Grouped(clan.contribution_week));
        m_ClanMoneyData.Text = Grouped(clan.point_total);
        var (rank, change) = ClanRanks.Describe(clan.rank, clan.pre_rank, ClanRanks.RankedFromNought);
        m_ClanRank.Text = rank;
        m_RankData.Text = ClanRanks.OnManagementPage(clan.rank, change);
        m_RankData.Color = GetLabelColorByColorType(change.Color);
        ClanMarks.Show(m_MarkSkin, m_MarkSymbol, clan.skin, clan.symbol);
        ShowJoinLevel(clan.join_level);
        ShowJoinType(clan.join_type);
    }

    /// <summary>The join level, with "any level" for the lowest, in the layout's colour.</summary>
    protected void ShowJoinLevel(int aJoinLevel) =>
        m_LevLimitLabel.Text = IsAnyLevel(aJoinLevel)
            ? Localized.Str(Text.ClanAnyLevel)
            : Localized.Str(Text.ClanLevelShort, aJoinLevel);

    /// <summary>The boss's window writes every level below two as any level.</summary>
    protected virtual bool IsAnyLevel(int aJoinLevel) => aJoinLevel < 2;

    protected void ShowJoinType(int aJoinType)
    {
        m_JoinOnActive.SetActive(aJoinType == 1);
        m_JoinOffActive.SetActive(aJoinType == 2);
    }

    private void OnHistory(ClanHistoryManage aReply)
    {
        m_CHistoryList = [.. aReply.result ?? []];
        m_CHistoryList.Sort((a, b) => string.CompareOrdinal(b.reg_time, a.reg_time));
        m_RecordView.Show(m_CHistoryList);
    }

    private void OnClick_ClanOut() => Popups.Ask(Localized.Str(Text.ClanLeaveTitle), LeaveQuestion(), yes: SendLeave);

    /// <summary>The question, and below it the wait that the server holds a leaver to, in the words of its refusal.</summary>
    public static string LeaveQuestion() =>
        Localized.Str(Text.ClanLeaveQuestion, Localized.Str(Text.ClanWaitAfterLeaving));

    /// <summary>Whether the leave is sent under the input lock; its reply lifts whatever lock is up either way.</summary>
    protected virtual bool LeavesLocked => true;

    private void SendLeave() =>
        HttpNetwork.Instance.Send_ClanMemberLeave(
            (
                LeavesLocked
                    ? Reply.Locked<ClanMemberLeave>(_ => OnLeft())
                    : Reply.LiftsLock<ClanMemberLeave>(_ => OnLeft())
            )
                .Explain(ClanRefusals.Leave)
                .LogsAs(LogKind.DeveloperError)
        );

    /// <summary>Out of the clan: the day's wait starts, and the game goes back to where the clan page was entered.</summary>
    private void OnLeft()
    {
        BookClanMemberLeave();
        DoHide();
        Flow.GoBackState();
    }

    protected virtual void OnClick_Close() => DoHide();
}
