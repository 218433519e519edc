/*
 * Shows a piece whose limit break is already booked in the player state, so the earlier figures
 * are worked back from the present ones. DoShow takes off the click, blanks the labels, and has
 * DoBuild fill them and connect the click again before the window appears. A click on the
 * background hides the popup and steps back in the growth windows.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>A piece after a limit break: its level cap two higher, and its base options before and after.</summary>
public sealed class zelGUILogic_EquipLimitpassSuccessPopup : WindowLogic
{
    public sealed class BaseOption : GrowthResultLine
    {
        public Node m_Obj = null!;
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
                GrowthResult.Bind(window, row, new BaseOption { m_Obj = window.Find($"Option_0{row}") })
            );
    }

    public void DoShow(string aEquipIdx)
    {
        // Stays off until DoBuild has finished, which connects it again on each of its ways out.
        DisconnectOnClickEvent();
        DoInitUI();
        DoBuild(aEquipIdx);
        m_Window.DoShow();
        zelMainSystem.ShowGearScoreAlarmPopup();
    }

    public void DoInitUI()
    {
        // Blanked because DoBuild may return early or skip rows, and text of the piece shown
        // before would otherwise remain.
        m_EquipName.Text = m_BeforeLevel.Text = m_AfterLevel.Text = "";
        foreach (var line in m_BaseOptionList)
            line.m_Type.Text = line.m_BeforeValue.Text = line.m_AfterValue.Text = "";
    }

    public void DoBuild(string aEquipIdx)
    {
        m_EquipIdx = aEquipIdx;
        GrowthResult.ShowPiece(
            m_BigItemSlot_Parent,
            ref m_BigItemSlot,
            zelGUI_EquipItem.EquipItemState.LimitBreakResult,
            aEquipIdx,
            slot => slot.SetLayerDeep(Layers.Find(zelGameDefines.LAYER_UIPOPUP))
        );
        if (GetEquipInfoByIdx(aEquipIdx) is not { } owned)
        {
            // An unknown piece shows dashes, but the click is still connected, or the player could
            // not close the popup.
            m_BeforeLevel.Text = m_AfterLevel.Text = "-";
            ConnectOnClickEvent();
            return;
        }
        // The level stands for the old cap, which holds for a piece that was at its cap when
        // broken: level 30 reads as Lv.30 to Lv.32.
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
            // The level is the same on both sides, so the difference is the limit break's alone.
            // With limit_level now 3, the earlier value is asked for at 2; the floor of zero keeps
            // the argument from going negative.
            var before = GrowthOptions.ValueAt(owned, row, index + 1, owned.level, Math.Max(0, owned.limit_level - 1));
            var after = GrowthOptions.ValueAt(owned, row, index + 1, owned.level);
            if (before is null || after is null)
                continue;
            line.Show(
                GetStringIdxByOptionType(after.Value.Type),
                GrowthOptions.Format(before.Value.Type, before.Value.Value),
                GrowthOptions.Format(after.Value.Type, after.Value.Value)
            );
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
