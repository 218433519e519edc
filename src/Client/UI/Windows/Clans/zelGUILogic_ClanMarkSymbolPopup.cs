using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>A symbol the clan does not own: what it does, its price in clan points, and its purchase.</summary>
public sealed class zelGUILogic_ClanMarkSymbolPopup : WindowLogic
{
    private Sprite m_SymbolIcon;
    private Label m_SymbolExplain;
    private Label m_NeedClanPoint;
    private Button m_Purchase;
    private Node m_NormalLabel;

    public int m_SymbolId;
    public bool m_SymbolAble;
    public int m_SymbolPrice;

    protected override void Bind(WindowBinder window)
    {
        m_SymbolIcon = window.Sprite("Symbol_Icon");
        m_SymbolExplain = window.Label("Explain_Label");
        m_NeedClanPoint = window.Label("Point_Label");
        m_Purchase = window.Button("Purchase_Btn", OnClick_Purchase);
        m_NormalLabel = window.Find("Nomarl_Label");
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(int aSymbolID)
    {
        SetSetup(aSymbolID);
        m_Window.DoShow();
    }

    private void SetSetup(int aSymbolID)
    {
        if (aSymbolID == 0)
            DebugLog.Write("SymbolID is InCorrect");
        m_SymbolId = aSymbolID;
        var row = zelTableClanMark.Instance.GetClanMarkInfoByMarkID(aSymbolID);
        if (row is null)
        {
            DebugLog.Write("ClanSymbolInfo table is InCorrect");
            return;
        }
        m_SymbolIcon.SpriteName = row.m_Icon;
        m_SymbolExplain.Text = row.GetDes();
        m_SymbolPrice = row.m_Price;
        // Measured against the points the editor shows, which a purchase has lowered already. The points the clan page
        // last stored are not lowered until it is shown again: measured against those, a symbol that the clan can no
        // longer pay for would be offered as affordable, and its purchase refused.
        m_SymbolAble = ms_MyClanInfo.point_total >= m_SymbolPrice;
        m_Purchase.Interactable = m_SymbolAble;
        m_NeedClanPoint.Color = GetLabelColorByColorType(m_SymbolAble ? ColorType.Active : ColorType.Red);
        m_NeedClanPoint.Text = Grouped(m_SymbolPrice);
        bool manages = zelGUILogic_ClanMarkManage.ManagesClan;
        m_NormalLabel.SetActive(!manages);
        m_Purchase.Node.SetActive(manages);
    }

    private void OnClick_Purchase()
    {
        if (!m_SymbolAble)
            return;
        var (symbol, price) = (m_SymbolId, m_SymbolPrice);
        HttpNetwork.Instance.Send_ClanMarkBuy(
            symbol,
            Reply
                .Locked<ClanMarkBuy>(_ => OnBought(symbol, price))
                .Explain(ClanRefusals.BuyMark)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    private void OnBought(int aSymbol, int aPrice)
    {
        BookClanMarkBuy(aSymbol, aPrice);
        if (Windows.Bound<zelGUILogic_ClanMarkManage>() is { } editor)
        {
            editor.BuySymbolByClanPoint();
            editor.UpdateSymbolInfo();
        }
        DoHide();
    }
}
