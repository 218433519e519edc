using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// Where a player without a clan finds one: the clans that take members, in batches from the server's offset, with
/// four sorts and a search by name; the ranking in pages of ten up to rank 100; and the founding of a clan.
/// </summary>
public sealed partial class zelGUILogic_ClanList : WindowLogic
{
    public enum ClanListTabType
    {
        Join = 0,
        Ranking = 1,
        Create = 2,
    }

    public enum ClanListType
    {
        JoinList = 0,
        RankingList = 1,
        SearchList = 2,
    }

    public enum ClanArrayType
    {
        Apply = 0,
        Ranking = 1,
        Info = 2,
        RankPoint = 3,
        JoinType = 4,
    }

    public const string m_ClanListItem = "PF_ClanList_ListItem";

    private static readonly TimeSpan RefreshWait = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The list's requests, whose refusals lift the lock once: with their own popup, or with the general error popup,
    /// which lifts it itself.
    /// </summary>
    private static readonly HttpRequest.CommandType[] ListCommands =
    [
        HttpRequest.CommandType.UserInfo,
        HttpRequest.CommandType.ClanRegisterList,
        HttpRequest.CommandType.ClanLeavetime,
        HttpRequest.CommandType.ClanSearchList,
    ];

    private List<Node> m_ClanTabActive;
    private List<Node> m_ClanTabPage;
    private ScrollView m_ClanRankPanel;
    private ListView<HttpResponse.ClanSearchList.Result> m_JoinView;
    private ListView<ClanBasic.Result> m_RankView;
    private Node m_Bottom;
    private Node m_SearchAtive;
    private TextInput m_ClanSearchName;

    public ClanListTabType m_ClanListTabType;
    public ClanListType m_ClanListType;
    public ClanArrayType m_ClanArrayType;
    public bool m_RankBool = true,
        m_InfoBool,
        m_RankPointBool,
        m_JoinBool;
    public int m_ClanOffset;
    private DateTime m_RefreshReady;

    /// <summary>The refresh rests two seconds after a list or ranking reply.</summary>
    public bool m_RefreshClick => Time.Now < m_RefreshReady || m_RankPages.Resting;

    private static HttpNetwork Net => HttpNetwork.Instance;

    protected override void Bind(WindowBinder window)
    {
        window.Buttons("Tab0{0}_Btn", index => OnClick_ClanTab((ClanListTabType)index));
        m_ClanTabActive = window.Series("Tab0{0}_Active");
        m_ClanTabPage = window.Series("Tab_0{0}_Page");
        window.Buttons("Array01_Btn0{0}", index => OnClick_Array((ClanArrayType)(index + 1)));
        m_JoinView = window.List<zelGUI_ClanList_ListItem, HttpResponse.ClanSearchList.Result>(
            "Page_01_Panel",
            m_ClanListItem,
            (row, clan) => row.SetClanInfoByJoinList(clan),
            gap: 5
        );
        m_ClanRankPanel = window.Find<ScrollView>("Page_02_Panel");
        m_ClanRankPanel.DragFinished = OnDragFinished;
        m_RankView = window.List<zelGUI_ClanList_ListItem, ClanBasic.Result>(
            "Page_02_Panel",
            m_ClanListItem,
            (row, clan) => row.SetClanInfoByBasicList(clan),
            gap: 5
        );
        m_Bottom = window.Find("Bottom");
        m_SearchAtive = window.Find("Search");
        m_ClanSearchName = window.Find<TextInput>("Search_Input");
        window.Button("Search_Btn", OnClick_ClanSearch);
        window.Button("Refresh_Btn", OnClick_ClanRefresh);
        window.Button("Close_Btn", OnClick_Close);
        BindCreate(window);
    }

    public void DoShow()
    {
        InitUI();
        DoBuild();
        m_Window.DoShow();
    }

    private void InitUI()
    {
        m_ClanTabActive.ForEach(mark => mark.SetActive(false));
        m_ClanTabPage.ForEach(page => page.SetActive(false));
        m_Bottom.SetActive(true);
        m_ClanSearchName.Value = "";
        ClearCreate();
    }

    /// <summary>The join tab, sorted by applications; the lists are loaded from the offset held.</summary>
    public void DoBuild()
    {
        (m_ClanListTabType, m_ClanListType, m_ClanArrayType) = (
            ClanListTabType.Join,
            ClanListType.JoinList,
            ClanArrayType.Apply
        );
        // The search shows again as the list opens on the join tab: a closing on the ranking hid it, and kept hidden
        // the join tab would offer no search until its tab was pressed again.
        OpenTab(ClanListTabType.Join);
        bool mayHaveJoined = ms_ClanRegisterList.Count > 0;
        RequestChain
            .Of(Opening(mayHaveJoined))
            .Explain(ClanRefusals.List)
            .LogsAs(LogKind.DeveloperError)
            .Locked()
            .LiftedByGeneralPopup(ListCommands)
            .Start(OnOpened);
    }

