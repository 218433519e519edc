/*
 * Chains three first-visit lessons by handing Flow a callback for each step. TutorialCheck picks
 * the lesson to begin with, and a step that continues a chain first checks that its group is still
 * not done. The steps set the same selection fields that clicks set, then redraw through
 * SetSkillSlotInfo, and the last callback leaves the window through Flow.GoBackState.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client;

// The first visit's lessons: a tuning is raised, a module fitted, and the pilot goes back to the hangar. While they
// run, the action buttons have no handlers and the lessons act for the player.
public sealed partial class zelGUILogic_Skill
{
    public IEnumerable<zelGUILogic_Tutorial.PageEvent_Tutorial> TutorialPages =>
        [TutorialPageEvent_Tab1, TutorialPageEvent_Tab2, TutorialPageEvent_Tab3];

    /// <summary>Starts the first skill lesson not done yet; false when all are.</summary>
    public bool TutorialCheck()
    {
        (TutorialGroupState Group, zelGUILogic_Tutorial.CallBackEvent_Tutorial Then)[] lessons =
        [
            (TU_F_Skill, OnTutoCompleteEvent_TU_Skill1),
            (TU_F_Skill_LevelUp, OnTutoCompleteEvent_TU_Skill_LevelUp1),
            (TU_F_Skill_Equip, OnTutoCompleteEvent_TU_Skill_Equip1),
        ];
        // Order matters: the first group not done wins, so with TU_F_Skill done and the other two
        // open, the level-up lesson starts and the equip lesson waits.
        foreach (var (group, then) in lessons)
        {
            if (IsDoneTutorial(group))
                continue;
            Flow.TutorialCheck(group, then, 0);
            return true;
        }
        return false;
    }

    private void OnTutoCompleteEvent_TU_Skill1(zelGUILogic_Tutorial aSender)
    {
        TutorialPageEvent_Tab1();
        if (!IsDoneTutorial(TU_F_Skill))
            Flow.TutorialCheck(TU_F_Skill, OnTutoCompleteEvent_TU_Skill2, 0);
    }

    private void OnTutoCompleteEvent_TU_Skill2(zelGUILogic_Tutorial aSender) => SkillLevelUp();

    private void CallBack_TutorialDone_TU_Skill()
    {
        if (!IsDoneTutorial(TU_F_Skill_LevelUp))
            Flow.TutorialCheck(TU_F_Skill_LevelUp, OnTutoCompleteEvent_TU_Skill_LevelUp1, 0);
    }

    private void OnTutoCompleteEvent_TU_Skill_LevelUp1(zelGUILogic_Tutorial aSender)
    {
        // SetSubSkill only switches the main page marks on, so old ones are cleared first; the
        // click flag makes it select the fitted module of main skill 0.
        HideEntrySelects();
        (m_MainSkillNum, m_IsSubSkillClick, m_SkillType) = (0, true, SkillType.SubSkill);
        SetSkillSlotInfo();
        if (!IsDoneTutorial(TU_F_Skill_LevelUp))
            Flow.TutorialCheck(TU_F_Skill_LevelUp, OnTutoCompleteEvent_TU_Skill_LevelUp2, 0);
    }

    private void OnTutoCompleteEvent_TU_Skill_LevelUp2(zelGUILogic_Tutorial aSender) => ClickSkillEquip(0);

    private void CallBack_TutorialDone_TU_LevelUp()
    {
        // DoSkillEquip runs before the equip lesson is requested, and also when that lesson is
        // already done.
        DoSkillEquip();
        if (!IsDoneTutorial(TU_F_Skill_Equip))
            Flow.TutorialCheck(TU_F_Skill_Equip, OnTutoCompleteEvent_TU_Skill_Equip1, 0);
    }

    private void OnTutoCompleteEvent_TU_Skill_Equip1(zelGUILogic_Tutorial aSender)
    {
        if (!IsDoneTutorial(TU_F_Skill_Equip))
            Flow.Send_TutorialDone(TU_F_Skill_Equip, CallBack_TutorialDone_TU_Skill_Equip2);
    }

    private void CallBack_TutorialDone_TU_Skill_Equip2() => Flow.GoBackState();
}
