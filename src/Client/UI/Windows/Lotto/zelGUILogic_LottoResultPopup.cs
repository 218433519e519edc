/*
 * Fills the popup along two paths. DoShow builds it from the draw, tickets and prize lists already
 * held in zelGlobalData, while SendLottoHistoryPrev asks the server for a season and stores the
 * answer there before filling. Both meet in SetLottoHistoryInfo, which writes the header and the
 * drawn numbers and then has LoadLottoHistoryList build the ticket rows. Each row adds its own
 * prize to the shared total as it is filled, so the total must be forgotten before a season is
 * loaded and read only after its last row.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// A finished season: its draw, the player's tickets in it and what they won. It opens on the last season, as the lotto
/// window has loaded it; another season is fetched from the season list, into the same lists.
/// </summary>
public sealed class zelGUILogic_LottoResultPopup : WindowLogic
{
    public const string m_LottoResultListItem = "PF_LottoResultList_ListItem";
    public const string m_TrunNumberListItem = "PF_LottoHonorNumber_ListItem";

    private Label m_Title;
    private List<Label> m_ResultNumberList = [];
    private RowGrid m_Grid;
    private Node m_Sublb;
    private Label m_Turnlb;
    private Node m_TurnInfo;
    private RowGrid m_TurnGrid;
    private Label m_TotalPrizeslb;
    public bool m_IsTurnOpen;
    public int m_LottoSeasonID;

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("Number_Label");
        m_ResultNumberList = window.Series<Label>("Number0{0}_Label");
        m_Grid = window.Grid("Grid", scroll: "Panel");
        m_Sublb = window.Find("List_Sub_Label");
        window.Button("NumberList_Btn", () => SetTurnInfo(!m_IsTurnOpen));
        m_Turnlb = window.Label("NumberListBtn_Label");
        m_TurnInfo = window.Find("Number_TurnInfo");
        m_TurnGrid = window.Grid("NumberList_Grid", scroll: "NumberList_Panal");
        m_TotalPrizeslb = window.Label("Total_ResultMoney_Label");
        window.Button("Okay_Btn", DoHide);
    }

    /// <summary>Opens under the lock, which the list of tickets lifts once it is made.</summary>
    public void DoShow(int aLottoSeasonID)
    {
        zelMainSystem.ShowLock();
        DoBuild(aLottoSeasonID);
        m_Window.DoShow();
    }

    /// <summary>
    /// The given id is one past the season to show: 5 shows season 4.
    /// </summary>
    public void DoBuild(int aLottoSeasonID)
    {
        SetTurnInfo(false);
        m_Grid.Clear();
        ForgetLottoPrizeMoney();
        m_LottoSeasonID = aLottoSeasonID - 1;
        SetLottoHistoryInfo();
        // Must run while m_LottoSeasonID still holds the newest finished season, since the list
        // counts down from it: 4 gives rows 4, 3, 2 and 1, and 0 gives none. Picking a season
        // later does not rebuild the list, so the newer ones stay on offer.
        LoadLottoTurnList();
    }

    public void SetTurnInfo(bool aIsOpen)
    {
        m_IsTurnOpen = aIsOpen;
        m_TurnInfo.SetActive(aIsOpen);
    }

    public void SetLottoHistoryInfo()
    {
        m_Title.Text = $"{m_LottoSeasonID}";
        m_Turnlb.Text = Localized.Str(Text.LottoSeasonNumber, m_LottoSeasonID);
        for (int i = 0; i < ms_LottoHistoryPrevValueList.Count; i++)
        {
            // A drawn number with no label left for it is logged and skipped, rather than indexing
            // past the labels.
            if (i < m_ResultNumberList.Count)
                m_ResultNumberList[i].Text = $"{ms_LottoHistoryPrevValueList[i]}";
            else
                Log.Error("LottoValue is Over! :" + i);
        }
        LoadLottoHistoryList();
    }

    public void LoadLottoHistoryList()
    {
        m_Grid.Clear();
        m_Sublb.SetActive(ms_LottoHistoryPrev.Count == 0);
        foreach (var ticket in ms_LottoHistoryPrev)
            m_Grid
                .Add<zelGUI_LottoResultList_ListItem>(m_LottoResultListItem)
                .SetHistoryLotto(ticket, ms_LottoHistoryPrevValueList, ms_LottoHistoryPrevMoneyList);
        m_TotalPrizeslb.Text = ms_LottoRewardMoney < 1 ? "0" : $"{ms_LottoRewardMoney:n0}";
        m_Grid.Layout();
        zelMainSystem.HideLock();
    }

    /// <summary>Every finished season, the newest first.</summary>
    public void LoadLottoTurnList()
    {
        m_TurnGrid.Clear();
        for (int season = m_LottoSeasonID; season >= 1; season--)
            m_TurnGrid
                .Add<zelGUI_LottoHonorNumber_ListItem>(m_TrunNumberListItem)
                .SetTurnNumber(season, zelGUI_LottoHonorNumber_ListItem.LottoNumber.LottoResult);
        m_TurnGrid.Layout();
    }

    /// <summary>
    /// Takes the id of the season to show as it is, unlike DoBuild, which subtracts one.
    /// </summary>
    public void SendLottoHistoryPrev(int aLottoSeasonID)
    {
        ForgetLottoPrizeMoney();
        m_LottoSeasonID = aLottoSeasonID;
        HttpNetwork.Instance.Send_LottoHistoryPrev(
            aLottoSeasonID,
            Reply
                .Locked<HttpResponse.LottoHistoryPrev>(reply =>
                {
                    // The store must come first: SetLottoHistoryInfo reads the shared lists, not
                    // the reply.
                    zelGlobalData.StoreLottoDraw(reply);
                    SetLottoHistoryInfo();
                })
                .ExplainSeason(() => aLottoSeasonID)
        );
    }
}
