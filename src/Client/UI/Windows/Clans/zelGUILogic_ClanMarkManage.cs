using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The clan mark editor: a skin and a symbol chosen from the mark table. While a clan is being founded it offers the
/// free marks and hands the pair back to the founding tab; for a clan it lists every mark, the owned ones to choose,
/// the others to unlock or buy, and the boss or a manager applies the pair.
/// </summary>
public sealed class zelGUILogic_ClanMarkManage : WindowLogic
{
    public const string m_ClanMarkSkinItem = "PF_Clan_MarkSkin_ListItem";
    public const string m_ClanMarkSymbolItem = "PF_Clan_MarkSymbol_ListItem";

    /// <summary>The window that opened the editor, which it redraws after applying.</summary>
    public enum WhereUI
    {
        ClanList = 0,
        ClanMain = 1,
        ClanManageBoss = 2,
    }

    private Label m_MarkEffect;
    private Label m_PointLabel;
    private Node m_MarkApply;
    private ListView<zelTableClanMark.ClanMark> m_SkinView;
    private ListView<zelTableClanMark.ClanMark> m_SymbolView;

    public int m_ClanID;
    public int m_GiveType = 1;
    public List<zelTableClanMark.ClanMark> m_ClanSkinList = [];
    public List<zelTableClanMark.ClanMark> m_ClanSymbolList = [];
    public int m_SkinID,
        m_SymbolID;
    public int m_ApplySkinID,
        m_ApplySymbolID;
    public int m_ClanPoint;
    public WhereUI m_WhereUI;

    /// <summary>Founding a clan: nothing is owned or sent yet, and the founder will be its boss.</summary>
    public bool IsFounding => m_ClanID == 0;

    /// <summary>The marks' rows overlap by the margin that each row keeps round its card.</summary>
    private static readonly Vector2 MarkPadding = new(-15, 0);

    protected override void Bind(WindowBinder window)
    {
        m_MarkEffect = window.Label("MarkEft_Label");
        m_PointLabel = window.Label("Point_Label");
        m_MarkApply = window.Button("MarkApply_Btn", OnClick_MarkApply).Node;
        window.Button("Close_Btn", DoHide);
        m_SkinView = window.List<zelGUI_Clan_MarkSkin_ListItem, zelTableClanMark.ClanMark>(
            "Panel_01",
            m_ClanMarkSkinItem,
            (row, mark) => row.SetClanSkinInfo(mark, m_ApplySkinID, m_SkinID, IsFounding),
            MarkPadding
        );
        m_SymbolView = window.List<zelGUI_Clan_MarkSymbol_ListItem, zelTableClanMark.ClanMark>(
            "Panel_02",
            m_ClanMarkSymbolItem,
            (row, mark) => row.SetClanSymbolInfo(mark, m_ApplySymbolID, m_SymbolID, IsFounding),
            MarkPadding
        );
    }

    public void DoShow(int aSkinId, int aSymbolId, int aClanHavePoint, int aWhereUI)
    {
        SetSetUp(aSkinId, aSymbolId, aClanHavePoint, aWhereUI);
        m_Window.DoShow();
    }

    private void SetSetUp(int aSkinId, int aSymbolId, int aClanHavePoint, int aWhereUI)
    {
        m_ClanID = ms_Userinfo.clan_idx;
        if (!IsFounding)
        {
            (m_SkinID, m_SymbolID) = (ms_MyClanInfo.skin, ms_MyClanInfo.symbol);
            m_ClanPoint = ms_MyClanInfo.point_total;
        }
        else
        {
            (m_SkinID, m_SymbolID) = (aSkinId, aSymbolId);
            m_ClanPoint = aClanHavePoint;
            BookClanFounder();
        }
        (m_ApplySkinID, m_ApplySymbolID) = (m_SkinID, m_SymbolID);
        m_WhereUI = (WhereUI)aWhereUI;
        if (zelTableClanMark.Instance.GetClanMarkInfoByMarkID(m_ApplySymbolID) is { } applied)
            m_MarkEffect.Text = applied.GetDes();
        m_PointLabel.Text = Grouped(m_ClanPoint);
        m_MarkApply.SetActive(ManagesClan);
        if (IsFounding)
        {
            UpdateSkinInfo();
            UpdateSymbolInfo();
        }
        else
            UpdateSkinSymbolInfo();
    }

