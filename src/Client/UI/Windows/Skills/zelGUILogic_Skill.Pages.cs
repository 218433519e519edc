/*
 * Turns the chosen play type and category into filled pages. LoadSkillListByPlayType fetches the
 * skill and slot lists of the play type, then LoadSkillListByTabType shows one page and fills it
 * from the skill table through SetSkillSlotList or SetPassiveSlotList. Those store the table rows
 * in the entries, and the detail views read them, so SetSkillSlotInfo must run after a reload.
 * Levels and fitted modules depend on m_SkillPlayType, which is why a change of play type reloads
 * the page.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The play type and category tabs: the pages they fill with main skills, fitted modules and common
// passives, the points left for the play type and its new mark.
public sealed partial class zelGUILogic_Skill
{
    private void LoadSkillListByPlayType()
    {
        if (m_SkillPlayType != SkillPlayType.None)
        {
            // Play types are indexed from 1 here and the marks from 0; callers clear the old mark
            // beforehand, as this only switches one on.
            m_ModeActive[(int)m_SkillPlayType - 1].SetActive(true);
            m_SkillList = GetSkillList(m_SkillPlayType);
            m_SkillSlotList = GetSkillSlotList(m_SkillPlayType);
        }
        LoadSkillListByTabType();
    }

    private void LoadSkillListByTabType()
    {
        if (m_TabType == TabType.None)
            return;
        bool isPassive = m_TabType == TabType.Passive;
        m_CategoryActive[isPassive ? 1 : 0].SetActive(true);
        m_SkillPage.SetActive(!isPassive);
        m_PassivePage.SetActive(isPassive);
        if (isPassive)
            SetPassiveSlotList();
        else
            SetSkillSlotList();
    }

    private void SetSkillSlotList()
    {
        // Entry i holds the main skill of job type i + 1. Without an active row the entry is
        // skipped and keeps what it showed before.
        for (int i = 0; i < m_MainSkill.Count; i++)
        {
            if (zelTableSkillDes.Instance.GetActiveSkillDesByJobType(CharacterType, i + 1) is not { } active)
                continue;
            var entry = m_MainSkill[i];
            entry.m_SkillDesData = active;
            entry.m_Icon.Texture = active.GetIconIngameImage();
            entry.m_Select.SetActive(false);
            entry.m_Equip.SetActive(IsSlotted(active));
            // The page is filled again on each reload, so without clearing, the lists would double
            // and PassiveSum would count tunings twice.
            entry.m_PassiveList.Clear();
            entry.m_SubSkillList.Clear();
            foreach (var row in zelTableSkillDes.Instance.GetSkillDesListByJobType(CharacterType, active.m_Job_type))
            {
                if (row.m_Skill_type == SkillDesType.Passive)
                    entry.m_PassiveList.Add(row);
                else if (row.m_Skill_type == SkillDesType.Ability)
                    entry.m_SubSkillList.Add(row);
            }
            if (i < m_SubSkill.Count)
                SetMainSkillEntry(entry, m_SubSkill[i], active);
        }
    }

    private void SetMainSkillEntry(MainSkill aEntry, SubSkill aSub, zelTableSkillDes.SkillDes aActive)
    {
        aSub.m_Select.SetActive(false);
        bool isLocked = IsLocked(aActive);
        aEntry.m_Lock.SetActive(isLocked);
        aSub.m_Lock!.SetActive(isLocked);
        aEntry.m_Level.Node.SetActive(!isLocked);
        if (isLocked)
        {
            aEntry.m_Equip.SetActive(false);
            aEntry.m_LockLevel.Text = LockText(aActive);
            aSub.m_Level.Node.SetActive(false);
            if (aSub.m_LockLevel is { } subLock)
                subLock.Text = LockText(aActive);
        }
        else
        {
            aEntry.m_Level.Text = string.Format(LevelFormat, PassiveSum(aEntry));
            aEntry.m_Level.Color = GetLabelColorByColorType(ColorType.Active);
        }

        // No tab record for this play type means that no module is fitted, so the entry goes
        // blank.
        if (GetSkillTabInfoByTab(aActive.m_Job_type, m_SkillPlayType) is not { } tab)
        {
            Hide(aSub.m_Icon.Node, aSub.m_Level.Node, aSub.m_Equip);
            return;
        }
        if (zelTableSkillDes.Instance.GetSkillDesByTabAndSlotID(tab.skill_tab, tab.slot_id) is not { } fitted)
            return;
        aSub.m_Icon.Texture = fitted.GetIconImage();
        aSub.m_Icon.Node.SetActive(true);
        aSub.m_Equip!.SetActive(true);
        aSub.m_Level.Node.SetActive(true);
        aSub.m_Level.Text = SubSkillLevelText(StoredLevel(fitted.m_Skill_id));
    }

    private void SetPassiveSlotList()
    {
        var rows = zelTableSkillDes.Instance.GetSkillDesListByJobType(CharacterType, CommonPassiveTab);
        for (int i = 0; i < m_PassiveSkill.Count; i++)
        {
            // Slot ids count from 1: entry 4 takes the row with slot id 5. A slot without a row
            // leaves its entry unchanged.
            if (rows.Find(row => row.m_Slot_id == i + 1) is not { } row)
                continue;
            var entry = m_PassiveSkill[i];
            entry.m_SkillDesData = row;
            entry.m_Icon.Texture = row.GetIconImage();
            entry.m_Select.SetActive(false);
            SetPassiveLevel(entry.m_Level, row);
        }
    }

    public void SetSkillPoint()
    {
        // A play type outside the three keeps the points already shown.
        m_SkillPoint = m_SkillPlayType switch
        {
            SkillPlayType.Episode => ms_SkillPoint_Episode,
            SkillPlayType.Pvp => ms_SkillPoint_Pvp,
            SkillPlayType.Raid => ms_SkillPoint_Raid,
            _ => m_SkillPoint,
        };
        m_SkillPointNum.Text = m_SkillPoint.ToString();
        SetSkillModeNewMark();
    }

    private void SetSkillModeNewMark()
    {
        m_ModeNewIcon[0].SetActive(ms_SkillPoint_Episode > 0);
        // The lock list starts at the second mode, so Pvp is lock 0 and Raid lock 1; a locked mode
        // gets no mark even with points to spend. The lock nodes must have been set by InitUI
        // first.
        m_ModeNewIcon[1].SetActive(ms_SkillPoint_Pvp > 0 && !IsModeLocked(0));
        m_ModeNewIcon[2].SetActive(ms_SkillPoint_Raid > 0 && !IsModeLocked(1));
    }

    /// <summary>Marks again the main skills that stand in a slot, after the change popup.</summary>
    public void ChangeSkillEquip()
    {
        // IsSlotted searches m_SkillSlotList, so the list is fetched again before the marks are
        // set.
        m_SkillSlotList = GetSkillSlotList(m_SkillPlayType);
        foreach (var entry in m_MainSkill)
        {
            if (entry.m_SkillDesData is { } active)
                entry.m_Equip.SetActive(IsSlotted(active));
        }
    }

    private void OnClick_Mode(Node aButton)
    {
        OffSkillIncFx();
        // A locked mode returns before the marks are cleared, so the current play type stays on
        // screen. A node that is no mode button gives -1, matches no case and reloads the current
        // play type.
        switch (m_ModeBtn.IndexOf(aButton))
        {
            case 0:
                m_SkillPlayType = SkillPlayType.Episode;
                break;
            case 1 when IsModeLocked(0):
                Popups.Alarm(Localized.Str(Text.BattleSetLocked));
                return;
            case 1:
                m_SkillPlayType = SkillPlayType.Pvp;
                break;
            case 2 when IsModeLocked(1):
                Popups.Alarm(Localized.Str(Text.RaidSetLocked));
                return;
            case 2:
                m_SkillPlayType = SkillPlayType.Raid;
                break;
        }
        m_ModeActive.ForEach(node => node.SetActive(false));
        LoadSkillListByPlayType();
        SetSkillSlotInfo();
        SetSkillPoint();
    }

    private void OnClick_Category(Node aButton)
    {
        OffSkillIncFx();
        m_CategoryActive.ForEach(node => node.SetActive(false));
        switch (m_CategoryBtn.IndexOf(aButton))
        {
            case 0:
                (m_TabType, m_SkillType) = (TabType.Skill, SkillType.MainSkill);
                (m_MainSkillNum, m_MainPassiveNum, m_MainSubNum) = (0, 0, 0);
                break;
            // Index 4 selects the fifth passive, the same entry InitUI starts with.
            case 1:
                (m_PassiveNum, m_TabType, m_SkillType) = (4, TabType.Passive, SkillType.Passive);
                break;
        }
        LoadSkillListByTabType();
        SetSkillSlotInfo();
    }
}