    /// <summary>
    /// With applications pending the player may have been accepted meanwhile, which the account tells first; a
    /// member goes to her clan's page and nothing more is asked.
    /// </summary>
    private IEnumerable<ChainStep> Opening(bool aMayHaveJoined)
    {
        if (aMayHaveJoined)
        {
            yield return ChainStep.Ask<UserInfo>(Net.Send_UserInfo, StoreUserInfo);
            if (ms_Userinfo.clan_idx != 0)
                yield break;
        }
        yield return ChainStep.Ask<ClanRegisterList>(Net.Send_ClanRegisterList, StoreClanRegisterList);
        yield return ChainStep.Ask<ClanLeavetime>(Net.Send_ClanLeavetime, StoreClanLeavetime) with
        {
            Accepts = ChainStep.IsSuccess,
        };
        yield return SearchStep();
    }

    private ChainStep SearchStep() =>
        ChainStep.Ask<HttpResponse.ClanSearchList>(
            reply => Net.Send_ClanSearchList(ms_LastSelect_CharacterID, m_ClanOffset, reply),
            KeepJoinList
        ) with
        {
            Accepts = ChainStep.IsSuccess,
        };

    private void KeepJoinList(HttpResponse.ClanSearchList aReply)
    {
        StoreClanSearchList(aReply);
        if (aReply.result is null)
            Log.Error("ClanSearchList is Null!");
        else
            m_ClanOffset = aReply.clan_offset;
        m_RefreshReady = Time.Now + RefreshWait;
    }

    private void OnOpened()
    {
        if (ms_Userinfo.clan_idx != 0)
        {
            DoHide();
            zelMainSystem.SetGameState(GameState.ClanMain, aShowLoading: true);
            return;
        }
        // Also after a batch without its list, which has emptied the join list: left on screen, its rows would offer
        // clans that the list no longer holds, whose join button finds no clan and does nothing.
        SetClanListItem(m_ClanListType);
    }

    private void OpenTab(ClanListTabType aTab)
    {
        m_ClanTabActive.ForEach(mark => mark.SetActive(false));
        m_ClanTabPage.ForEach(page => page.SetActive(false));
        m_ClanTabActive[(int)aTab].SetActive(true);
        m_ClanTabPage[(int)aTab].SetActive(true);
        m_Bottom.SetActive(aTab != ClanListTabType.Create);
        // The founding tab leaves the search as it was: it sits on the join page, which that tab hides.
        if (aTab != ClanListTabType.Create)
            m_SearchAtive.SetActive(aTab == ClanListTabType.Join);
    }

    private void OnClick_ClanTab(ClanListTabType aTab)
    {
        m_ClanListTabType = aTab;
        OpenTab(aTab);
        switch (aTab)
        {
            case ClanListTabType.Join:
                // The list held is shown again without asking, under the lock as every list is built.
                zelMainSystem.ShowLock();
                m_ClanListType = ClanListType.JoinList;
                SetClanListItem(ClanListType.JoinList);
                zelMainSystem.HideLock();
                break;
            case ClanListTabType.Ranking:
                m_ClanListType = ClanListType.RankingList;
                StartRanking();
                break;
            case ClanListTabType.Create:
                ShowCreate();
                break;
        }
    }

    /// <summary>Shows the list of that kind; the join list sorted by the key chosen last.</summary>
    public void SetClanListItem(ClanListType aClanListType)
    {
        switch (aClanListType)
        {
            case ClanListType.JoinList:
                ClanArray(m_ClanArrayType);
                LoadClanListByTabType(ClanListType.JoinList);
                break;
            default:
                LoadClanListByTabType(aClanListType);
                break;
        }
    }

    /// <summary>Rebuilds a list from the player state.</summary>
    public void LoadClanListByTabType(ClanListType aClanListType)
    {
        switch (aClanListType)
        {
            case ClanListType.JoinList or ClanListType.SearchList:
                var clans = aClanListType == ClanListType.JoinList ? ms_ClanJoinList : ms_ClanSearchList;
                m_JoinView.Show([.. clans]);
                break;
            case ClanListType.RankingList:
                m_RankView.Show([.. ms_ClanRankList]);
                // After the second page the row of rank 12 comes into view, one below the page's first.
                if (m_RankPages.Begin > ClanRankPages.Page)
                    m_RankView.SetFocus(m_RankPages.Begin);
                break;
        }
    }

