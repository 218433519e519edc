/*
 * Shows the selected research group on the tank and animates its bar and colours. LoadLaboratory
 * fills the group list and selects the first group through SetLaboratoryInfo, which reads the
 * stored record, draws the tank and reloads the candidate pieces. m_LabLevel and m_LabExp hold the
 * stored state, while m_UpdateLablLevel and m_UpdateLabExp hold where the bar last settled. After
 * UpdateLaboratoryExp sets m_TotalExp and m_IsExpBarUpdate, OnLateUpdate moves the bar between the
 * two, frame by frame.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Engine.Color;

namespace Ironlark.Client;

// The research groups and the tank: the group chosen, its level, points and effect, the bar that runs to
// the previewed experience, and the liquid's tint by level.
public sealed partial class zelGUILogic_Laboratory
{
    private void LoadLaboratory()
    {
        var groups = zelTableLapDes.Instance.GetLabDesList();
        // The rows are told the first group, the same one that is selected below, or None for an
        // empty table.
        m_Grid.Show<zelGUI_Laboratory_ListItem, zelTableLapDes.LapDes>(
            m_Laboratory_ListItem,
            groups,
            (row, lab) => row.SetLaboratory(lab, groups.Count > 0 ? groups[0].m_Group : LabGroupType.None)
        );
        if (groups.Count == 0)
        {
            DebugLog.Write("LapDesTable is Error        >>     ");
            // The lock is normally hidden at the end of LoadEquipmentList, which is not reached
            // without a group.
            zelMainSystem.HideLock();
            return;
        }
        SetLaboratoryInfo(groups[0]);
    }

    /// <summary>Selects a group: its tank, its points and the pieces that may be fed to it.</summary>
    public void SetLaboratoryInfo(zelTableLapDes.LapDes aLab)
    {
        m_Laboratory = aLab;
        m_Titlelb.Text = aLab.GetGroupDes();
        if (GetResearchGroupByGroupID((int)aLab.m_Group) is { } record)
        {
            (m_LabLevel, m_LabExp, m_ResultLevel) = (record.level, record.exp, record.level);
            m_LabPointlb.Text = $"{record.point:n0}";
            SetTint(record.level - 1, at: true);
            m_TankExplb.Text = $"{record.level - 1:n0}";
            /// <summary>
            /// At level 3 with 40 experience, and 100 listed under level 4, the bar stands at 0.4
            /// and the tank shows 2. A need below 1 counts as full.
            /// </summary>
            int need = zelTableLapPoint.Instance.GetNextLevelNeedExp(Group, record.level + 1);
            ShowBar(need < 1 ? 1 : (float)record.exp / need);
            bool claimable = record.level > 1;
            m_GetBG.SpriteName = claimable ? "img_Btn_type006" : "img_Btn_type005";
            m_GetBtn.Interactable = claimable;
        }
        else
        {
            (m_LabLevel, m_LabExp, m_ResultLevel) = (1, 0, 1);
            // A group without a record is shown as level 1 with no experience, so its points and
            // tank number are 0 and nothing can be claimed.
            m_LabPointlb.Text = m_TankExplb.Text = "0";
            ShowBar(0);
            m_GetBG.SpriteName = "img_Btn_type005";
            m_GetBtn.Interactable = false;
        }
        (m_UpdateLablLevel, m_UpdateLabExp) = (m_LabLevel, m_LabExp);
        SetEffectLabel(m_LabLevel);
        LoadEquipmentList();
    }

    private void ShowBar(float aFill)
    {
        // The two effects exclude each other: the filling one shows below 1, the full one from 1
        // on.
        m_TankSlider.Value = aFill;
        m_Tank_ExpIngFx.SetActive(aFill < 1);
        m_Tank_ExpFullFx.SetActive(aFill >= 1);
    }

    private void SetEffectLabel(int aLevel)
    {
        // A level without a row clears the text. A bonus rate below 1 shows the group's point
        // limit in place of a chance.
        if (zelTableLapPoint.Instance.GetLapPointByLevel(Group, aLevel) is not { } row)
            m_Effectlb.Text = "";
        else if (row.m_Bouns_rate < 1)
            m_Effectlb.Text = Localized.Str(
                Text.ResearchPointLimit,
                zelTableLapPoint.Instance.GetLimitPointByGroup(Group)
            );
        else
            m_Effectlb.Text = Localized.Str(Text.ResearchBonusChance, row.m_Bouns_rate / 100);
    }

    /// <summary>Moves the bar towards the previewed experience over half a second.</summary>
    protected override void OnLateUpdate()
    {
        if (!m_IsExpBarUpdate || m_Laboratory is null)
            return;
        var points = zelTableLapPoint.Instance;
        // Capped at 1, so a long frame cannot carry the bar past its target.
        m_ExpProgressPer = Math.Min(1, m_ExpProgressPer + 2 * Time.DeltaTime);
        float from = points.GetAcculmulateExp(Group, m_UpdateLablLevel, m_UpdateLabExp);
        // Runs on total experience, so one movement can cross levels or go backwards. From 100 to
        // 300, progress 0.25 gives 150, which is then split into a level and the part inside it.
        int gathered = (int)(from + (m_TotalExp - from) * m_ExpProgressPer);
        points.GetLevelExpAndPointByAccExp(Group, gathered, out int level);
        int inside =
            level < Max
                ? gathered - points.GetAcculmulateExp(Group, level, 0)
                : points.GetNextLevelNeedExp(Group, level);
        int need = points.GetNextLevelNeedExp(Group, level + 1);
        m_TankSlider.Value = (float)inside / need;
        // The level-up effect comes on once the bar passes the level it started from.
        if (level > m_UpdateLablLevel)
            m_TankExpFx.SetActive(true);
        if (m_ExpProgressPer >= 1)
        {
            // The end of this run becomes the start of the next, with progress back at 0.
            m_IsExpBarUpdate = false;
            (m_UpdateLablLevel, m_UpdateLabExp, m_ExpProgressPer) = (level, inside, 0);
        }
    }

    /// <summary>Tints the liquid for a level, at once or in steps.</summary>
    private void SetTint(int aIndex, bool at)
    {
        // The running change stops first, or two routines would write the colours in turn. An
        // index outside the table then leaves the liquid as it is.
        m_TintChange.Stop();
        if (aIndex < 0 || aIndex >= m_ExpChangeColor.Length)
            return;
        if (at)
        {
            // The routine below still runs after this; it starts from the target colour and brings
            // the alpha to 0.5.
            m_Water_In.Color = m_ExpChangeColor[aIndex];
            m_Water_Out.Color = m_ExpChangeOutColor[aIndex];
        }
        m_TintChange = StartRoutine(ChanageExpColor(aIndex));
    }

    private Routine ChanageExpColor(int aIndex)
    {
        // The starting colours are read once, so the steps are even. With four colours in the
        // table, t is 0.25, 0.5, 0.75 and 1, each shown after a quarter of m_ChangeTime.
        var (startIn, startOut) = (m_Water_In.Color, m_Water_Out.Color);
        int steps = m_ExpChangeColor.Length;
        // Each step of colour shows after its wait, so the last one ends the change.
        for (int i = 0; i < steps; i++)
        {
            float t = (i + 1f) / steps;
            var inside = Lerp(startIn, m_ExpChangeColor[aIndex], t) with { A = 0.5f };
            var outside = Lerp(startOut, m_ExpChangeOutColor[aIndex], t) with { A = 0.5f };
            yield return Wait.Seconds(m_ChangeTime / steps);
            (m_Water_In.Color, m_Water_Out.Color) = (inside, outside);
        }
    }
}
