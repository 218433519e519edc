/*
 * Draws the detail view for the selection and decides what the level-up button acts on. Click
 * handlers and lesson pages clear old marks, store the new index and m_SkillType, and redraw,
 * mostly through SetSkillSlotInfo, which shows the matching pages and passes on to SetMainSkill,
 * SetSubSkill or SetPassiveSkill. These read the rows stored in the entries, leave the chosen id
 * in m_CurSkillID and switch between the level-up and maximum buttons. Levels come from
 * StoredLevel for the shown play type, and a module's level reads one lower than stored.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The detail views under the pages, which skill the level-up button acts on, and the clicks that choose it.
public sealed partial class zelGUILogic_Skill
{
    private const string LevelFormat = "Lv.{0}";

    private void SetSkillSlotInfo()
    {
        if (m_SkillType == SkillType.None)
            return;
        m_MainSlotPage.SetActive(m_SkillType == SkillType.MainSkill);
        m_SubSlotPage.SetActive(m_SkillType == SkillType.SubSkill);
        m_PassiveSlotPage.SetActive(m_SkillType == SkillType.Passive);
        // Main skills show their tunings in place of the grade comparison, so this page and the
        // next are never shown together.
        m_SkillInfoPage.SetActive(m_SkillType != SkillType.MainSkill);
        m_MainSKillPassivePage.SetActive(m_SkillType == SkillType.MainSkill);
        switch (m_SkillType)
        {
            case SkillType.MainSkill:
                SetMainSkill(m_MainSkillNum);
                break;
            case SkillType.SubSkill:
                SetSubSkill(m_MainSkillNum, m_MainSubNum);
                break;
            default:
                SetPassiveSkill(m_PassiveNum);
                break;
        }
    }

    private void SetMainSkill(int aNum)
    {
        var entry = m_MainSkill[aNum];
        if (entry.m_SkillDesData is { } active)
        {
            // This id holds only until SetMainSkillPassive below replaces it with the selected
            // tuning's, so the level-up button normally acts on a tuning, not on the main skill.
            m_CurSkillID = active.m_Skill_id;
            entry.m_Select.SetActive(true);
            m_MainSlot.m_Icon.Texture = active.GetIconIngameImage();
            bool isLocked = IsLocked(active);
            m_MainSlot.m_Level.Node.SetActive(!isLocked);
            m_MainSlot.m_Lock!.SetActive(isLocked);
            if (isLocked && m_MainSlot.m_LockLevel is { } lockLevel)
                lockLevel.Text = LockText(active);
            if (!isLocked)
            {
                // The level shown for a main skill is the sum of its tunings: stored levels 2, 0
                // and 3 read as Lv.5.
                m_MainSlot.m_Level.Text = string.Format(LevelFormat, PassiveSum(entry));
                m_MainSlot.m_Level.Color = GetLabelColorByColorType(ColorType.Active);
            }
            m_SkillName.Text = active.GetSkill_name();
            m_SkillDes.Text = active.GetSkill_des();
            m_SkillCoolTime.Node.SetActive(true);
            var skill = zelTableSkillBase.GetSkillDataByIDAndLevel(active.m_Skill_id, 1);
            // The cooldown is read at level 1, and the table must hold that row, or this line
            // throws.
            m_SkillCoolTime.Text = Localized.Str(Text.SpanSeconds, skill!.m_CoolTime);
        }
        SetMainSkillPassive(aNum, m_MainPassiveNum);
    }

    private void SetMainSkillPassive(int aMainNum, int aPassiveNum)
    {
        var passives = m_MainSkill[aMainNum].m_PassiveList;
        // Tunings beyond the slots are not shown; the loop stops at the shorter list.
        for (int k = 0; k < passives.Count && k < m_MainSkillPassiveSlot.Count; k++)
        {
            var slot = m_MainSkillPassiveSlot[k];
            slot.m_SkillDesData = passives[k];
            slot.m_Icon.Texture = passives[k].GetIconImage();
            slot.m_Select!.SetActive(false);
            SetPassiveLevel(slot.m_Level, passives[k]);
        }

        // A tab with fewer tunings than slots leaves the view as it was.
        if (aPassiveNum < m_MainSkillPassiveSlot.Count && m_MainSkillPassiveSlot[aPassiveNum].m_SkillDesData is { } row)
        {
            int level = StoredLevel(row.m_Skill_id);
            m_CurSkillID = row.m_Skill_id;
            m_MainSkillPassiveSlot[aPassiveNum].m_Select!.SetActive(true);
            m_MainSkilPassiveName.Text = row.GetSkill_name();
            // An untrained tuning asks for level 0; without such a row the description is emptied
            // rather than left stale.
            m_MainSkillPassiveDes.Text =
                zelTableSkillBase.GetSkillDataByIDAndLevel(row.m_Skill_id, level)?.GetSkillLevel_Des() ?? "";
            ShowLevelUp(level < row.m_Max_level);
        }
        zelMainSystem.HideLock();
    }

    private void SetSubSkill(int aMainNum, int aSubNum)
    {
        var modules = m_MainSkill[aMainNum].m_SubSkillList;
        var tab = GetSkillTabInfoByTab(aMainNum + 1, m_SkillPlayType);
        for (int k = 0; k < modules.Count && k < m_SubSlot.Count; k++)
        {
            var (slot, row) = (m_SubSlot[k], modules[k]);
            slot.m_EquipBtn!.Interactable = true;
            slot.m_IsEquip = false;
            slot.m_EquipActive!.SetActive(false);
            slot.m_SkillDesData = row;
            slot.m_Icon.Texture = row.GetIconImage();
            slot.m_Select!.SetActive(false);
            slot.m_Level.Node.SetActive(true);
            slot.m_Level.Text = SubSkillLevelText(StoredLevel(row.m_Skill_id));
            bool isLocked = IsLocked(row);
            slot.m_Lock!.SetActive(isLocked);
            slot.m_EquipBtn.Node.SetActive(!isLocked);
            if (isLocked)
            {
                slot.m_Level.Node.SetActive(false);
                if (slot.m_LockLevel is { } lockLevel)
                    lockLevel.Text = LockText(row);
            }

            // Without a tab record nothing is fitted. Otherwise the fitted module is the one whose
            // slot id matches the record of this main skill, whose job type is its index plus 1.
            slot.m_IsEquip = tab is not null && tab.slot_id == row.m_Slot_id;
            slot.m_EquipActive!.SetActive(slot.m_IsEquip);
            slot.m_Equip!.SetActive(slot.m_IsEquip);
            // After a click on a main page module, the fitted slot replaces the passed selection
            // once. The index is the slot id less 5, so slot id 7 selects index 2. The flag is
            // then cleared so that later clicks on other slots are kept.
            if (slot.m_IsEquip && m_IsSubSkillClick)
            {
                aSubNum = m_MainSubNum = tab!.slot_id - 5;
                m_IsSubSkillClick = false;
            }
        }

        // An empty slot ends here and leaves m_CurSkillID and the texts as they were.
        if (aSubNum >= m_SubSlot.Count || m_SubSlot[aSubNum].m_SkillDesData is not { } selected)
            return;
        m_CurSkillID = selected.m_Skill_id;
        m_SubSkill[aMainNum].m_Select.SetActive(true);
        m_SubSlot[aSubNum].m_Select!.SetActive(true);
        m_SkillName.Text = selected.GetSkill_name();
        m_SkillDes.Text = selected.GetSkill_des();
        m_SkillCoolTime.Node.SetActive(false);
        CompareSubSkillLevels(selected);
        ShowLevelUp(StoredLevel(selected.m_Skill_id) < selected.m_Max_level);
    }

    private void CompareSubSkillLevels(zelTableSkillDes.SkillDes aRow)
    {
        int id = aRow.m_Skill_id;
        // A module without a record counts as base level, so table level 1 is compared with level
        // 2, which is headed as level 1.
        if (GetSkillDataByID(id, m_SkillPlayType) is not { } learned)
        {
            SetGrade(m_SkillPrevGrade, m_SkillPrevGradeDes, Localized.Str(Text.SkillBaseLevel), id, 1);
            SetGrade(m_SkillNextGrade, m_SkillNextGradeDes, LevelHeading(1), id, 2);
            return;
        }
        int level = learned.level;
        // Headings run one below the stored level: stored 3 is headed 2, and the next grade takes
        // table row 4 under heading 3. Stored 1 gets the base-level text.
        string now = level == 1 ? Localized.Str(Text.SkillBaseLevel) : LevelHeading(level - 1);
        SetGrade(m_SkillPrevGrade, m_SkillPrevGradeDes, now, id, level);
        SetNextGrade(id, level + 1, LevelHeading(level));
    }

    private void SetPassiveSkill(int aPassiveNum)
    {
        if (aPassiveNum >= m_PassiveSkill.Count || m_PassiveSkill[aPassiveNum].m_SkillDesData is not { } row)
            return;
        int id = row.m_Skill_id;
        m_CurSkillID = id;
        m_PassiveSkill[aPassiveNum].m_Select.SetActive(true);
        m_PassiveSlot.m_Icon.Texture = row.GetIconImage();
        SetPassiveLevel(m_PassiveSlot.m_Level, row);
        m_SkillName.Text = row.GetSkill_name();
        m_SkillDes.Text = row.GetSkill_des();
        m_SkillCoolTime.Node.SetActive(false);

        int level = StoredLevel(id);
        // Passives have no base level, so headings equal stored levels: stored 2 is compared with
        // 3. Without a record, the table row of level 0 is headed with a dash and compared with
        // level 1.
        if (GetSkillDataByID(id, m_SkillPlayType) is null)
        {
            SetGrade(m_SkillPrevGrade, m_SkillPrevGradeDes, "(-)", id, 0);
            SetGrade(m_SkillNextGrade, m_SkillNextGradeDes, LevelHeading(1), id, 1);
        }
        else
        {
            SetGrade(m_SkillPrevGrade, m_SkillPrevGradeDes, level >= 1 ? LevelHeading(level) : "(-)", id, level);
            SetNextGrade(id, level + 1, LevelHeading(level + 1));
        }
        ShowLevelUp(level < row.m_Max_level);
    }

    private void SetNextGrade(int aSkillID, int aNextLevel, string aHeading)
    {
        // A missing table row for the next level is what marks the maximum here; the level-up
        // button goes by m_Max_level instead.
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aNextLevel) is { } next)
        {
            m_SkillNextGrade.Text = aHeading;
            m_SkillNextGradeDes.Text = next.GetSkillLevel_Des();
        }
        else
        {
            m_SkillNextGrade.Text = "(Max)";
            m_SkillNextGradeDes.Text = Localized.Str(Text.SkillAtHighestLevelNote);
        }
    }

    private static void SetGrade(Label aHeading, Label aDescription, string aText, int aSkillID, int aLevel)
    {
        // With no table row both labels keep their earlier text, and only the log tells of it.
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, aLevel) is not { } skill)
        {
            DebugLog.Write("SkillTable is Null! >> id: " + aSkillID + ", Lev: " + aLevel);
            return;
        }
        aHeading.Text = aText;
        aDescription.Text = skill.GetSkillLevel_Des();
    }

    private static string LevelHeading(int aLevel) => Localized.Str(Text.SkillLevelHeading, aLevel);

    /// <summary>
    /// The mode, category and entry clicks run this first, so that a level-up effect does not stay
    /// on a slot that now shows another skill.
    /// </summary>
    public void OffSkillIncFx()
    {
        for (int i = 0; i < m_SubSlot.Count; i++)
        {
            m_SubSlot[i].m_Fx!.SetActive(false);
            if (i < m_MainSkillPassiveSlot.Count)
                m_MainSkillPassiveSlot[i].m_Fx!.SetActive(false);
        }
        m_PassiveSlot.m_Fx!.SetActive(false);
    }

    private void OnClick_MainSkill(Node aEntry)
    {
        OffSkillIncFx();
        HideSelects(m_MainSkill.Select(entry => entry.m_Select), m_SubSkill.Select(entry => entry.m_Select));
        // The tuning index is kept, so another main skill opens with the same tuning position
        // selected.
        m_MainSkillNum = IndexOr(m_MainSkill.FindIndex(entry => entry.m_BG == aEntry), m_MainSkillNum);
        m_SkillType = SkillType.MainSkill;
        SetSkillSlotInfo();
    }

    private void OnClick_SubSkill(Node aEntry)
    {
        OffSkillIncFx();
        HideEntrySelects();
        m_MainSkillNum = IndexOr(m_SubSkill.FindIndex(entry => entry.m_BG == aEntry), m_MainSkillNum);
        // Asks SetSubSkill to move the selection to the fitted module; while nothing is fitted the
        // flag stays set and m_MainSubNum decides.
        m_IsSubSkillClick = true;
        m_SkillType = SkillType.SubSkill;
        SetSkillSlotInfo();
    }

    private void OnClick_PassiveSkill(Node aEntry)
    {
        OffSkillIncFx();
        HideSelects(m_PassiveSkill.Select(entry => entry.m_Select));
        m_PassiveNum = IndexOr(m_PassiveSkill.FindIndex(entry => entry.m_BG == aEntry), m_PassiveNum);
        m_SkillType = SkillType.Passive;
        SetSkillSlotInfo();
    }

    private void OnClick_SubSlot(Node aSlot)
    {
        OffSkillIncFx();
        HideSelects(m_SubSlot.Select(slot => slot.m_Select));
        m_MainSubNum = IndexOr(m_SubSlot.FindIndex(slot => slot.m_BG == aSlot), m_MainSubNum);
        // Calls the view directly, as the module page is already open and the main skill is
        // unchanged.
        SetSubSkill(m_MainSkillNum, m_MainSubNum);
    }

    private void OnClick_MainSkillPassiveSlot(Node aSlot)
    {
        OffSkillIncFx();
        HideSelects(m_MainSkillPassiveSlot.Select(slot => slot.m_Select));
        m_MainPassiveNum = IndexOr(m_MainSkillPassiveSlot.FindIndex(slot => slot.m_BG == aSlot), m_MainPassiveNum);
        SetMainSkillPassive(m_MainSkillNum, m_MainPassiveNum);
    }

    public void TutorialPageEvent_Tab1()
    {
        StartTutorialPage();
        SetSkillSlotInfo();
    }

    /// <summary>
    /// Shows the modules of the first main skill. StartTutorialPage resets the indexes, and the
    /// type is changed only afterwards because that reset sets MainSkill.
    /// </summary>
    public void TutorialPageEvent_Tab2()
    {
        StartTutorialPage();
        HideEntrySelects();
        m_IsSubSkillClick = true;
        m_SkillType = SkillType.SubSkill;
        SetSkillSlotInfo();
    }

    /// <summary>
    /// Does by hand what a click on the passive category does, including the start at index 4.
    /// </summary>
    public void TutorialPageEvent_Tab3()
    {
        OffSkillIncFx();
        m_CategoryActive.ForEach(node => node.SetActive(false));
        (m_PassiveNum, m_TabType, m_SkillType) = (4, TabType.Passive, SkillType.Passive);
        LoadSkillListByTabType();
        SetSkillSlotInfo();
    }

    /// <summary>
    /// Fills the skill page for the current play type and leaves the detail view to the caller,
    /// which may still change m_SkillType.
    /// </summary>
    private void StartTutorialPage()
    {
        OffSkillIncFx();
        m_CategoryActive.ForEach(node => node.SetActive(false));
        (m_TabType, m_SkillType) = (TabType.Skill, SkillType.MainSkill);
        (m_MainSkillNum, m_MainPassiveNum, m_MainSubNum) = (0, 0, 0);
        LoadSkillListByTabType();
    }

    /// <summary>The clicked entry's index; an object that is none of the entries keeps the selection.</summary>
    private static int IndexOr(int aFound, int aKept) => aFound >= 0 ? aFound : aKept;

    /// <summary>
    /// The view methods switch a chosen mark on but do not clear the main page marks, so this must
    /// run before a new selection is drawn.
    /// </summary>
    private void HideEntrySelects() =>
        HideSelects(
            m_MainSkill.Select(entry => entry.m_Select),
            m_SubSkill.Select(entry => entry.m_Select),
            m_SubSlot.Select(slot => slot.m_Select)
        );

    private static void HideSelects(params IEnumerable<Node?>[] aGroups)
    {
        foreach (var node in aGroups.SelectMany(group => group))
            node?.SetActive(false);
    }

    /// <summary>
    /// One button is the reverse of the other, so the last call decides which of them is visible.
    /// </summary>
    private void ShowLevelUp(bool aCanLevel)
    {
        m_SkillLevelUpBtn.Node.SetActive(aCanLevel);
        m_SkillMax.Node.SetActive(!aCanLevel);
    }

    // The rules for levels and locks that every entry follows.

    private static bool IsLocked(zelTableSkillDes.SkillDes aRow) => CharacterLevel < aRow.m_Skill_open_level;

    private static string LockText(zelTableSkillDes.SkillDes aRow) =>
        Localized.Str(Text.SkillOpensAtLevel, aRow.m_Skill_open_level);

    /// <summary>The stored level of a skill in the shown play type, 0 without a record.</summary>
    private int StoredLevel(int aSkillID) => GetSkillDataByID(aSkillID, m_SkillPlayType)?.level ?? 0;

    /// <summary>
    /// Slots may be empty: a null slot gives a null id, which equals no skill id.
    /// </summary>
    private bool IsSlotted(zelTableSkillDes.SkillDes aActive) =>
        Array.Exists(m_SkillSlotList, slot => slot?.skill_id == aActive.m_Skill_id);

    private int PassiveSum(MainSkill aEntry) => aEntry.m_PassiveList.Sum(row => StoredLevel(row.m_Skill_id));

    /// <summary>A module counts from its base level 1, which reads as level 0.</summary>
    public static string SubSkillLevelText(int aStoredLevel) =>
        string.Format(LevelFormat, Math.Max(0, aStoredLevel - 1));

    private void SetPassiveLevel(Label aLabel, zelTableSkillDes.SkillDes aRow)
    {
        int level = StoredLevel(aRow.m_Skill_id);
        // Unlike modules, passives and tunings show the stored level as it is: 3 reads Lv.3, and 0
        // becomes the untrained text in the default color.
        aLabel.Text = level >= 1 ? string.Format(LevelFormat, level) : Localized.Str(Text.SkillNotTrained);
        aLabel.Color = GetLabelColorByColorType(level >= 1 ? ColorType.Active : ColorType.Default);
    }
}
