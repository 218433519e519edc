using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One symbol of the mark editor: chosen, worn now, or for sale for the clan's points.</summary>
[BindsIn("PF_Clan_MarkSymbol_ListItem")]
public sealed class zelGUI_Clan_MarkSymbol_ListItem : ListRow
{
    public enum SymbolState
    {
        None = 0,
        Selectable = 1,
        Applying = 2,
        PurChase = 3,
    }

    private Sprite m_SymbolIcon;
    private Label m_SymbolStateLabel;
    private Node m_SymbolPrice;
    private Label m_SymbolPriceLabel;
    private Node m_SelectSymbolEff;

    public SymbolState m_SymbolState;
    public int m_SymbolID;

    protected override void Bind(WindowBinder row)
    {
        m_SymbolIcon = row.Sprite("Symbol_Icon");
        m_SymbolStateLabel = row.Label("Symbol_State");
        m_SymbolPrice = row.Find("Price");
        m_SymbolPriceLabel = row.Label("Point_Label");
        // Only the card takes a press, not the row around it: the list packs its rows so that they overlap, and a
        // press between two cards would choose the mark of whichever row lies on top.
        row.Button("Select_Btn", OnClick_SymbolSelect);
        m_SelectSymbolEff = row.Find("Symbol_Select");
        Node.SetActive(true);
    }

    public void SetClanSymbolInfo(zelTableClanMark.ClanMark aClanMark, int aApplyID, int aSelectID, bool aFounding)
    {
        if (aApplyID == 0)
            DebugLog.Write("aClanMark is Null or SymbolId is InCorrect");
        m_SelectSymbolEff.SetActive(false);
        m_SymbolPrice.SetActive(false);
        m_SymbolStateLabel.Node.SetActive(false);
        m_SymbolID = aClanMark.m_Id;
        m_SymbolIcon.SpriteName = aClanMark.m_Icon;
        m_SymbolState =
            m_SymbolID == aApplyID ? SymbolState.Applying
            : aFounding || ms_ClanMarkList.Contains(m_SymbolID) ? SymbolState.Selectable
            : SymbolState.PurChase;
        if (m_SymbolState == SymbolState.PurChase)
        {
            m_SymbolPrice.SetActive(true);
            m_SymbolPriceLabel.Text = Grouped(aClanMark.m_Price);
        }
        else
        {
            bool worn = m_SymbolState == SymbolState.Applying;
            m_SymbolStateLabel.Node.SetActive(true);
            m_SymbolStateLabel.Text = Localized.Str(worn ? Text.ClanMarkWorn : Text.ClanMarkChoose);
            m_SymbolStateLabel.Color = GetLabelColorByColorType(worn ? ColorType.Green : ColorType.Yellow);
        }
        m_SelectSymbolEff.SetActive(m_SymbolID == aSelectID);
    }

    private void OnClick_SymbolSelect()
    {
        switch (m_SymbolState)
        {
            case SymbolState.PurChase:
                Flow.ShowClanMarkSymbolPopup(m_SymbolID).Run();
                break;
            case SymbolState.Selectable or SymbolState.Applying:
                var editor = Windows.Bound<zelGUILogic_ClanMarkManage>();
                editor?.SetOffMarkSymbolEff();
                m_SelectSymbolEff.SetActive(true);
                editor?.GetClanSymbolId(m_SymbolID);
                break;
        }
    }

    /// <summary>Hides the row's highlight; a row of the list's pool that was never filled has none bound yet.</summary>
    public void SetActiveSelectEff() => m_SelectSymbolEff?.SetActive(false);
}
