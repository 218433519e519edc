/*
 * Shows the winners of one season and a fold-out list for choosing among the finished ones. DoShow
 * fills that list and requests the latest finished season; SendLottoHistoryHonor stores the reply,
 * and SetLottoHonorInfo draws the rows from the stored list. m_LottoSeasonID is set as the request
 * goes out, and the title is written from it when the answer arrives.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>Every player's wins of a finished season, the best prizes first; a row for each winning ticket.</summary>
public sealed class zelGUILogic_LottoHonorPopup : WindowLogic
{
    public const string m_HonorListItem = "PF_LottoHonorList_ListItem";

    private Label m_Title;
    private RowGrid m_Grid;
    private Label m_Turnlb;
    private Node m_TurnInfo;
    private RowGrid m_TurnGrid;
    public bool m_IsTurnOpen;
    public int m_LottoSeasonID;

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("Number_Label");
        m_Grid = window.Grid("Grid", scroll: "Panel");
        window.Button("NumberList_Btn", () => SetTurnInfo(!m_IsTurnOpen));
        m_Turnlb = window.Label("NumberListBtn_Label");
        m_TurnInfo = window.Find("Number_TurnInfo");
        m_TurnGrid = window.Grid("NumberList_Grid", scroll: "NumberList_Panal");
        window.Button("Okay_Btn", DoHide);
    }

    public void DoShow(int aLottoSeasonID)
    {
        DoBuild(aLottoSeasonID);
        m_Window.DoShow();
    }

    public void DoBuild(int aLottoSeasonID)
    {
        // Folds the list at each opening, whatever state it was left in.
        SetTurnInfo(false);
        m_Grid.Clear();
        // Callers pass the running season: 12 opens on season 11 and lists 11 down to 1, while 1
        // lists none.
        m_LottoSeasonID = aLottoSeasonID - 1;
        m_TurnGrid.Clear();
        for (int season = m_LottoSeasonID; season >= 1; season--)
            m_TurnGrid
                .Add<zelGUI_LottoHonorNumber_ListItem>(zelGUILogic_LottoResultPopup.m_TrunNumberListItem)
                .SetTurnNumber(season, zelGUI_LottoHonorNumber_ListItem.LottoNumber.LottoHonor);
        m_TurnGrid.Layout();
        SendLottoHistoryHonor(m_LottoSeasonID);
    }

    public void SetTurnInfo(bool aIsOpen)
    {
        m_IsTurnOpen = aIsOpen;
        m_TurnInfo.SetActive(aIsOpen);
    }

    public void SendLottoHistoryHonor(int aLottoSeasonID)
    {
        m_LottoSeasonID = aLottoSeasonID;
        // A refusal names the season of this very request, even if m_LottoSeasonID has moved on
        // since.
        HttpNetwork.Instance.Send_LottoHistoryHonor(
            aLottoSeasonID,
            Reply
                .Locked<HttpResponse.LottoHistoryHonor>(reply =>
                {
                    StoreLottoHonors(reply);
                    SetLottoHonorInfo();
                })
                .ExplainSeason(() => aLottoSeasonID)
        );
    }

    public void SetLottoHonorInfo()
    {
        m_Title.Text = $"{m_LottoSeasonID}";
        m_Turnlb.Text = Localized.Str(Text.LottoSeasonNumber, m_LottoSeasonID);
        m_Grid.Clear();
        foreach (var win in ms_LottoHistoryHonorList)
        {
            // A win with a count of 3 gets three equal rows; a count of 0 still gets one, so no
            // entry drops out.
            for (int row = 0; row < Math.Max(1, win.count); row++)
                m_Grid.Add<zelGUI_LottoHonorList_ListItem>(m_HonorListItem).SetLottoHonorList(win);
        }
        m_Grid.Layout();
    }
}
