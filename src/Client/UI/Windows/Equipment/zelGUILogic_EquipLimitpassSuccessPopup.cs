using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>A piece after a limit break: its level cap two higher, and its base options before and after.</summary>
public sealed class zelGUILogic_EquipLimitpassSuccessPopup : WindowLogic
{
    private const string m_BigItem = "PF_Big_Equip_Item_Slot";

    public sealed class BaseOption
    {
        public Node m_Obj = null!;
        public Label m_Type = null!;
        public Label m_BeforeValue = null!;
        public Label m_AfterValue = null!;
    }

    private Node m_BigItemSlot_Parent;
    private zelGUI_EquipItem? m_BigItemSlot;
    private Label m_EquipName;
    private Label m_BeforeLevel;
    private Label m_AfterLevel;
    private Node m_BGCol;
    private readonly List<BaseOption> m_BaseOptionList = [];

    public string m_EquipIdx = "";

    protected override void Bind(WindowBinder window)
    {
        m_BigItemSlot_Parent = window.Find("Equip_Position");
        m_EquipName = window.Label("Item_IconName");
        m_BeforeLevel = window.Label("Option_Before01");
        m_AfterLevel = window.Label("Option_After01");
        m_BGCol = window.Find("BGSprite");
        m_BaseOptionList.Clear();
        // The first row is the level's; the base options follow it.
        for (int row = 2; row <= 4; row++)
            m_BaseOptionList.Add(
                new()
                {
                    m_Obj = window.Find($"Option_0{row}"),
                    m_Type = window.Label($"Option_Type0{row}"),
                    m_BeforeValue = window.Label($"Option_Before0{row}"),
                    m_AfterValue = window.Label($"Option_After0{row}"),
                }
            );
    }

    public void DoShow(string aEquipIdx)
    {
        DisconnectOnClickEvent();
        DoInitUI();
        DoBuild(aEquipIdx);
        m_Window.DoShow();
        Flow.ShowGearScoreAlarmPopup().Run();
    }

    public void DoInitUI()
    {
        m_EquipName.Text = m_BeforeLevel.Text = m_AfterLevel.Text = "";
        foreach (var line in m_BaseOptionList)
            line.m_Type.Text = line.m_BeforeValue.Text = line.m_AfterValue.Text = "";
    }

    public void DoBuild(string aEquipIdx)
    {
        m_EquipIdx = aEquipIdx;
        if (m_BigItemSlot is null && m_BigItemSlot_Parent.ChildCount == 0)
        {
            m_BigItemSlot = Windows.TrySpawn<zelGUI_EquipItem>(m_BigItem, m_BigItemSlot_Parent);
            m_BigItemSlot?.m_EquipItemState = zelGUI_EquipItem.EquipItemState.LimitBreakResult;
        }
        if (m_BigItemSlot is { } big)
        {
            big.DoInit();
            big.SetEquipItemByEquipIdx(aEquipIdx);
        }
        if (GetEquipInfoByIdx(aEquipIdx) is not { } owned)
        {
            m_BeforeLevel.Text = m_AfterLevel.Text = "-";
            ConnectOnClickEvent();
            return;
        }
        m_BeforeLevel.Text = $"Lv.{owned.level}";
        m_AfterLevel.Text = $"Lv.{owned.level + 2}";
        if (zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is not { } row)
        {
            m_EquipName.Text = "";
            ConnectOnClickEvent();
            return;
        }
        m_EquipName.Text = row.GetName();
        foreach (var (index, line) in m_BaseOptionList.Index())
        {
            var before = GrowthOptions.ValueAt(owned, row, index + 1, owned.level, Math.Max(0, owned.limit_level - 1));
            var after = GrowthOptions.ValueAt(owned, row, index + 1, owned.level);
            if (before is null || after is null)
                continue;
            line.m_Type.Text = GetStringIdxByOptionType(after.Value.Type);
            line.m_BeforeValue.Text = GrowthOptions.Format(before.Value.Type, before.Value.Value);
            line.m_AfterValue.Text = GrowthOptions.Format(after.Value.Type, after.Value.Value);
        }
        ConnectOnClickEvent();
    }

    private void ConnectOnClickEvent() => Listener.Of(m_BGCol).Click = OnClick_BGCol;

    private void DisconnectOnClickEvent() => Listener.Of(m_BGCol).Click = null;

    private void OnClick_BGCol(Node go)
    {
        DoHide();
        GrowthWindows.StepBack();
    }
}
