/*
 * Shows the sale period of the season held in zelGlobalData and asks the server for the shop.
 * DoBuild drops the stored shop, requests the offers and the purchases in one locked chain, and
 * LoadLottoShopList then builds the rows from the stored list. The window opens without waiting
 * for the answers, so its rows come later.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The lotto's ticket shop, with the season's sale period. Its rows are the shop's own, in lotto mode.</summary>
public sealed class zelGUILogic_LottoShop : WindowLogic
{
    public const string m_ShopListItem = "PF_Shop_ListItem";

    private Label m_RegTime;
    private RowGrid m_Grid;

    protected override void Bind(WindowBinder window)
    {
        m_RegTime = window.Label("Access_Time");
        m_Grid = window.Grid("List_Grid", scroll: "List_Panel");
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    public void DoBuild()
    {
        // Without season info the period is left blank, as there are no dates to parse.
        m_RegTime.Text = ms_LottoInfo is { } season
            ? Localized.Str(
                Text.TimeRange,
                GetStringTime_Hour(ParseLottoTime(season.start_date)),
                GetStringTime_Hour(ParseLottoTime(season.end_date))
            )
            : "";
        ForgetLottoShop();
        RequestChain
            .Of(
                ChainStep.Ask<HttpResponse.LottoShopList>(
                    then => HttpNetwork.Instance.Send_LottoShopList(then),
                    StoreLottoShop
                ),
                ChainStep.Ask<HttpResponse.LottoShopPurchased>(
                    then => HttpNetwork.Instance.Send_LottoShopPurchased(then),
                    StoreLottoShopPurchases
                )
            )
            .Locked()
            .Start(LoadLottoShopList);
    }

    /// <summary>
    /// Clears first, so running it again replaces the rows instead of adding to them; an empty shop
    /// leaves an empty grid.
    /// </summary>
    public void LoadLottoShopList()
    {
        m_Grid.Clear();
        foreach (var offer in ms_LottoShopList)
        {
            var row = m_Grid.Add<zelGUI_ShopListItem>(m_ShopListItem);
            row.DoShow();
            row.SetLottoShopList(offer);
        }
        m_Grid.Layout();
    }
}
