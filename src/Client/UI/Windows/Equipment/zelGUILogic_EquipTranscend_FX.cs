/*
 * Plays one of two short animations on a piece: its three base options turning into locked
 * transcend slots, or one slot losing its lock. DoShow stores the state and runs the matching
 * builder, which resets the widgets with DoInitUI, draws the piece with ShowItem, fills the texts
 * and starts a timed routine. That routine ends by showing the okay button, and OnClick_Okay uses
 * the stored state to decide where to go next. TranscendValues works out an option's name and
 * value for these windows from the owned record and the item tables.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// Shows a piece giving its base options to its three transcend slots, all locked, after the slots were prepared;
/// or, after a slot opened, the slots with the opened one unlocking.
/// </summary>
public sealed class zelGUILogic_EquipTranscend_FX : WindowLogic
{
    public enum State
    {
        None,
        Give,
        Release,
    }

    public sealed class BeforeOption
    {
        public Label m_Type = null!;
        public Label m_Value = null!;
    }

    public sealed class AfterOption
    {
        public Label m_Type = null!;
        public Node m_Lock = null!;
        public Node m_Fx = null!;
    }

    private Node m_BigItemSlot_Parent;
    private zelGUI_EquipItem? m_BigItemSlot;
    private Node m_Before;
    private Node m_BeforeFx;
    private readonly List<BeforeOption> m_BeforeOptionList = [];
    private Node m_After;
    private readonly List<AfterOption> m_AfterOptionList = [];
    private Button m_OkayBtn;

    public State m_State;
    public string m_MainEquipIdx = "";

    protected override void Bind(WindowBinder window)
    {
        m_BigItemSlot_Parent = window.Find("Transcend_ItemPostion");
        m_Before = window.Find("Before");
        m_BeforeFx = window.Find("Before_Fx");
        m_After = window.Find("After");
        m_BeforeOptionList.Clear();
        m_AfterOptionList.Clear();
        for (int n = 1; n <= 3; n++)
        {
            m_BeforeOptionList.Add(
                new() { m_Type = window.Label($"Option_0{n}_Label"), m_Value = window.Label($"Option_0{n}_Data_Label") }
            );
            m_AfterOptionList.Add(
                new()
                {
                    m_Type = window.Label($"Option0{n}_Slot_Label"),
                    m_Lock = window.Find($"Option0{n}_Lock"),
                    m_Fx = window.Find($"Option0{n}_Fx"),
                }
            );
        }
        m_OkayBtn = window.Button("Okey_Btn", OnClick_Okay);
    }

    public void DoShow(State aState, string aEquipIdx)
    {
        m_State = aState;
        switch (aState)
        {
            case State.Release:
                DoBuild_TranscendRelease(aEquipIdx);
                break;
            case State.Give:
                DoBuild_TranscendGive(aEquipIdx);
                break;
        }
        m_Window.DoShow();
    }

    /// <summary>
    /// Must run before ShowItem, which reads m_MainEquipIdx. Locks start shown and the okay button
    /// hidden, so a builder only clears the locks it wants open, and the routine decides when the
    /// player may go on.
    /// </summary>
    private void DoInitUI(string aEquipIdx)
    {
        m_Before.SetActive(false);
        m_BeforeFx.SetActive(false);
        m_After.SetActive(false);
        m_OkayBtn.Node.SetActive(false);
        foreach (var line in m_BeforeOptionList)
            line.m_Type.Text = line.m_Value.Text = "";
        foreach (var line in m_AfterOptionList)
        {
            line.m_Type.Text = "";
            line.m_Lock.SetActive(true);
            line.m_Fx.SetActive(false);
        }
        m_MainEquipIdx = aEquipIdx;
    }

    private bool ShowItem(out HttpResponse.EquipmentListEquipments.Result aOwned, out zelTableItem.Item aRow)
    {
        aOwned = GetEquipInfoByIdx(m_MainEquipIdx)!;
        aRow = aOwned is null ? null! : zelTableItem.Instance.GetEquipItemByID(aOwned.equip_id)!;
        if (aOwned is null || aRow is null)
            return false;
        GrowthResult.ShowPiece(
            m_BigItemSlot_Parent,
            ref m_BigItemSlot,
            zelGUI_EquipItem.EquipItemState.TranscendResult,
            m_MainEquipIdx,
            SetParticleMaterial
        );
        return true;
    }

    /// <summary>
    /// Level 0 gives the values without a transcend bonus. The names go to both sides, but the
    /// values only to the before side, as an AfterOption has no label for one.
    /// </summary>
    private void DoBuild_TranscendGive(string aEquipIdx)
    {
        DoInitUI(aEquipIdx);
        if (!ShowItem(out var owned, out var row))
            return;
        for (int slot = 1; slot <= 3; slot++)
        {
            if (TranscendValues.Option(owned, row, slot, 0) is not { } value)
                continue;
            m_BeforeOptionList[slot - 1].m_Type.Text = m_AfterOptionList[slot - 1].m_Type.Text = value.Name;
            m_BeforeOptionList[slot - 1].m_Value.Text = value.Text;
        }
        m_Before.SetActive(true);
        m_BeforeFx.SetActive(false);
        StartRoutine(StartAnimation());
    }

    private void DoBuild_TranscendRelease(string aEquipIdx)
    {
        DoInitUI(aEquipIdx);
        if (!ShowItem(out var owned, out var row) || GetEquipmentBeyond(aEquipIdx) is not { } beyond)
            return;
        foreach (var (index, line) in m_AfterOptionList.Index())
        {
            if (TranscendValues.Option(owned, row, index + 1, 0) is { } value)
                line.m_Type.Text = value.Name;
            // A slot counts as open only with an entry above level 0; no entry, or one at level 0,
            // keeps the lock that DoInitUI put there.
            if (beyond.beyond.Find(entry => entry.slot == index + 1) is { level: > 0 })
                line.m_Lock.SetActive(false);
        }
        m_After.SetActive(true);
        Selected().m_Fx.SetActive(false);
        StartRoutine(StartReleaseAnimation());
    }

    /// <summary>
    /// The selection is used directly as a 0-based list index, so it must be 0, 1 or 2 here.
    /// </summary>
    private AfterOption Selected() => m_AfterOptionList[ms_SelectTranscendNumber];

    /// <summary>
    /// The before block stands still for 0.2 s and plays its effect for 1.2 s, then gives way to
    /// the after block, so the okay button appears 1.4 s after the start.
    /// </summary>
    private Routine StartAnimation()
    {
        yield return Wait.Seconds(0.2f);
        m_BeforeFx.SetActive(true);
        yield return Wait.Seconds(1.2f);
        m_Before.SetActive(false);
        m_After.SetActive(true);
        m_OkayBtn.Node.SetActive(true);
    }

    /// <summary>
    /// Drops the selected slot's lock after 0.2 s, along with starting its effect, whatever level
    /// the record gives, and shows the okay button at 1.2 s. The selection is read after the first
    /// wait, so it must not change in between.
    /// </summary>
    private Routine StartReleaseAnimation()
    {
        yield return Wait.Seconds(0.2f);
        var opened = Selected();
        opened.m_Fx.SetActive(true);
        opened.m_Lock.SetActive(false);
        yield return Wait.Seconds(1.0f);
        m_OkayBtn.Node.SetActive(true);
    }

    private void OnClick_Okay(Node go)
    {
        switch (m_State)
        {
            case State.Release:
                Windows.Bound<zelGUILogic_EquipTranscendPopup>()?.SetEquipTranscendOption(ms_SelectTranscendNumber);
                DoHide();
                // The levels 0 and 1 do not reach the SlotOpen builder, which compares those two
                // levels by itself.
                Flow.ShowEquipTranscendSuccessPopup(
                        zelGUILogic_EquipTranscendSuccessPopup.StateType.SlotOpen,
                        m_MainEquipIdx,
                        0,
                        1
                    )
                    .Run();
                break;
            case State.Give:
                Flow.SetGameState(GameState.EquipTranscend, "", true).Run();
                DoHide();
                break;
        }
    }
}

/// <summary>Base options at a transcend level, as the transcend windows write them.</summary>
public static class TranscendValues
{
    /// <summary>The name and value of base option <paramref name="aSlot"/> with that transcend level.</summary>
    /// <param name="aQuiet">Whether a missing base-option row goes unlogged, for the popup that logs none.</param>
    public static (string Name, string Text, OptionType Type)? Option(
        HttpResponse.EquipmentListEquipments.Result aOwned,
        zelTableItem.Item aRow,
        int aSlot,
        int aBeyondLevel,
        int? aLevel = null,
        EquipGrade? aGrade = null,
        int? aLimitLevel = null,
        bool aQuiet = false
    )
    {
        // Slots count from 1 and the list from 0, so slot 3 reads index 2.
        int index = aRow.BaseOptionIndices[aSlot - 1];
        // A missing row gives null instead of an exception, and the transcend windows then leave
        // that line's texts as they are.
        if (zelTableItemBaseOption.Instance.GetBaseOptionByIndex(index) is not { } option)
        {
            if (!aQuiet)
                Log.Error("base option null BaseOptionIndex : " + index);
            return null;
        }
        // An omitted limit-break count, grade or level falls back to the owned piece and its row.
        // Passing them lets a caller value a form the piece no longer has, as the rank-up result
        // does for the old one.
        int limit = aLimitLevel ?? aOwned.limit_level;
        int value = option.GetTotalGradeValue(aGrade ?? aRow.m_Grade, aLevel ?? aOwned.level);
        // Each bonus grows in step with its count, and a count of 0 adds nothing. A grade value of
        // 200, five limit breaks at 10 and transcend level 3 at 4 give 200 + 50 + 12 = 262.
        if (limit >= 1)
            value += option.GetLimitBreakValue() * limit;
        if (aBeyondLevel >= 1)
            value += option.GetBeyondValue() * aBeyondLevel;
        // The research bonus comes last, so it works on the sum that already holds limit breaks
        // and transcend levels.
        float shown = GetEquipmentBaseOptionAddResearchSkill(aRow.m_Group, option.m_Option_type, value);
        return (
            GetStringIdxByOptionType(option.m_Option_type),
            GrowthOptions.Format(option.m_Option_type, shown),
            option.m_Option_type
        );
    }
}
