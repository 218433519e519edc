/*
 * Shows the outcome of an enchant: the piece, its level before and after, and its base options at
 * both levels. DoShow is the way in and may run again on the same window, so it takes off the old
 * click, rebuilds the contents, shows the window and only then hands the click handler to
 * GrowthResult.Celebrate. DoBuild also works out the level cap that the closing click later
 * compares with the level reached.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The levels an enchant gained and the base options before and after; its background closes it.</summary>
public sealed class zelGUILogic_EquipEnchantSuccessPopup : WindowLogic
{
    public sealed class BaseOption : GrowthResultLine;

    private Node m_BigItemSlot_Parent;
    private zelGUI_EquipItem? m_BigItemSlot;
    private Label m_EquipName;
    private Label m_lbBeforeLevel;
    private Label m_lbAfterLevel;
    private readonly List<BaseOption> m_BaseOptionList = [];
    private Node m_BGCol;

    public string m_MainEquipIdx = "";
    public int m_BeforeLevel;
    public int m_AfterLevel;
    public int m_MaxLevel;

    protected override void Bind(WindowBinder window)
    {
        m_BigItemSlot_Parent = window.Find("Equip_Position");
        m_EquipName = window.Label("Item_IconName");
        m_lbBeforeLevel = window.Label("Level_Before_Label");
        m_lbAfterLevel = window.Label("Level_After_Label");
        // Emptied first, so that binding again does not double the rows.
        m_BaseOptionList.Clear();
        for (int row = 1; row <= 3; row++)
            m_BaseOptionList.Add(GrowthResult.Bind(window, row, new BaseOption()));
        m_BGCol = window.Find("BGSprite");
    }

    public void DoShow(string aEquipIdx, int aBeforeLevel, int aAfterLevel)
    {
        DisconnectOnClickEvent();
        DoBuild(aEquipIdx, aBeforeLevel, aAfterLevel);
        CheckEventMissionClear(null, true);
        m_Window.DoShow();
        GrowthResult.Celebrate(this, m_BGCol, OnClick_BGCol);
        // The feeding effect goes last, once this window is up. Its own routine has set m_Playing
        // to false by then, so its hide handler stops no routine.
        Windows.Bound<zelGUILogic_EquipEnchantPopup_FX>()?.DoHide();
    }

    private void DoBuild(string aMainEquipIdx, int aBeforeLevel, int aAfterLevel)
    {
        (m_MainEquipIdx, m_BeforeLevel, m_AfterLevel) = (aMainEquipIdx, aBeforeLevel, aAfterLevel);
        GrowthResult.ShowPiece(
            m_BigItemSlot_Parent,
            ref m_BigItemSlot,
            zelGUI_EquipItem.EquipItemState.EnhanceResult,
            m_MainEquipIdx
        );
        // The piece must be owned and have a table row; unlike the limit break popup, nothing here
        // handles a missing one.
        var owned = GetEquipInfoByIdx(aMainEquipIdx)!;
        var row = zelTableItem.Instance.GetEquipItemByID(owned.equip_id)!;
        // Each limit break lifts the grade's cap by two: a grade cap of 30 with limit_level 2
        // gives 34.
        m_MaxLevel = zelTableItemLevel.Instance.GetMaxLevelByGrade(row.m_Grade) + 2 * owned.limit_level;
        m_EquipName.Text = row.GetName();
        m_lbBeforeLevel.Text = $"Lv.{aBeforeLevel}";
        m_lbAfterLevel.Text = $"Lv.{aAfterLevel}";
        foreach (var (index, line) in m_BaseOptionList.Index())
        {
            // Options are counted from one, the list from zero. A row is written only when both
            // levels yield a value.
            if (
                GrowthOptions.ValueAt(owned, row, index + 1, aBeforeLevel) is not { } before
                || GrowthOptions.ValueAt(owned, row, index + 1, aAfterLevel) is not { } after
            )
                continue;
            line.Show(
                GetStringIdxByOptionType(before.Type),
                GrowthOptions.Format(before.Type, before.Value),
                GrowthOptions.Format(after.Type, after.Value)
            );
        }
    }

    private void DisconnectOnClickEvent() => Listener.Of(m_BGCol).Click = null;

    private void OnClick_BGCol(Node go)
    {
        // A piece that reached its cap also leaves the screen behind this popup; one level short
        // of it, only the popup closes.
        bool topped = m_AfterLevel == m_MaxLevel;
        DoHide();
        if (topped)
            GrowthWindows.StepBack();
        zelMainSystem.ShowMissionComplete();
    }
}
