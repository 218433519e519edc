/*
 * Fills one honour row from a win's order and nickname, and looks up the gold separately.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One win of a season: its prize order, the winner and the gold.</summary>
[BindsIn("PF_LottoHonorList_ListItem")]
public sealed class zelGUI_LottoHonorList_ListItem : ListRow
{
    private Label m_Ranklb;
    private Label m_NickName;
    private Label m_Prizeslb;
    public int m_PrizeMoney;

    protected override void Bind(WindowBinder row)
    {
        m_Ranklb = row.Label("RankNumber_Label");
        m_NickName = row.Label("UesrName_Label");
        m_Prizeslb = row.Label("MoneyNumber_Label");
    }

    public void SetLottoHonorList(HttpResponse.LottoHistoryHonor.Result aLottoHonor)
    {
        m_Ranklb.Text = Localized.Str(Text.LottoPrizeOrder, aLottoHonor.order);
        m_NickName.Text = aLottoHonor.nickname;
        // The gold is found by prize order in the shared lotto data, not read from the win, so
        // that data must be in place before the row is filled.
        m_PrizeMoney = GetLottoHonorMoneyByOrder(aLottoHonor.order);
        m_Prizeslb.Text = $"{m_PrizeMoney:n0}";
    }
}
