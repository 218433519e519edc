/*
 * Lists the equipment that can be fed to the selected research group and previews what the current
 * picks would yield. LoadEquipmentList sorts and filters the player's equipment into
 * m_ScrollViewItemList, and OnUpdateItem_Candidate dresses a slot from an entry of it. The picks
 * live in the shared ms_LaboratoryMatIdxList, which the feeding code also reads and empties.
 * AddItemEquip and RemoveItemEquip change that list and then call UpdateLaboratoryExp, which sets
 * m_ResultLevel and m_TotalExp. OnLateUpdate then runs the bar to that total.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Engine.Color;

namespace Ironlark.Client;

// The material page: the spare pieces of the group's kind in their order, the pieces picked to feed the
// tank, and the level and experience they would reach.
public sealed partial class zelGUILogic_Laboratory
{
    /// <summary>Spare pieces of the group's kind: none worn, none locked. The equipment list itself is sorted.</summary>
    private void LoadEquipmentList()
    {
        m_ScrollViewItemList.Clear();
        // The cast needs both enums to give these three groups the same numbers. For another
        // group, m_EquipGroupType keeps its earlier value and the filter below works with that.
        if (Group is LabGroupType.Weapon or LabGroupType.Armor or LabGroupType.Accessory)
            m_EquipGroupType = (EquipGroupType)(int)Group;
        else
            DebugLog.Write("GroupType is Not Setting    >>   " + Group);
        m_TabNamelb.Text = m_Laboratory!.GetGroupName();
        // Sorting comes before the filter, so the entries added below are already in display
        // order.
        SortEquipment(CompareCandidates);
        foreach (var owned in ms_EquipmentList)
        {
            if (
                zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is not { } row
                || row.m_Group != m_EquipGroupType
            )
                continue;
            if (GetEquipState(owned.equipment_idx, EquipmentPlayType.None) || owned.locked == 1)
                continue;
            m_ScrollViewItemList.Add(new() { m_EquipIdx = owned.equipment_idx });
        }
        m_ItemPanel.Show(m_ScrollViewItemList, CandidatePadding);
        var list = m_ItemPanel.m_ItemList!;
        // Clip offset and position are reset together, so a list scrolled for one group does not
        // stay scrolled for the next.
        list.Require<Panel>().ClipOffset = Vector2.Zero;
        list.LocalPosition = Vector3.Zero;
        zelMainSystem.HideLock();
    }

    /// <summary>The small slots overlap the template's room, more from line to line than across.</summary>
    private static readonly Vector2 CandidatePadding = new(-38, -71);

    private void OnUpdateItem_Candidate(zelGUI_EquipItem aSlot, ScrollViewItem aItem)
    {
        // The slot is reset before it is filled, and its check mark is taken from the picks, so a
        // reused slot does not keep the mark of the piece it held before.
        aSlot.DoInit();
        aSlot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.LaboratoryEquipList;
        aSlot.SetLabEquipmentByEquipIdx(aItem.m_EquipIdx);
        aSlot.SetSlotSize(zelGUILogic_EquipMain.SlotSizeState.Small);
        aSlot.SetCheck(IsContainMat(aItem.m_EquipIdx));
    }

    /// <summary>The candidates' slots that the list holds now, shown or spare.</summary>
    private IEnumerable<zelGUI_EquipItem> CandidateSlots =>
        m_ItemPanel.GetList().Select(item => item.m_GameObject.Get<zelGUI_EquipItem>()).OfType<zelGUI_EquipItem>();

    /// <summary>Awakened first, kits last, then higher grades, lower kinds, higher levels, and by index.</summary>
    private static int CompareCandidates(
        HttpResponse.EquipmentListEquipments.Result a,
        HttpResponse.EquipmentListEquipments.Result b
    )
    {
        var rowA = zelTableItem.Instance.GetEquipItemByID(a.equip_id);
        var rowB = zelTableItem.Instance.GetEquipItemByID(b.equip_id);
        // Pieces without an item row go last, and two such pieces compare as equal. If just a
        // lacks its row, true against false gives 1, which puts a after b.
        if (rowA is null || rowB is null)
            return (rowA is null).CompareTo(rowB is null);
        // Swapping b and a makes the order descending, and a piece with no awakening record counts
        // as 0. With a at 3 and b at 0, 0 compared to 3 is negative, so a comes first.
        int order = (GetEquipmentAwakenByIdx(b.equipment_idx)?.awaken_level ?? 0).CompareTo(
            GetEquipmentAwakenByIdx(a.equipment_idx)?.awaken_level ?? 0
        );
        // False sorts before true, so Exp pieces follow the others of the same awakening level.
        if (order == 0)
            order = (rowA.m_Kind == EquipKindType.Exp).CompareTo(rowB.m_Kind == EquipKindType.Exp);
        if (order == 0)
            order = rowB.m_Grade.CompareTo(rowA.m_Grade);
        if (order == 0)
            order = rowA.m_Kind.CompareTo(rowB.m_Kind);
        if (order == 0)
            order = b.level.CompareTo(a.level);
        // The index settles ties, so equal pieces keep the same order from one sort to the next.
        // It compares as text: "10" comes before "9".
        return order != 0 ? order : string.CompareOrdinal(a.equipment_idx, b.equipment_idx);
    }

    public IEnumerable<string> MaterialCandidates => m_ScrollViewItemList.Select(item => item.m_EquipIdx);

    public void OffSelectAll()
    {
        foreach (var row in m_Grid.Rows<zelGUI_Laboratory_ListItem>())
            row.SetActiveSelectEff(false);
    }

    public bool IsContainMat(string aEquipIdx) => ms_LaboratoryMatIdxList.Contains(aEquipIdx);

    public bool AddItemEquip(string aEquipIdx)
    {
        // A refusal returns false before the picks or the preview change, so the caller can leave
        // the slot unchecked.
        if (ms_LaboratoryMatIdxList.Count >= MostPicks)
        {
            Popups.Alarm(Localized.Str(Text.ResearchPickLimit));
            return false;
        }
        if (GetEquipInfoByIdx(aEquipIdx) is not { } owned)
        {
            DebugLog.Write("EquipmentList is Null!      >>      " + aEquipIdx);
            return false;
        }
        if (zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is null)
        {
            DebugLog.Write("ItemTable is Null!      >>      " + owned.equip_id);
            return false;
        }
        // m_ResultLevel is the level previewed with the present picks, not the stored one. Picking
        // therefore stops once the picks would reach Max, though the piece that gets there may
        // overshoot it.
        if (m_ResultLevel >= Max)
        {
            Popups.Alarm(Localized.Str(Text.ResearchReachesTop));
            return false;
        }
        ms_LaboratoryMatIdxList.Add(aEquipIdx);
        UpdateLaboratoryExp();
        return true;
    }

    public bool RemoveItemEquip(string aEquipIdx)
    {
        // The preview is recomputed even if the index was not picked; the result tells whether it
        // was.
        bool removed = ms_LaboratoryMatIdxList.Remove(aEquipIdx);
        UpdateLaboratoryExp();
        return removed;
    }

    public void InitLabMatList()
    {
        // Takes the marks off the slots and empties the picks, but leaves the preview as it is;
        // UpdateLaboratoryExp has to be called to refresh that.
        foreach (var slot in CandidateSlots)
            if (slot.m_EquipIdx != "")
                slot.SetCheck(false);
        ms_LaboratoryMatIdxList.Clear();
    }

    /// <summary>
    /// Does nothing when no slot holds the piece now; the mark is then set from the picks when a
    /// slot is next filled with it.
    /// </summary>
    public void CheckOff_SelectedEquipItem(string aEquipIdx, bool aIsCheck) =>
        CandidateSlots.FirstOrDefault(slot => slot.m_EquipIdx == aEquipIdx)?.SetCheck(aIsCheck);

    /// <summary>The level and experience that the picked pieces would reach, on the tank and its bar.</summary>
    public void UpdateLaboratoryExp()
    {
        var points = zelTableLapPoint.Instance;
        int level = m_LabLevel;
        int exp = m_LabExp;
        m_ResultTotalExp = 0;
        bool any = ms_LaboratoryMatIdxList.Count > 0;
        m_SelectBtn.Interactable = any;
        m_SelectFx.SetActive(any);
        m_ItemListFx.SetActive(any);
        // With no picks the target is the experience already gathered, so the bar runs back after
        // the last pick is removed.
        if (!any)
            m_TotalExp = points.GetAcculmulateExp(Group, level, exp);
        else
        {
            // A pick whose equipment or item row is missing adds no experience.
            foreach (var idx in ms_LaboratoryMatIdxList)
                if (
                    GetEquipInfoByIdx(idx) is { } owned
                    && zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is { } row
                )
                    m_ResultTotalExp += zelTableLapPointLevel.Instance.GetExpByGroupAndGrade(
                        Group,
                        row.m_Grade,
                        row.m_Grade_type
                    );
            // Level and experience become one running total, so the picks can carry the group over
            // several levels. If 130 is gathered and the picks give 50, the total is 180; if the
            // level found for it starts at 150, 30 remains as its experience.
            m_TotalExp = points.GetAcculmulateExp(Group, level, exp) + m_ResultTotalExp;
            points.GetLevelExpAndPointByAccExp(Group, m_TotalExp, out level);
            exp =
                level < Max
                    ? m_TotalExp - points.GetAcculmulateExp(Group, level, 0)
                    : points.GetNextLevelNeedExp(Group, level);
        }
        m_ResultLevel = level;
        if (level >= Max)
            ShowBar(1);
        else
        {
            // The step up from a level is stored under the next level, hence level + 1. A need
            // below 1 shows an empty bar instead of dividing by zero.
            int need = points.GetNextLevelNeedExp(Group, level + 1);
            ShowBar(need < 1 ? 0 : (float)exp / need);
        }
        // Stored levels start at 1, while the tank's number and its colours start at 0, so level 3
        // shows 2 and uses the colour at index 2.
        SetTint(level - 1, at: false);
        m_TankExplb.Text = $"{level - 1:n0}";
        SetEffectLabel(level);
        m_TankExpFx.SetActive(false);
        // Lets OnLateUpdate move the slider from the last settled experience to m_TotalExp,
        // writing over the value that ShowBar has just set.
        m_IsExpBarUpdate = true;
    }
}
