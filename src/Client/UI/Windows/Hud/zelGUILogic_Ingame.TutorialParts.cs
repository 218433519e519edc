/*
 * Turns one command of the level script into a change on the HUD: ShowPart picks the nodes by the
 * command and shows or hides them by aShow. It keeps no state of its own and works on fields that
 * the class fills in Bind, so it can run only after binding. A command without a case here changes
 * nothing.
 */
namespace Ironlark.Client;

// The single controls that a tutorial's script reveals one at a time, each with its highlight.
public sealed partial class zelGUILogic_Ingame
{
    /// <summary>The single parts that a tutorial reveals one at a time, each with its highlight.</summary>
    private void ShowPart(LevelDataUICommand aCommand, bool aShow)
    {
        switch (aCommand)
        {
            case LevelDataUICommand.Episode_UserInfo:
                m_TopCenterBG.SetActive(true);
                break;
            case LevelDataUICommand.Episode_JoyStick:
                m_BottomLeftBG.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_JoyStick_TutoEffect:
                m_MoveBtnTutoEffect.SetActive(aShow);
                m_MoveBtnTutoEffect2.SetActive(aShow);
                break;
            // The guard splits one command in two. With aShow true this case runs; with false the
            // plain case below takes over and hides just the attack button, leaving the bottom
            // right panel as it is.
            case LevelDataUICommand.Episode_AttackBtn when aShow:
                // The skill and special backgrounds go off before the panel comes on, so the
                // attack button is revealed without them; their own commands bring them later.
                foreach (var button in m_SkillBtnList)
                    button.m_SkillBG?.SetActive(false);
                m_SkillSpecialBtnBG.SetActive(false);
                m_Attack_Btn.Node.SetActive(true);
                m_BottomRightBG.SetActive(true);
                break;
            case LevelDataUICommand.Episode_AttackBtn:
                m_Attack_Btn.Node.SetActive(false);
                break;
            case LevelDataUICommand.Episode_AttackBtn_TutoEffect:
                m_AttackBtnTutoEffect.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_SkillBtn:
                // Take stops before EvadeSlot, so the evade button, which sits in the same list,
                // waits for its own command.
                m_SkillBtnList.Take(EvadeSlot).ToList().ForEach(button => button.m_SkillBG?.SetActive(aShow));
                break;
            case LevelDataUICommand.Episode_SkillBtn_TutoEffect:
                m_Skill01TutoEffect.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_EvadeBtn:
                m_SkillBtnList[EvadeSlot].m_SkillBG?.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_EvadeBtn_TutoEffetct:
                m_EvadeBtnTutoEffect.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_ActionKeyBtn:
                m_SkillSpecialBtnBG.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect:
                m_ActionKeyBtnTutoEffect.SetActive(aShow);
                break;
            case LevelDataUICommand.Episode_Combo_Bar:
                m_KillComboAddLock = false;
                break;
        }
    }
}
