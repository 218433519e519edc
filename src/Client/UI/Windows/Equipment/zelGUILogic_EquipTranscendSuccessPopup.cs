/*
 * Shows the result of a transcend step as rows of before and after values under one of two titles.
 * DoShow resets the window, lets one builder per StateType fill the rows, shows the window and
 * hands OnClick_BGCol to GrowthResult.Celebrate. Each builder first calls Begin, which looks the
 * piece up and draws it, and then takes its figures from TranscendValues.Option. The two slot
 * builders find their slot through the shared ms_SelectTranscendNumber, so that must still point
 * at the slot when DoShow runs.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>What a transcend step did: a slot opened, a slot levelled up, or the piece became its next form.</summary>
public sealed class zelGUILogic_EquipTranscendSuccessPopup : WindowLogic
{
    /// <summary>The level the old form always had, whatever the record said.</summary>
    private const int GrownLevel = 55;
    /// <summary>
    /// Stands in for the owned record's limit_level when the old form's values are worked out; the
    /// new form uses the record.
    /// </summary>
    private const int GrownLimitBreaks = 5;

    public enum StateType
    {
        None,
        SlotOpen,
        SlotLevelUp,
        TranscendRankUp,
    }

    public sealed class BaseOption : GrowthResultLine
    {
        public Node m_BG = null!;
    }

    private Node m_BigItemSlot_Parent;
    private zelGUI_EquipItem? m_BigItemSlot;
    private Label m_EquipName;
    private readonly List<BaseOption> m_BaseOptionList = [];
    private Node m_BGCol;
    private Node m_LevelUp;
    private Node m_RankUp;

    public StateType m_StateType;
    public string m_MainEquipIdx = "";

    protected override void Bind(WindowBinder window)
    {
        m_BigItemSlot_Parent = window.Find("Equip_Position");
        m_EquipName = window.Label("Item_IconName");
        m_BaseOptionList.Clear();
        // Row n lands at list index n - 1. Four rows cover the largest case, a rank-up: one for
        // the level and three for the slots.
        for (int n = 1; n <= 4; n++)
            m_BaseOptionList.Add(GrowthResult.Bind(window, n, new BaseOption { m_BG = window.Find($"Option_0{n}") }));
        m_BGCol = window.Find("BGSprite");
        m_LevelUp = window.Find("TranscendLevelUP_Title");
        m_RankUp = window.Find("TranscendRankUP_Title");
    }

    public void DoShow(StateType aStateType, string aEquipIdx, int aBeforeLevel, int aAfterLevel)
    {
        // The handler of an earlier showing is dropped here and stays off until Celebrate receives
        // OnClick_BGCol.
        Listener.Of(m_BGCol).Click = null;
        m_LevelUp.SetActive(false);
        m_RankUp.SetActive(false);
        m_BaseOptionList.ForEach(line => line.m_BG.SetActive(false));
        m_StateType = aStateType;
        switch (aStateType)
        {
            case StateType.TranscendRankUp:
                DoBuild_Transcend(aEquipIdx, aBeforeLevel, aAfterLevel);
                break;
            case StateType.SlotLevelUp:
                DoBuild_SlotLevelUp(aEquipIdx, aBeforeLevel, aAfterLevel);
                break;
            case StateType.SlotOpen:
                DoBuild_SlotOpen(aEquipIdx);
                break;
        }
        m_Window.DoShow();
        GrowthResult.Celebrate(this, m_BGCol, OnClick_BGCol);
        // A slot level-up refreshes the transcend popup from here; for SlotOpen,
        // zelGUILogic_EquipTranscend_FX has done so before opening this popup.
        if (aStateType == StateType.SlotLevelUp)
        {
            Windows.Bound<zelGUILogic_EquipEnchantPopup_FX>()?.DoHide();
            Windows.Bound<zelGUILogic_EquipTranscendPopup>()?.SetEquipTranscendOption(ms_SelectTranscendNumber);
        }
    }

    /// <summary>
    /// Returns false when the piece is not owned or has no item row. The out values can then be
    /// null despite their types, so a builder must return at once.
    /// </summary>
    private bool Begin(
        Node aTitle,
        string aEquipIdx,
        out HttpResponse.EquipmentListEquipments.Result aOwned,
        out zelTableItem.Item aRow
    )
    {
        aTitle.SetActive(true);
        m_MainEquipIdx = aEquipIdx;
        aOwned = GetEquipInfoByIdx(aEquipIdx)!;
        aRow = aOwned is null ? null! : zelTableItem.Instance.GetEquipItemByID(aOwned.equip_id)!;
        if (aOwned is null || aRow is null)
            return false;
        m_EquipName.Text = aRow.GetName();
        GrowthResult.ShowPiece(
            m_BigItemSlot_Parent,
            ref m_BigItemSlot,
            zelGUI_EquipItem.EquipItemState.TranscendResult,
            aEquipIdx,
            SetParticleMaterial
        );
        return true;
    }

    /// <summary>
    /// ms_SelectTranscendNumber counts from 0 and TranscendValues.Option from 1, so selection 2 is
    /// slot 3.
    /// </summary>
    private int SelectedSlot => ms_SelectTranscendNumber + 1;

    private void DoBuild_SlotOpen(string aEquipIdx)
    {
        if (!Begin(m_LevelUp, aEquipIdx, out var owned, out var row))
            return;
        // Level 0 leaves the transcend bonus out and level 1 adds it once: a value of 100 with a
        // step of 8 goes from 100 to 108, before the research bonus.
        if (
            TranscendValues.Option(owned, row, SelectedSlot, 0) is { } before
            && TranscendValues.Option(owned, row, SelectedSlot, 1) is { } after
        )
            Fill(0, before.Name, before.Text, after.Text);
        m_BaseOptionList[0].m_BG.SetActive(true);
    }

    /// <summary>
    /// The levels are those of the slot, not of the piece: they reach Option as aBeyondLevel, while
    /// the piece's own level comes from the owned record.
    /// </summary>
    private void DoBuild_SlotLevelUp(string aEquipIdx, int aBeforeLevel, int aAfterLevel)
    {
        if (!Begin(m_LevelUp, aEquipIdx, out var owned, out var row))
            return;
        Fill(0, Localized.Str(Text.LevelRow), $"Lv.{aBeforeLevel}", $"Lv.{aAfterLevel}");
        if (
            TranscendValues.Option(owned, row, SelectedSlot, aBeforeLevel) is { } before
            && TranscendValues.Option(owned, row, SelectedSlot, aAfterLevel) is { } after
        )
            Fill(1, before.Name, before.Text, after.Text);
        m_BaseOptionList[0].m_BG.SetActive(true);
        m_BaseOptionList[1].m_BG.SetActive(true);
    }

    /// <summary>
    /// Here the levels are the piece's own, and they feed only the option values; the level row has
    /// fixed texts.
    /// </summary>
    private void DoBuild_Transcend(string aEquipIdx, int aBeforeLevel, int aAfterLevel)
    {
        if (!Begin(m_RankUp, aEquipIdx, out var owned, out var row))
            return;
        Fill(0, Localized.Str(Text.LevelRow), $"Lv.{GrownLevel}", "Lv.1");
        int top = zelTableCommon.Instance.m_BeyondMaxLevel;
        for (int slot = 1; slot <= 3; slot++)
        {
            // The old form fully grown: one grade lower, five limit breaks and every slot at the top.
            var before = TranscendValues.Option(owned, row, slot, top, aBeforeLevel, row.m_Grade - 1, GrownLimitBreaks);
            var after = TranscendValues.Option(owned, row, slot, 0, aAfterLevel);
            // The slot number doubles as the row index, because row 0 holds the level.
            if (before is { } was && after is { } now)
                Fill(slot, now.Name, was.Text, now.Text);
        }
        m_BaseOptionList.ForEach(line => line.m_BG.SetActive(true));
    }

    private void Fill(int aRow, string aType, string aBefore, string aAfter) =>
        m_BaseOptionList[aRow].Show(aType, aBefore, aAfter);

    private void OnClick_BGCol(Node go)
    {
        switch (m_StateType)
        {
            case StateType.TranscendRankUp:
                DoHide();
                GrowthWindows.StepBack();
                zelMainSystem.ShowMissionComplete();
                break;
            case StateType.SlotOpen or StateType.SlotLevelUp:
                DoHide();
                break;
        }
    }
}
