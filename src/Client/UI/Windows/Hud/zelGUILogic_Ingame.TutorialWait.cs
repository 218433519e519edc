namespace Ironlark.Client;

// The training sortie teaches one control at a time: a highlighted control waits for its first touch, and the
// level script goes on once every control it named has been used. Keys press the same widgets, so they count too.
public sealed partial class zelGUILogic_Ingame
{
    private const int FirstSkillSlot = 0;

    public List<LevelDataUICommand> m_WaitUIList = [];

    private zelUIJoyStick m_MoveJoyStick;

    private void BindTutorialWait(WindowBinder window) => m_MoveJoyStick = m_Move_Btn.Require<zelUIJoyStick>();

    /// <summary>Holds the level script until each listed control has been used once.</summary>
    public void WaitUITouch(List<LevelDataUICommand> aLevelDataUICommand)
    {
        // A copy, so that the row is whole again when the stage is played once more.
        m_WaitUIList = [.. aLevelDataUICommand];
        foreach (var command in aLevelDataUICommand)
        {
            switch (command)
            {
                case LevelDataUICommand.Episode_JoyStick_TutoEffect:
                    m_MoveJoyStick.Enabled = false;
                    Listener.Of(m_Move_Btn).Press = OnClick_Tuto_JoyStick;
                    break;
                case LevelDataUICommand.Episode_AttackBtn_TutoEffect:
                    Listener.Of(m_Attack_Btn.Node).Press = OnPress_Tuto_Attack;
                    break;
                case LevelDataUICommand.Episode_SkillBtn_TutoEffect:
                    SetFinalLock(true, AttackSlot, 1, 2);
                    SetClick(FirstSkillSlot, OnClick_Tuto_SkillBtn);
                    break;
                case LevelDataUICommand.Episode_EvadeBtn_TutoEffetct:
                    SetFinalLock(true, AttackSlot, 0, 1, 2);
                    SetFinalLock(false, EvadeSlot);
                    SetClick(EvadeSlot, OnClick_Tuto_EvadeBtn);
                    break;
                case LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect:
                    SetFinalLock(true, 0, 1, 2, EvadeSlot, AttackSlot);
                    SetFinalLock(false, SpecialSlot);
                    m_ActionKeyEnable = false;
                    SetClick(SpecialSlot, OnClick_Tuto_ActionKey);
                    break;
            }
        }
    }

    /// <summary>A used control's command is done; the last one ends the level step.</summary>
    public void CheckEndWaitUI(LevelDataUICommand aLevelDataUICommand)
    {
        m_WaitUIList.Remove(aLevelDataUICommand);
        if (m_WaitUIList.Count == 0)
            zelGameSystem.Instance.ClearCurrentLevel();
    }

    private void OnClick_Tuto_JoyStick(Node go, bool state)
    {
        if (state)
            EndJoyStickWait();
    }

    private void EndJoyStickWait()
    {
        m_MoveBtnTutoEffect.SetActive(false);
        m_MoveBtnTutoEffect2.SetActive(false);
        m_MoveJoyStick.Enabled = true;
        Listener.Of(m_Move_Btn).Press = null;
        CheckEndWaitUI(LevelDataUICommand.Episode_JoyStick_TutoEffect);
    }

    private void OnPress_Tuto_Attack(Node go, bool aState)
    {
        m_AttackBtnTutoEffect.SetActive(false);
        Listener.Of(m_Attack_Btn.Node).Press = BoolDelegate_Attack;
        BoolDelegate_Attack(go, aState);
        CheckEndWaitUI(LevelDataUICommand.Episode_AttackBtn_TutoEffect);
    }

    private void OnClick_Tuto_SkillBtn(Node go)
    {
        m_Skill01TutoEffect.SetActive(false);
        SetClick(FirstSkillSlot, OnClick_Skill);
        OnClick_Skill(go);
        SetFinalLock(false, AttackSlot, 1, 2);
        CheckEndWaitUI(LevelDataUICommand.Episode_SkillBtn_TutoEffect);
    }

    private void OnClick_Tuto_EvadeBtn(Node go)
    {
        m_EvadeBtnTutoEffect.SetActive(false);
        SetClick(EvadeSlot, OnClick_Skill);
        OnClick_Skill(go);
        SetFinalLock(false, AttackSlot, 0, 1, 2);
        CheckEndWaitUI(LevelDataUICommand.Episode_EvadeBtn_TutoEffetct);
    }

    private void OnClick_Tuto_ActionKey(Node go)
    {
        m_ActionKeyEnable = true;
        m_ActionKeyBtnTutoEffect.SetActive(false);
        SetClick(SpecialSlot, OnClick_Skill);
        OnClick_Skill(go);
        SetFinalLock(false, AttackSlot, 0, 1, 2, EvadeSlot);
        CheckEndWaitUI(LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect);
    }

    /// <summary>Gives a control its one click handler: a lesson's, or its own again.</summary>
    private void SetClick(int aSlot, Action<Node> aClick)
    {
        if (m_SkillBtnList[aSlot].m_Skill_ActiveBG is { } control)
            Listener.Of(control).Click = aClick;
    }

    /// <summary>Locks or frees controls whatever their cool-downs, as a lesson needs.</summary>
    private void SetFinalLock(bool aFinalLock, params int[] aSlots)
    {
        foreach (int slot in aSlots)
            m_SkillBtnList[slot].SetFinalLock(aFinalLock);
    }
}
