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

    private readonly ClanRankPages m_Pages = new() { AsksAgainAfterNothing = true };

    private ScrollView m_Panel;
    private ListView<ClanBasic.Result> m_View;

    public List<ClanRank.Result> m_ClanRankList => m_Pages.Ranks;

    public bool m_IsClanRankEnd => m_Pages.IsEnd;

    public bool m_RefreshClick => m_Pages.Resting;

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
        window.Button("Refresh_Btn", OnClick_Refresh);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>From rank 1 again; the rows shown stay until the first page is drawn.</summary>
    private void DoBuild()
    {
        m_Pages.Restart();
        DoSend_ClanRank();
    }

    private void DoSend_ClanRank() => m_Pages.AskNext(OnPage);

    private void OnPage(List<ClanRank.Result> aPage)
    {
        // An empty page leaves the list as it is, but an empty first one draws it empty: left alone, the rows of an
        // earlier opening would stand as this ranking.
        if (aPage.Count == 0 && ms_ClanRankList.Count > 0)
            return;
        LoadClanRankList();
    }

    private void LoadClanRankList()
    {
        m_View.Show(ms_ClanRankList);
    }

    private void OnDragFinishedEvent()
    {
        if (m_Pages.IsEnd || m_Panel.Panel.ConstrainOffset(m_Panel.ContentBounds).Y >= 0)
            return;
        DoSend_ClanRank();
    }

    private void OnClick_Refresh()
    {
        if (m_RefreshClick)
        {
            Popups.Notice(Text.WaitAMoment);
            return;
        }
        // A refresh starts again from rank 1 as an opening does, the end of the paging included: kept from the pages
        // before, it would leave the refreshed ranking stuck at its first ten clans.
        DoBuild();
    }
}
