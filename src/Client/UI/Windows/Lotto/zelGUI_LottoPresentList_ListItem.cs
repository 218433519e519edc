namespace Ironlark.Client;

/// <summary>One ticket of this season with its numbers and how they were chosen, or the row for the next.</summary>
[BindsIn("PF_LottoPresentList_ListItem")]
public sealed class zelGUI_LottoPresentList_ListItem : ListRow
{
    private Node m_Number;
    private List<Label> m_NumberList = [];
    private Label m_Typelb;
    private Label m_Sublb;

    protected override void Bind(WindowBinder row)
    {
        m_Number = row.Find("Numbers");
        m_NumberList = row.Series<Label>("Number0{0}_Label");
        m_Typelb = row.Label("Main_Label");
        m_Sublb = row.Label("Sub_Label");
    }

    public void SetPurchasedList(HttpResponse.LottoValueCurrent.Result aLottoValue)
    {
        m_Number.SetActive(true);
        m_Typelb.Node.SetActive(true);
        m_Sublb.Node.SetActive(false);
        for (int i = 0; i < aLottoValue.values.Count; i++)
            m_NumberList[i].Text = $"{aLottoValue.values[i]}";
        m_Typelb.Text = UseText(aLottoValue.auto);
    }

    public void SetNotPurchased()
    {
        m_Number.SetActive(false);
        m_Typelb.Node.SetActive(false);
        m_Sublb.Node.SetActive(true);
    }

    /// <summary>"By hand" for a ticket filled by hand, "Auto" for any other.</summary>
    public static string UseText(int aAuto) =>
        Str(aAuto == (int)zelGUILogic_LottoNumberSelectPopup.LottoUseType.Manual ? Text.LottoByHand : Text.LottoAuto);
}
