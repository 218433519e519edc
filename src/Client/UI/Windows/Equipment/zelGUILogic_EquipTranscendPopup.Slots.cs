/*
 * Turns the transcend record into rows and one page. SetEquipTranscendOption derives the state of
 * each row, then SetEquipmentTranscendPage shows the matching page and runs its loader; a click on
 * a row goes straight to that second step with the state already held. For an open slot, the bar's
 * starting point is stored and the tray emptied, which works out a new preview. OnLateUpdate then
 * moves the bar frame by frame until it meets m_TotalExp.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The three slot rows: each slot's level, bar and value, the page that the selected slot opens (closed,
// growing or at the top), and the bar that runs to the level that the fed pieces reach.
public sealed partial class zelGUILogic_EquipTranscendPopup
{
    /// <summary>Draws the slot rows from the transcend record and selects one.</summary>
    public void SetEquipTranscendOption(int aNumber)
    {
        if (!Main(out var owned, out var row, out var beyond))
            return;
        foreach (var (index, line) in m_TranscendOptionList.Index())
        {
            line.m_Slot.SetActive(false);
            line.m_Lock.SetActive(false);
            // Looked up by slot number, which starts at 1, and not by position. Without an entry
            // the row keeps the state it had. With a top level of 5, level 0 is closed, 1 to 4 are
            // open and 5 is Max.
            var entry = beyond.beyond.Find(slot => slot.slot == index + 1);
            if (entry is not null)
                line.m_TranscendSlotState =
                    entry.level < 1 ? TranscendSlotState.NotOpen
                    : entry.level < Top ? TranscendSlotState.TranscendOpen
                    : TranscendSlotState.Max;
            // Asked at level 0 for the name that the lock label shows. Without a result the row
            // stays hidden.
            if (TranscendValues.Option(owned, row, index + 1, 0, aQuiet: true) is not { } plain)
                continue;
            switch (line.m_TranscendSlotState)
            {
                case TranscendSlotState.TranscendOpen or TranscendSlotState.Max:
                    (line.m_Level, line.m_Exp) = (entry?.level ?? 0, entry?.exp ?? 0);
                    ShowOption(line, owned, row, index + 1, line.m_Level);
                    if (line.m_TranscendSlotState == TranscendSlotState.Max || line.m_Level >= Top)
                        ShowFull(line);
                    else
                    {
                        line.m_Levellb.Text = $"Lv.{line.m_Level}";
                        int need = Need(index + 1, line.m_Level + 1);
                        line.m_ExpSlider.Value = need == 0 ? 0 : (float)line.m_Exp / need;
                    }
                    line.m_Slot.SetActive(true);
                    break;
                case TranscendSlotState.NotOpen:
                    line.m_Locklb.Text = Localized.Str(Text.SlotNotOpen, plain.Name);
                    line.m_Lock.SetActive(true);
                    break;
            }
        }
        // aNumber has to be a valid row index, counted from 0.
        SetEquipmentTranscendPage(m_TranscendOptionList[aNumber].m_TranscendSlotState, aNumber);
    }

    private static void ShowFull(TranscendOption aLine)
    {
        aLine.m_Levellb.Text = "Lv.Max";
        aLine.m_ExpSlider.Value = 1;
    }

    private static void ShowOption(
        TranscendOption aLine,
        HttpResponse.EquipmentListEquipments.Result aOwned,
        zelTableItem.Item aRow,
        int aSlot,
        int aBeyondLevel
    )
    {
        // Cleared first, so that a slot without a value doesn't keep its last text.
        aLine.m_Typelb.Text = "";
        if (TranscendValues.Option(aOwned, aRow, aSlot, aBeyondLevel, aQuiet: true) is { } value)
            aLine.m_Typelb.Text = $"{value.Name} {value.Text}";
    }

    /// <summary>
    /// m_SelectOptionNumber is set before a loader runs, because the loaders work on that row. This
    /// method only turns a check on; DoInitUI and OnClick_TranscendOption turn them off. In state
    /// None no page is shown.
    /// </summary>
    private void SetEquipmentTranscendPage(TranscendSlotState aState, int aNumber)
    {
        m_TranscendOptionList[aNumber].m_Check.SetActive(true);
        m_SelectOptionNumber = aNumber;
        m_NotOpen.SetActive(false);
        m_Transcend.SetActive(false);
        m_Max.SetActive(false);
        var screen = Windows.Bound<zelGUILogic_EquipMain>();
        switch (aState)
        {
            case TranscendSlotState.Max:
                m_Max.SetActive(true);
                screen?.OnOffTranscendLock(true, true);
                LoadMaxTranscend();
                break;
            case TranscendSlotState.TranscendOpen:
                m_Transcend.SetActive(true);
                screen?.OnOffTranscendLock(false, false);
                // The starting point has to be stored first: SetInitItemEquip_Transcend ends in
                // UpdateTranscendData, which sets the bar moving.
                LoadOpenTranscend();
                SetInitItemEquip_Transcend();
                break;
            case TranscendSlotState.NotOpen:
                m_NotOpen.SetActive(true);
                screen?.OnOffTranscendLock(true, false);
                LoadNotOpenTranscend(aNumber);
                break;
        }
    }

    private void LoadOpenTranscend()
    {
        var line = m_TranscendOptionList[m_SelectOptionNumber];
        (m_UpdateLablLevel, m_UpdateLabExp) = (line.m_Level, line.m_Exp);
    }

    /// <summary>
    /// The list is emptied before the redraw, so price and preview are worked out for no pieces.
    /// The equipment screen must be bound.
    /// </summary>
    private void SetInitItemEquip_Transcend()
    {
        ms_EquipTranscendMatIdxList.Clear();
        m_EnhanceCountlb.Text = $"0/{zelTableCommon.Instance.m_BeyondMaxMatCount}";
        Windows.Bound<zelGUILogic_EquipMain>()!.SetInitEquipItem();
        SetItemEquipList();
    }

    private void LoadMaxTranscend()
    {
        ShowFull(m_TranscendOptionList[m_SelectOptionNumber]);
        // The exchange button appears only when all rows are at the top: two of three keep it
        // hidden, and so does a piece whose data isn't found, which counts as 0.
        int topped = Main(out _, out _, out var beyond) ? beyond.beyond.Count(slot => slot.level >= Top) : 0;
        m_TranscendBtn.Node.SetActive(topped >= m_TranscendOptionList.Count);
    }

    private void OnClick_TranscendOption(Node go)
    {
        m_TranscendOptionList.ForEach(line => line.m_Check.SetActive(false));
        // These names are the ones looked up in Bind. Another name gives -1 and leaves the page as
        // it is, with no row checked.
        int row = go.Name switch
        {
            "Option01_Select" => 0,
            "Option02_Select" => 1,
            "Option03_Select" => 2,
            _ => -1,
        };
        if (row >= 0 && row < m_TranscendOptionList.Count)
            SetEquipmentTranscendPage(m_TranscendOptionList[row].m_TranscendSlotState, row);
    }

    protected override void OnLateUpdate()
    {
        if (!m_Init || !m_IsExpBarUpdate || m_SelectOptionNumber >= m_TranscendOptionList.Count)
            return;
        var line = m_TranscendOptionList[m_SelectOptionNumber];
        if (line.m_TranscendSlotState != TranscendSlotState.TranscendOpen)
            return;
        // Capped at 1, so that a long frame can't carry the bar past the total.
        m_ExpProgressPer = MathF.Min(1, m_ExpProgressPer + BarSpeed * Time.DeltaTime);
        int start = Acc(SelectedSlot, m_UpdateLablLevel, m_UpdateLabExp);
        // Moving along accumulated experience lets one run cross several levels, the bar filling
        // anew in each. From 100 to 300, a progress of 0.25 shows 150. If pieces were taken out
        // and the total lies below the start, the bar runs back.
        int shown = (int)(start + (m_TotalExp - start) * m_ExpProgressPer);
        int level = LevelOf(SelectedSlot, shown);
        int exp = level < Top ? shown - Acc(SelectedSlot, level, 0) : Need(SelectedSlot, level);
        int need = Need(SelectedSlot, level + 1);
        // A step of 0 shows a full bar, which suits a top level that has no step beyond it.
        line.m_ExpSlider.Value = need == 0 ? 1 : (float)exp / need;
        if (m_ExpProgressPer < 1)
            return;
        // The point reached becomes the start of the next run, which begins again at progress 0.
        m_IsExpBarUpdate = false;
        (m_UpdateLablLevel, m_UpdateLabExp, m_ExpProgressPer) = (level, exp, 0);
    }
}
