using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The ranked clans, best first, in pages of ten up to rank 100: each page's ranks first, then each clan's record in
/// rank order. It shares the ranking with the list window's rank tab.
/// </summary>
public sealed class zelGUILogic_ClanMainRanking : WindowLogic
{
    public const string m_ClanRankListItem = "PF_ClanList_ListItem";

    private const int Page = 10;
    private const int LastRank = 100;
    private static readonly TimeSpan RefreshWait = TimeSpan.FromSeconds(2);

    private ScrollView m_Panel;
    private ListView<ClanBasic.Result> m_View;
    private Node m_Empty;
    private DateTime m_RefreshReady;

    public List<ClanRank.Result> m_ClanRankList = [];
    public bool m_IsClanRankEnd;

    public bool m_RefreshClick => Time.Now < m_RefreshReady;

    protected override void Bind(WindowBinder window)
    {
        m_Panel = window.Find<ScrollView>("Page_02_Panel");
        m_Panel.DragFinished = OnDragFinishedEvent;
        m_View = window.List<zelGUI_ClanList_ListItem, ClanBasic.Result>(
            "Page_02_Panel",
            m_ClanRankListItem,
            (row, clan) => row.SetClanInfoByBasicList(clan),
            gap: 5
        );
        m_Empty = window.Find("RankEmpty");
        window.Button("Refresh_Btn", OnClick_Refresh);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>From rank 1 again; an earlier opening's rows go at once, so an empty ranking shows empty.</summary>
    private void DoBuild()
    {
        m_IsClanRankEnd = false;
        m_RefreshReady = default;
        m_ClanRankList.Clear();
        ForgetClanRank();
        m_View.Show([]);
        m_Empty.SetActive(false);
        DoSend_ClanRank();
    }

    private void DoSend_ClanRank()
    {
        int begin = m_ClanRankList.Count + 1;
        int end = Math.Min(m_ClanRankList.Count + Page, LastRank);
        var page = new List<ClanRank.Result>();
        RequestChain.Of(PageSteps(begin, end, page)).Explain(ClanRefusals.List).Locked().Start(() => OnPage(page));
    }

    private IEnumerable<ChainStep> PageSteps(int aBegin, int aEnd, List<ClanRank.Result> aPage)
    {
        var net = HttpNetwork.Instance;
        yield return ChainStep.Ask<ClanRank>(
            reply => net.Send_ClanRank(aBegin, aEnd, reply),
            reply => aPage.AddRange(reply.result ?? [])
        ) with
        {
            Accepts = ChainStep.IsSuccess,
        };
        m_RefreshReady = Time.Now + RefreshWait;
        m_ClanRankList.AddRange(aPage);
        if (m_ClanRankList.Count >= LastRank || aPage.Count < Page)
            m_IsClanRankEnd = true;
        foreach (var place in aPage)
            yield return ChainStep.Ask<ClanBasic>(
                reply => net.Send_ClanBasic(place.clan_idx, reply),
                StoreClanRankBasic
            );
    }

    private void OnPage(List<ClanRank.Result> aPage)
    {
        if (aPage.Count == 0 && ms_ClanRankList.Count > 0)
            return;
        LoadClanRankList();
    }

    private void LoadClanRankList()
    {
        m_View.Show(ms_ClanRankList);
        m_Empty.SetActive(ms_ClanRankList.Count == 0);
    }

    private void OnDragFinishedEvent()
    {
        if (m_IsClanRankEnd || m_Panel.Panel.ConstrainOffset(m_Panel.ContentBounds).Y >= 0)
            return;
        DoSend_ClanRank();
    }

    private void OnClick_Refresh()
    {
        if (m_RefreshClick)
        {
            Popups.Notice(Text.ClanRefreshWait);
            return;
        }
        DoBuild();
    }
}