    /// <summary>Sorts the join list by the key; each button's direction flips as it is pressed.</summary>
    public void ClanArray(ClanArrayType aArrayType)
    {
        Comparison<HttpResponse.ClanSearchList.Result> order = aArrayType switch
        {
            ClanArrayType.Ranking => Directed(clan => clan.rank, m_RankBool),
            ClanArrayType.Info => Directed(clan => clan.now, m_InfoBool),
            ClanArrayType.RankPoint => Directed(clan => clan.contribution_week, m_RankPointBool),
            ClanArrayType.JoinType => m_JoinBool
                ? (a, b) =>
                    a.is_apply != b.is_apply ? a.is_apply.CompareTo(b.is_apply) : b.join_type.CompareTo(a.join_type)
                : (a, b) =>
                    a.is_apply != b.is_apply ? b.is_apply.CompareTo(a.is_apply) : a.join_type.CompareTo(b.join_type),
            _ => (a, b) => b.is_apply.CompareTo(a.is_apply),
        };
        SortClanJoinList(order);
    }

    private static Comparison<HttpResponse.ClanSearchList.Result> Directed(
        Func<HttpResponse.ClanSearchList.Result, int> aKey,
        bool aDescending
    ) => aDescending ? (a, b) => aKey(b).CompareTo(aKey(a)) : (a, b) => aKey(a).CompareTo(aKey(b));

    private void OnClick_Array(ClanArrayType aArrayType)
    {
        switch (aArrayType)
        {
            case ClanArrayType.Ranking:
                m_RankBool = !m_RankBool;
                break;
            case ClanArrayType.Info:
                m_InfoBool = !m_InfoBool;
                break;
            case ClanArrayType.RankPoint:
                m_RankPointBool = !m_RankPointBool;
                break;
            case ClanArrayType.JoinType:
                m_JoinBool = !m_JoinBool;
                break;
        }
        m_ClanArrayType = aArrayType;
        SetClanListItem(m_ClanListType);
    }

    private void OnClick_ClanSearch()
    {
        string name = m_ClanSearchName.Value;
        if (name.Length == 0)
        {
            // The same message as the founding tab's empty name.
            Popups.Notice(Text.ClanNameEmpty);
            return;
        }
        m_ClanListType = ClanListType.SearchList;
        Net.Send_ClanSearchName(
            name,
            Reply
                .Locked<ClanSearchName>(OnSearched)
                .Explain(ClanRefusals.Search)
                .LogsAs(LogKind.DeveloperError)
                .LiftedByGeneralPopup()
        );
    }

    private void OnSearched(ClanSearchName aReply)
    {
        if (aReply.result == 0)
        {
            Popups.Notice(Text.ClanSearchNone);
            return;
        }
        ForgetClanSearchList();
        Net.Send_ClanBasic(
            aReply.result,
            Reply
                .Locked<ClanBasic>(OnSearchFound)
                .Explain(ClanRefusals.List)
                .LogsAs(LogKind.DeveloperError)
                .LiftedByGeneralPopup()
        );
    }

    private void OnSearchFound(ClanBasic aReply)
    {
        if (aReply.result is not { member_count: >= 1 } clan)
        {
            Popups.Notice(Text.ClanSearchNone);
            return;
        }
        StoreClanSearchName(clan);
        SetClanListItem(ClanListType.SearchList);
    }

    private void OnClick_ClanRefresh()
    {
        if (m_RefreshClick)
        {
            Popups.Notice(Text.WaitAMoment);
            return;
        }
        if (m_ClanListTabType == ClanListTabType.Ranking)
        {
            StartRanking();
            return;
        }
        (m_ClanListType, m_ClanArrayType) = (ClanListType.JoinList, ClanArrayType.Apply);
        RequestChain
            .Of(SearchStep())
            .Explain(ClanRefusals.List)
            .LogsAs(LogKind.DeveloperError)
            .Locked()
            .LiftedByGeneralPopup(ListCommands)
            .Start(() => SetClanListItem(m_ClanListType));
    }

    private void OnClick_Close()
    {
        m_ClanOffset = 0;
        DoHide();
    }

    /// <summary>Redraws the join state of every ranking row, after an application from the ranking.</summary>
    public void UpdateRankListByJoinState()
    {
        foreach (var item in m_RankView.GetList())
            item.m_GameObject.Get<zelGUI_ClanList_ListItem>()?.UpdateRegisterLabel();
    }
}
