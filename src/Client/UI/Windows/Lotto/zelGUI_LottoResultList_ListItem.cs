/*
 * Marks a ticket against a season's draw and works out its prize. SetHistoryLotto keeps the drawn
 * numbers and the prize table it is handed, because GetLottoPrevValue and GetLottoMoneyByOrder
 * read them from fields. The ticket's numbers give the prize order, the order gives the gold, and
 * the gold goes both to the label and to the shared total.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One ticket of a finished season: its numbers, those drawn marked, and the gold it won.</summary>
[BindsIn("PF_LottoResultList_ListItem")]
public sealed class zelGUI_LottoResultList_ListItem : ListRow
{
    /// <summary>One number of the ticket and the mark that it was drawn.</summary>
    public sealed class NumberSlot
    {
        public Label m_Num;
        public Node m_Select;
    }

    private Node m_Number;
    private List<NumberSlot> m_NumberSlot = [];
    private Label m_Typelb;
    private Label m_Prizeslb;
    public int m_Order;
    private List<int> m_LottoHistoryPrevValueList = [];
    private List<HttpResponse.LottoHistoryPrev.Money> m_LottoHistoryPrevMoneyList = [];

    protected override void Bind(WindowBinder row)
    {
        m_Number = row.Find("NumberInfo");
        // Pairs each label with its mark by position; the names count from 1, so index 0 takes
        // Number01_SelectLine.
        m_NumberSlot =
        [
            .. row.Series<Label>("Number0{0}_Label")
                .Select(
                    (label, i) => new NumberSlot { m_Num = label, m_Select = row.Find($"Number0{i + 1}_SelectLine") }
                ),
        ];
        m_Typelb = row.Label("Main_Label");
        m_Prizeslb = row.Label("MoneyNumber_Label");
    }

    /// <summary>Fills the row and adds its prize to the shown season's total.</summary>
    public void SetHistoryLotto(
        HttpResponse.LottoHistoryPrev.Result aTicket,
        List<int> aDrawn,
        List<HttpResponse.LottoHistoryPrev.Money> aMoney
    )
    {
        // Bounded by both counts, so a ticket with more numbers than slots shows only the first
        // ones, while the order below is still worked out from the whole ticket.
        int shown = Math.Min(aTicket.values.Count, m_NumberSlot.Count);
        for (int i = 0; i < shown; i++)
        {
            m_NumberSlot[i].m_Num.Text = "";
            m_NumberSlot[i].m_Select.SetActive(false);
        }
        m_Order = 0;
        (m_LottoHistoryPrevValueList, m_LottoHistoryPrevMoneyList) = (aDrawn, aMoney);
        m_Number.SetActive(true);
        m_Typelb.Node.SetActive(true);
        m_Typelb.Text = zelGUI_LottoPresentList_ListItem.UseText(aTicket.auto);
        for (int i = 0; i < shown; i++)
        {
            m_NumberSlot[i].m_Num.Text = $"{aTicket.values[i]}";
            m_NumberSlot[i].m_Select.SetActive(GetLottoPrevValue(aTicket.values[i]));
        }
        // Only an order above 0 is looked up in the prize table; any other wins 0.
        m_Order = GetLottoOrder(aTicket.values, GetLottoPrevValue);
        int money = m_Order > 0 ? GetLottoMoneyByOrder(m_Order) : 0;
        m_Prizeslb.Text = $"{money:n0}";
        // Counts on every fill, so filling a row again without forgetting the total first would
        // add its prize twice.
        CountLottoPrizeMoney(money);
    }

    public bool GetLottoPrevValue(int aValue) => m_LottoHistoryPrevValueList.Contains(aValue);

    /// <summary>
    /// An order with no entry in the table pays 0; if an order is listed twice, the first entry
    /// counts.
    /// </summary>
    public int GetLottoMoneyByOrder(int aOrder) =>
        m_LottoHistoryPrevMoneyList.Find(prize => prize.order == aOrder)?.money ?? 0;
}
