using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The levels an enchant gained and the base options before and after; its background closes it.</summary>
public sealed class zelGUILogic_EquipEnchantSuccessPopup : WindowLogic
{
    private const string BigSlot = "PF_Big_Equip_Item_Slot";
    private const float NoticeDelay = 1;
    private const float CloseDelay = 1.5f;

    public sealed class BaseOption
    {
        public Label m_Type = null!;
        public Label m_BeforeValue = null!;
        public Label m_AfterValue = null!;
    }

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
        m_BaseOptionList.Clear();
        for (int row = 1; row <= 3; row++)
            m_BaseOptionList.Add(
                new()
                {
                    m_Type = window.Label($"Option_Type0{row}"),
                    m_BeforeValue = window.Label($"Option_Before0{row}"),
                    m_AfterValue = window.Label($"Option_After0{row}"),
                }
            );
        m_BGCol = window.Find("BGSprite");
    }

    public void DoShow(string aEquipIdx, int aBeforeLevel, int aAfterLevel)
    {
        DisconnectOnClickEvent();
        DoBuild(aEquipIdx, aBeforeLevel, aAfterLevel);
        CheckEventMissionClear(null, true);
        m_Window.DoShow();
        EquipReplies.PlaySound(SoundGameState.Equipment_LevelUp_Success);
        StopRoutines(nameof(ShowGearScore));
        StartRoutine(ShowGearScore());
        Windows.Bound<zelGUILogic_EquipEnchantPopup_FX>()?.DoHide();
    }

    private void DoBuild(string aMainEquipIdx, int aBeforeLevel, int aAfterLevel)
    {
        (m_MainEquipIdx, m_BeforeLevel, m_AfterLevel) = (aMainEquipIdx, aBeforeLevel, aAfterLevel);
        if (m_BigItemSlot is null && m_BigItemSlot_Parent.ChildCount == 0)
        {
            m_BigItemSlot = Windows.TrySpawn<zelGUI_EquipItem>(BigSlot, m_BigItemSlot_Parent);
            m_BigItemSlot?.m_EquipItemState = zelGUI_EquipItem.EquipItemState.EnhanceResult;
        }
        if (m_BigItemSlot is { } big)
        {
            big.DoInit();
            big.SetEquipItemByEquipIdx(m_MainEquipIdx);
        }
        if (GetEquipInfoByIdx(aMainEquipIdx) is not { } owned)
            return;
        if (zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is not { } row)
            return;
        m_MaxLevel = zelTableItemLevel.Instance.GetMaxLevelByGrade(row.m_Grade) + 2 * owned.limit_level;
        m_EquipName.Text = row.GetName();
        m_lbBeforeLevel.Text = $"Lv.{aBeforeLevel}";
        m_lbAfterLevel.Text = $"Lv.{aAfterLevel}";
        foreach (var (index, line) in m_BaseOptionList.Index())
        {
            if (
                GrowthOptions.ValueAt(owned, row, index + 1, aBeforeLevel) is not { } before
                || GrowthOptions.ValueAt(owned, row, index + 1, aAfterLevel) is not { } after
            )
                continue;
            line.m_Type.Text = GetStringIdxByOptionType(before.Type);
            line.m_BeforeValue.Text = GrowthOptions.Format(before.Type, before.Value);
            line.m_AfterValue.Text = GrowthOptions.Format(after.Type, after.Value);
        }
    }

    private Routine ShowGearScore()
    {
        yield return Wait.Seconds(NoticeDelay);
        Flow.ShowGearScoreAlarmPopup().Run();
        yield return Wait.Seconds(CloseDelay);
        ConnectOnClickEvent();
    }

    private void ConnectOnClickEvent() => Listener.Of(m_BGCol).Click = OnClick_BGCol;

    private void DisconnectOnClickEvent() => Listener.Of(m_BGCol).Click = null;

    private void OnClick_BGCol(Node go)
    {
        bool topped = m_AfterLevel == m_MaxLevel;
        DoHide();
        if (topped)
            GrowthWindows.StepBack();
        Flow.ShowMissionComplete().Run();
    }
}
