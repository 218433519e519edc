using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The strip of sectors: built on every show, slid to the open sector, stepped by the arrows and brought back by the
// quick link. Every change of the chosen sector redraws the details.
public sealed partial class zelGUILogic_SupplyBase
{
    public const string m_Sector_ListItem = "PF_SupplyBase_ListItem";

    /// <summary>Only the cells in view exist; the strip follows no drag, only the window slides it.</summary>
    private ListView<zelTableStage.Stage> m_SectorList;
    private Panel m_Panel;
    private float m_PanelRestX;
    private List<zelTableStage.Stage> m_SupplySectorList = [];
    private float m_Panel_BeforePosX;
    private float m_Panel_AfterPosX;
    private float m_LerpValue;
    private bool m_IsMove;

    /// <summary>Whether the strip is sliding.</summary>
    public bool IsSliding => m_IsMove;

    private void BindStrip(WindowBinder window)
    {
        m_Panel = window.Find<Panel>("Panel");
        m_PanelRestX = m_Panel.Node.LocalPosition.X;
        m_SectorList = window.List<zelGUI_SectorListItem, zelTableStage.Stage>(
            "Panel",
            m_Sector_ListItem,
            (row, stage) =>
                row.SetData(zelGUI_SectorListItem.StateOf(stage.m_Index, GetSupplyCurOpenStageID()), stage.m_Index),
            gap: SupplyStrip.CellGap
        );
    }

    private void LoadSectorList()
    {
        m_SectorList.Empty();
        m_SupplySectorList = zelTableStage.Instance.GetStageListByType(StageType.Dungeon_Supply);
        int open = GetSupplyCurOpenStageID();
        if (zelTableStage.Instance.GetStageByIndex(open) is not { } openStage)
        {
            DebugLog.Write("SectorIdx is None: " + open);
            return;
        }
        m_SupplySectorInfo = openStage;
        m_SectorList.Show(m_SupplySectorList);
        m_Panel.Node.Get<ScrollView>()!.Enabled = false;
        m_CurrentZone.Text = m_CurStage.Text = openStage.GetSubtitle();
        m_ZoneInfo.Text = openStage.GetDes();
        if (zelTableRemains.Instance.GetRemainsByIndex(open) is { } remains)
            m_ZoneInfo.Color =
                remains.m_Location_information == 1 ? Color.FromBytes(183, 10, 10) : Color.FromBytes(229, 214, 189);
        SetEventHotTimeIcon();
        m_Panel.Node.SetActive(false);
        SetCurrentStagePos();
    }

    /// <summary>Slides the strip to the open sector and chooses it.</summary>
    public void SetCurrentStagePos()
    {
        if (m_IsMove)
            return;
        int open = GetSupplyCurOpenStageID();
        // Once the last sector is cleared the open sector lies past the chain's end and has no row: the quick link
        // then slides nowhere instead of failing on it.
        if (zelTableStage.Instance.GetStageByIndex(open) is not { m_Stage_id: not 0 } stage)
            return;
        m_Panel_BeforePosX = StripX;
        m_Panel_AfterPosX = SupplyStrip.PositionOf(stage.m_Stage_id);
        m_IsMove = true;
        m_NextStageBtn.Interactable = m_PrevStageBtn.Interactable = false;
        SetSlecetStageInfo(open);
    }

    private void OnClick_MoveNext()
    {
        if (m_IsMove || m_SupplySectorInfo.m_Stage_id > m_SupplySectorList.Count - 1)
            return;
        m_Panel_BeforePosX = StripX;
        SetSlecetStageInfo(m_SupplySectorInfo.m_Index + 1);
        m_Panel_AfterPosX = m_Panel_BeforePosX - SupplyStrip.m_CellWidth;
        m_IsMove = true;
    }

    private void OnClick_MovePrev()
    {
        if (m_IsMove || m_SupplySectorInfo.m_Stage_id < 2)
            return;
        m_Panel_BeforePosX = StripX;
        SetSlecetStageInfo(m_SupplySectorInfo.m_Index - 1);
        m_Panel_AfterPosX = m_Panel_BeforePosX + SupplyStrip.m_CellWidth;
        m_IsMove = true;
    }

    private void OnClick_QuickLink()
    {
        if (!IsOpenSelected)
            SetCurrentStagePos();
    }

    /// <summary>
    /// The strip's x in the rule's terms, in which the first sector stands in the middle at the first place. The strip
    /// moves one way and its clip the other, so the cells slide under a view that stays put.
    /// </summary>
    private float StripX
    {
        get => m_Panel.Node.LocalPosition.X - m_PanelRestX - FirstCellShift + SupplyStrip.FirstPosition;
        set
        {
            float x = value - SupplyStrip.FirstPosition + FirstCellShift;
            m_Panel.Scroll(new(x - (m_Panel.Node.LocalPosition.X - m_PanelRestX), 0));
        }
    }

    /// <summary>How far the strip moves from rest to bring its first cell from the view's left end to its middle.</summary>
    private float FirstCellShift => (m_Panel.ClipSize.X - SupplyStrip.m_CellWidth) / 2;

    private void SlideStrip(float aDeltaTime)
    {
        if (!m_IsMove)
            return;
        if (m_LerpValue >= 1)
        {
            m_LerpValue = 0;
            m_IsMove = false;
            m_NextStageBtn.Interactable = m_PrevStageBtn.Interactable = true;
            m_Panel.Node.SetActive(true);
            return;
        }
        m_LerpValue += aDeltaTime * SupplyStrip.SlideSpeed;
        StripX = float.Lerp(m_Panel_BeforePosX, m_Panel_AfterPosX, Math.Clamp(m_LerpValue, 0, 1));
    }
}