    public static bool ManagesClan => ms_ClanMyPosition is ClanPositionType.Boss or ClanPositionType.Manager;

    private void UpdateSkinSymbolInfo() =>
        HttpNetwork.Instance.Send_ClanMarkList(
            m_ClanID,
            Reply.Locked<ClanMarkList>(OnMarkList).Explain(ClanRefusals.Marks).LogsAs(LogKind.DeveloperError)
        );

    private void OnMarkList(ClanMarkList aReply)
    {
        StoreClanMarkList(aReply);
        UpdateSkinInfo();
        UpdateSymbolInfo();
    }

    public void UpdateSkinInfo()
    {
        m_MarkEffect.Text = "";
        m_ClanSkinList = IsFounding
            ? zelTableClanMark.Instance.GetClanMarkSkinByGiveType(ClanMarkType.Skin, m_GiveType)
            : zelTableClanMark.Instance.GetClanMarkSkinByType(ClanMarkType.Skin);
        m_SkinView.Show(m_ClanSkinList);
    }

    public void UpdateSymbolInfo()
    {
        m_ClanSymbolList = IsFounding
            ? zelTableClanMark.Instance.GetClanMarkSymbolByGiveType(ClanMarkType.Symbol, m_GiveType)
            : zelTableClanMark.Instance.GetClanMarkSymbolByType(ClanMarkType.Symbol);
        m_SymbolView.Show(m_ClanSymbolList);
    }

    /// <summary>A skin row was chosen.</summary>
    public void GetClanSkinId(int aSkinID)
    {
        if (aSkinID == 0)
            DebugLog.Write("m_SkinID is InCorrect");
        m_SkinID = aSkinID;
    }

    /// <summary>A symbol row was chosen; its effect is told below the lists.</summary>
    public void GetClanSymbolId(int aSymbolID)
    {
        if (aSymbolID == 0)
            DebugLog.Write("m_SymbolID is InCorrect");
        m_SymbolID = aSymbolID;
        m_MarkEffect.Text = zelTableClanMark.Instance.GetClanMarkInfoByMarkID(aSymbolID)?.GetDes() ?? "";
    }

    /// <summary>Takes the highlight off every skin row shown.</summary>
    public void SetOffMarkSkinEff()
    {
        foreach (var item in m_SkinView.GetList())
            item.m_GameObject.Get<zelGUI_Clan_MarkSkin_ListItem>()?.SetActiveSelectEff();
    }

    /// <summary>Takes the highlight off every symbol row shown.</summary>
    public void SetOffMarkSymbolEff()
    {
        foreach (var item in m_SymbolView.GetList())
            item.m_GameObject.Get<zelGUI_Clan_MarkSymbol_ListItem>()?.SetActiveSelectEff();
    }

    /// <summary>After a purchase: the clan's points as they are now, and the bought symbol to choose.</summary>
    public void BuySymbolByClanPoint() => m_PointLabel.Text = Grouped(ms_MyClanInfo.point_total);

    private void OnClick_MarkApply()
    {
        if (IsFounding)
        {
            if (m_SkinID == 0 || m_SymbolID == 0)
            {
                Popups.Notice(Text.ClanMarkMissing);
                return;
            }
            Windows.Get<zelGUILogic_ClanList>()!.GetClanMarkSelect(m_SkinID, m_SymbolID);
            DoHide();
            return;
        }
        var (skin, symbol, where) = (m_SkinID, m_SymbolID, m_WhereUI);
        HttpNetwork.Instance.Send_ClanManageMark(
            skin,
            symbol,
            Reply
                .Locked<ClanManageMark>(_ => OnApplied(skin, symbol, where))
                .Explain(ClanRefusals.ApplyMark)
                .LogsAs(LogKind.DeveloperError)
        );
        DoHide();
    }

    private static void OnApplied(int aSkin, int aSymbol, WhereUI aWhere)
    {
        BookClanManageMark(aSkin, aSymbol);
        if (aWhere == WhereUI.ClanManageBoss)
            Windows.Get<zelGUILogic_ClanManageBoss>()!.UpdateClanInfo();
        else if (aWhere == WhereUI.ClanMain)
            Windows.Get<zelGUILogic_ClanMain>()!.SetClanBasicInfo();
    }
}
