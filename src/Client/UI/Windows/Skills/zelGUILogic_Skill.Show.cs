/*
 * Prepares the window each time it is shown. DoShow drops the action handlers, asks TutorialCheck
 * for a lesson and restores the handlers only if none starts; DoBuild then resets the selection
 * and draws everything. Its order counts: InitUI sets the play type and the lock nodes, the lists
 * fill the entries, and only then can the detail view and the point marks read them.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Opening the window: the handlers wired or left off while a lesson runs, the first state of every
// entry, which play types are open, and whether main skills may be exchanged.
public sealed partial class zelGUILogic_Skill
{
    public void ConnectOnClickEvent()
    {
        Listener.Of(m_SkillResetBtn.Node).Click = OnClick_SkillReset;
        Listener.Of(m_SkillPointBtn.Node).Click = OnClick_SkillPoint;
        m_SubSlot.ForEach(slot => Listener.Of(slot.m_EquipBtn!.Node).Click = OnClick_SkillEquip);
        Listener.Of(m_SkillChangeBtn.Node).Click = OnClick_SkillChange;
        Listener.Of(m_SkillLevelUpBtn.Node).Click = OnClick_SkillLevelUp;
        Listener.Of(m_SkillMax.Node).Click = OnClick_SkillMax;
    }

    /// <summary>
    /// Clears the handlers of the action buttons only; the mode, category and entry clicks from
    /// WireEntries stay attached during a lesson.
    /// </summary>
    public void DisconnectOnClickEvent()
    {
        List<Button> buttons =
        [
            m_SkillResetBtn,
            m_SkillPointBtn,
            m_SkillChangeBtn,
            m_SkillLevelUpBtn,
            m_SkillMax,
            .. m_SubSlot.Select(slot => slot.m_EquipBtn!),
        ];
        buttons.ForEach(button => Listener.Of(button.Node).Click = null);
    }

    public void DoShow()
    {
        // Handlers from an earlier showing could still be set, so they go before a lesson may
        // start.
        DisconnectOnClickEvent();
        if (!TutorialCheck())
        {
            ConnectOnClickEvent();
            ShowDefeatPackage();
        }
        m_Window.DoShow();
        DoBuild();
    }

    public void DoBuild()
    {
        InitUI();
        CheckSkillChange();
        LoadSkillListByPlayType();
        SetSkillSlotInfo();
        SetSkillPoint();
    }

    private void InitUI()
    {
        (m_TabType, m_SkillType, m_SkillPlayType) = (TabType.Skill, SkillType.MainSkill, SkillPlayType.Episode);
        (m_MainSkillNum, m_MainPassiveNum, m_MainSubNum, m_PassiveNum) = (0, 0, 0, 4);
        m_IsSubSkillClick = false;
        m_ModeActive.ForEach(node => node.SetActive(false));
        m_ModeNewIcon.ForEach(node => node.SetActive(false));
        SetModeOpen(0, StageType.PVP_Single_1VS);
        SetModeOpen(1, StageType.Raid_Real);
        m_CategoryActive.ForEach(node => node.SetActive(false));
        foreach (var entry in m_MainSkill)
            Hide(entry.m_Equip, entry.m_Select, entry.m_Lock);
        foreach (var entry in m_SubSkill)
            Hide(entry.m_Icon.Node, entry.m_Level.Node, entry.m_Equip, entry.m_Select);
        m_PassiveSkill.ForEach(entry => entry.m_Select.SetActive(false));
        Hide(m_MainSlot.m_Equip, m_MainSlot.m_Lock);
        foreach (var slot in m_SubSlot)
            Hide(slot.m_Equip, slot.m_Select, slot.m_Lock, slot.m_Fx, slot.m_EquipBtn!.Node);
        m_PassiveSlot.m_Fx!.SetActive(false);
        m_MainSkillPassiveSlot.ForEach(slot => Hide(slot.m_Select, slot.m_Fx));
        ShowLevelUp(true);
    }

    private void SetModeOpen(int aIndex, StageType aStage)
    {
        // Icon and lock both follow from whether GetEpisode finds the stage that limits the
        // dungeon. IsModeLocked later reads the lock node itself, so that node's active state
        // serves as the record of the answer.
        zelTableStage.Instance.GetStageLimitByDungeon((int)aStage, out int stage);
        bool isOpen = GetEpisode(stage) is not null;
        m_ModeIcon[aIndex].SetActive(isOpen);
        m_ModeLock[aIndex].SetActive(!isOpen);
    }

    private bool IsModeLocked(int aIndex) => m_ModeLock[aIndex].ActiveSelf;

    /// <summary>Main skills are exchanged only once all of them are open.</summary>
    private void CheckSkillChange()
    {
        // Looks at job types 1 to 4 at most; one without an active row does not count as locked.
        // With main skills opening at 1, 5, 10 and 20, a level 12 pilot sees no change button.
        bool anyLocked = Enumerable
            .Range(1, Math.Min(m_MainSkill.Count, 4))
            .Select(job => zelTableSkillDes.Instance.GetActiveSkillDesByJobType(CharacterType, job))
            .Any(row => row is not null && IsLocked(row));
        m_SkillChangeBtn.Node.SetActive(!anyLocked);
    }

    private static void Hide(params Node?[] aNodes)
    {
        foreach (var node in aNodes)
            node?.SetActive(false);
    }
}
