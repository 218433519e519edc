/*
 * Applies a click on a grade box to the mode's shared material list, to the running price and to
 * the buttons. The three methods follow one pattern: a tick adds the grade's candidates one at a
 * time and checks the level and count limits after each, while an untick takes the grade's pieces
 * out again. Reaching a limit locks the unticked grades, and an untick unlocks those that have
 * candidates. OnClick_Grade calls them and has already cleared the grade's m_IsSelect on an
 * untick; on a tick they set it themselves, after counting the grades ticked before. Each ends by
 * refreshing the count and the OK button.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// What one tick or untick of a grade does in each mode.
public sealed partial class zelGUILogic_EquipAutoEnchantPopup
{
    /// <summary>Enchant: adds the grade's pieces until fifteen are chosen or the main item's top level is passed.</summary>
    public void CheckGradeMat(int aGradeCheckIndex, bool aIsSelect)
    {
        // Price and level limit both depend on the main item and its table row, so without either
        // the click changes no list.
        if (MainInfo() is not { } main || RowOf(main) is not { } row)
            return;
        m_IsMaxExp = false;
        // Must run before Tick: once this grade is marked, its candidates would be in the totals
        // and the loop below would add them a second time.
        var (exp, count) = TickedTotals();
        m_ResultAddExp = exp;
        var grade = m_SelectGrade[aGradeCheckIndex];
        // Boxes count from 0 and grades from 1, so box 0 is grade 1.
        var matGrade = (EquipGrade)(aGradeCheckIndex + 1);
        var levels = zelTableItemLevel.Instance;
        var offers = zelTableItemOffer.Instance;

        if (aIsSelect)
        {
            Tick(grade);
            // Each limit level raises the reachable level by two. With a table top of 30 and
            // limit_level 3, breaks is 6 and cap is the experience accumulated up to level 36.
            int breaks = 2 * main.limit_level;
            int top = offers.GetMaxLevelByGradeAndGroup(row.m_Grade, row.m_Group);
            int cap = levels.GetAccumulationExp(row.m_Group, row.m_Grade, top + breaks, breaks);
            // Experience behind the main item's present level plus its progress within that level,
            // on the same accumulated scale as cap.
            int held = levels.GetAccumulationExp(row.m_Group, row.m_Grade, main.level, breaks) + main.exp;
            bool stopped = false;
            foreach (var (j, mat) in grade.m_SelectMatList.Index())
            {
                m_ResultAddExp += levels.GetEnhanceExpByGradeAndLevel(matGrade, mat.m_Level);
                ms_EquipEnchantMatIdxList.Add(mat.m_MatIdx);
                m_TotalPrice += offers.GetEnhanePriceByGrade(row.m_Grade, matGrade, row.m_Group);
                // The check follows the adding, so the piece that passes the cap stays in the
                // list. Landing exactly on the cap does not stop the loop.
                if (held + m_ResultAddExp > cap)
                {
                    m_IsMaxExp = true;
                    stopped = true;
                    break;
                }
                // j counts from 0, hence the + 1: with 10 pieces from other grades, the loop stops
                // at j = 4, after the fifteenth.
                if (count + j + 1 >= EnchantMatCap)
                {
                    stopped = true;
                    break;
                }
            }
            // Ticked grades stay clickable, so the player can still untick one to make room.
            if (stopped)
                DisableUnticked();
        }
        else
        {
            // Runs backwards so that RemoveAt does not shift entries still to be visited. Each
            // removal takes off the same unit price that the tick added.
            for (int n = ms_EquipEnchantMatIdxList.Count - 1; n >= 0; n--)
            {
                if (RowOfIdx(ms_EquipEnchantMatIdxList[n])?.m_Grade != matGrade)
                    continue;
                ms_EquipEnchantMatIdxList.RemoveAt(n);
                m_TotalPrice -= offers.GetEnhanePriceByGrade(row.m_Grade, matGrade, row.m_Group);
            }
            EnableGradesWithCandidates();
        }

        ShowCount();
        // EnchantPrice is applied only to the amount shown. m_TotalPrice keeps the plain sum, so
        // later unticks can subtract unit prices from it.
        ShowPayable(GrowthPrice.EnchantPrice(m_TotalPrice));
    }

    /// <summary>Transcend: adds the grade's pieces until the slot's top level or the most materials is reached.</summary>
    public void TranscendCheckGradeMat(int aGradeCheckIndex, bool aIsSelect)
    {
        if (MainInfo() is not { } main || RowOf(main) is not { } row)
            return;
        var (exp, count) = TickedTotals();
        var grade = m_SelectGrade[aGradeCheckIndex];
        var matGrade = (EquipGrade)(aGradeCheckIndex + 1);
        var levels = zelTableItemLevel.Instance;
        var offers = zelTableItemOffer.Instance;
        var common = zelTableCommon.Instance;

        if (aIsSelect)
        {
            Tick(grade);
            // The selection counts from 0 and the slots from 1. A slot without an entry in the
            // main item's record counts as level 1 with no experience.
            int slot = ms_SelectTranscendNumber + 1;
            var (level, slotExp) = GetEquipmentBeyond(m_MainEnhanceIdx)?.beyond.Find(entry => entry.slot == slot)
                is { } open
                ? (open.level, open.exp)
                : (1, 0);
            int held = levels.GetAcculmulateExp(slot, level, slotExp);
            int added = 0,
                taken = 0;
            bool stopped = false;
            foreach (var mat in grade.m_SelectMatList)
            {
                // A skipped piece enters neither the list nor taken, so it uses up no place.
                if (GetEquipInfoByIdx(mat.m_MatIdx) is not { } owned || RowOf(owned) is not { } matRow)
                    continue;
                ms_EquipTranscendMatIdxList.Add(mat.m_MatIdx);
                added += GrowthFeed.ExpOf(matRow, owned.level);
                m_TotalPrice += offers.GetEnhanePriceByGrade(row.m_Grade, matGrade, row.m_Group);
                // Turns the accumulated total back into a level, so the stop depends on the level
                // reached after this piece.
                levels.GetLevelExpAndPointByAccExp(slot, added + exp + held, out int reached);
                // taken goes up only when the level test fails, which does no harm because the
                // loop ends otherwise. With a limit of 10 and 8 pieces ticked before, the second
                // piece taken stops it.
                if (reached >= common.m_BeyondMaxLevel || ++taken + count >= common.m_BeyondMaxMatCount)
                {
                    stopped = true;
                    break;
                }
            }
            if (stopped)
                DisableUnticked();
        }
        else
        {
            for (int n = ms_EquipTranscendMatIdxList.Count - 1; n >= 0; n--)
            {
                if (RowOfIdx(ms_EquipTranscendMatIdxList[n]) is not { } matRow || matRow.m_Grade != matGrade)
                    continue;
                ms_EquipTranscendMatIdxList.RemoveAt(n);
                m_TotalPrice -= offers.GetEnhanePriceByGrade(row.m_Grade, matGrade, row.m_Group);
            }
            EnableGradesWithCandidates();
        }

        ShowCount();
        ShowPayable(m_TotalPrice);
    }

    /// <summary>Laboratory: adds the grade's pieces until the research's top level or the most materials.</summary>
    public void LaboratoryCheckGradeMat(int aGradeCheckIndex, bool aIsSelect)
    {
        // Counted before Tick, so this grade's own pieces are left out; the loop adds them through
        // j + 1.
        int count = m_SelectGrade.Where(entry => entry.m_IsSelect).Sum(entry => entry.m_SelectMatList.Count);
        var grade = m_SelectGrade[aGradeCheckIndex];
        var matGrade = (EquipGrade)(aGradeCheckIndex + 1);
        var points = zelTableLapPoint.Instance;

        if (aIsSelect)
        {
            Tick(grade);
            // Research without a record starts from level 1 with no experience.
            var (level, researchExp) = GetResearchGroupByGroupID((int)m_LabGroupType) is { } research
                ? (research.level, research.exp)
                : (1, 0);
            int held = points.GetAcculmulateExp(m_LabGroupType, level, researchExp);
            int added = 0;
            foreach (var (j, mat) in grade.m_SelectMatList.Index())
            {
                ms_LaboratoryMatIdxList.Add(mat.m_MatIdx);
                // A piece whose table row is missing is still listed but brings no points.
                if (RowOfIdx(mat.m_MatIdx) is { } matRow)
                    added += zelTableLapPointLevel.Instance.GetExpByGroupAndGrade(
                        m_LabGroupType,
                        matRow.m_Grade,
                        matRow.m_Grade_type
                    );
                points.GetLevelExpAndPointByAccExp(m_LabGroupType, held + added, out int reached);
                if (reached >= points.m_MaxLabLevel || count + j + 1 >= zelTableCommon.Instance.m_MaxLabCount)
                {
                    DisableUnticked();
                    break;
                }
            }
        }
        else
        {
            // Research keeps no price, so the pieces can go in one call with nothing to subtract.
            ms_LaboratoryMatIdxList.RemoveAll(idx => RowOfIdx(idx)?.m_Grade == matGrade);
            EnableGradesWithCandidates();
        }

        ShowCount();
        // With no gold to check, OK depends on the list alone.
        m_OK.Interactable = ms_LaboratoryMatIdxList.Count > 0;
    }
}
