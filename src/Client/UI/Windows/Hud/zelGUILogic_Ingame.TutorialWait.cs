namespace Ironlark.Client;

// The training sortie teaches one control at a time: a highlighted control waits for its first touch, and the
// level script goes on once every control it named has been used. Keys press the same widgets, so they count too.
public sealed partial class zelGUILogic_Ingame
{
    /// <summary>A control's highlight: a ring on the control and a caption that names its key.</summary>
    private sealed class TutoEffect(Node? aRing, Node? aCaption)
    {
        public void SetActive(bool aActive)
        {
            aRing?.SetActive(aActive);
            aCaption?.SetActive(aActive);
        }
    }

    private const int FirstSkillSlot = 0;

    public List<LevelDataUICommand> m_WaitUIList = [];
    public bool m_ActionKeyEnable = true;

    private TutoEffect m_MoveBtnTutoEffect = new(null, null);
    private TutoEffect m_MoveBtnTutoEffect2 = new(null, null);
    private TutoEffect m_AttackBtnTutoEffect = new(null, null);
    private TutoEffect m_Skill01TutoEffect = new(null, null);
    private TutoEffect m_EvadeBtnTutoEffect = new(null, null);
    private TutoEffect m_ActionKeyBtnTutoEffect = new(null, null);

    private zelUIJoyStick? m_MoveJoyStick;
    private Action<Node, bool>? m_NormalAttackPress;
    private readonly Dictionary<int, Action<Node>?> m_NormalSkillClick = [];

    private TutoEffect[] TutoEffects =>
        [
            m_MoveBtnTutoEffect,
            m_MoveBtnTutoEffect2,
            m_AttackBtnTutoEffect,
            m_Skill01TutoEffect,
            m_EvadeBtnTutoEffect,
            m_ActionKeyBtnTutoEffect,
        ];

    private void BindTutorialWait(WindowBinder window)
    {
        TutoEffect Effect(string aRing, string aCaption) => new(window.TryFind(aRing), window.TryFind(aCaption));
        m_MoveJoyStick = m_MoveBtn.Get<zelUIJoyStick>();
        m_MoveBtnTutoEffect = Effect("Move_TutoEffect", "Move_TutoCaption");
        m_MoveBtnTutoEffect2 = Effect("Move_TutoEffect2", "");
        m_AttackBtnTutoEffect = Effect("Attack_TutoEffect", "Attack_TutoCaption");
        m_Skill01TutoEffect = Effect("Skill01_TutoEffect", "Skill01_TutoCaption");
        m_EvadeBtnTutoEffect = Effect("Skill04_TutoEffect", "Skill04_TutoCaption");
        m_ActionKeyBtnTutoEffect = Effect("SkillSpecial_TutoEffect", "SkillSpecial_TutoCaption");
    }

    private void HideTutoEffects()
    {
        foreach (var effect in TutoEffects)
            effect.SetActive(false);
    }

    /// <summary>The highlight that a level-script command shows or hides, if it names one.</summary>
    private bool ShowTutoEffect(LevelDataUICommand aCommand, bool aShow)
    {
        switch (aCommand)
        {
            case LevelDataUICommand.Episode_JoyStick_TutoEffect:
                m_MoveBtnTutoEffect.SetActive(aShow);
                m_MoveBtnTutoEffect2.SetActive(aShow);
                return true;
            case LevelDataUICommand.Episode_AttackBtn_TutoEffect:
                m_AttackBtnTutoEffect.SetActive(aShow);
                return true;
            case LevelDataUICommand.Episode_SkillBtn_TutoEffect:
                m_Skill01TutoEffect.SetActive(aShow);
                return true;
            case LevelDataUICommand.Episode_EvadeBtn_TutoEffetct:
                m_EvadeBtnTutoEffect.SetActive(aShow);
                return true;
            case LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect:
                m_ActionKeyBtnTutoEffect.SetActive(aShow);
                return true;
            default:
                return false;
        }
    }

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
                    m_MoveJoyStick?.Enabled = false;
                    Listener.Of(m_MoveBtn).Press = OnClick_Tuto_JoyStick;
                    break;
                case LevelDataUICommand.Episode_AttackBtn_TutoEffect:
                    var attack = Listener.Of(AttackButton);
                    m_NormalAttackPress ??= attack.Press;
                    attack.Press = OnPress_Tuto_Attack;
                    break;
                case LevelDataUICommand.Episode_SkillBtn_TutoEffect:
                    SetFinalLock(true, AttackSlot, 1, 2);
                    SwapClick(FirstSkillSlot, OnClick_Tuto_SkillBtn);
                    break;
                case LevelDataUICommand.Episode_EvadeBtn_TutoEffetct:
                    SetFinalLock(true, AttackSlot, 0, 1, 2);
                    SetFinalLock(false, EvadeSlot);
                    SwapClick(EvadeSlot, OnClick_Tuto_EvadeBtn);
                    break;
                case LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect:
                    SetFinalLock(true, 0, 1, 2, EvadeSlot, AttackSlot);
                    SetFinalLock(false, SpecialSlot);
                    m_ActionKeyEnable = false;
                    SwapClick(SpecialSlot, OnClick_Tuto_ActionKey);
                    break;
            }
        }
    }

    /// <summary>A used control's command is done; the last one ends the level step.</summary>
    public void CheckEndWaitUI(LevelDataUICommand aLevelDataUICommand)
    {
        m_WaitUIList.Remove(aLevelDataUICommand);
        if (m_WaitUIList.Count == 0)
            zelGameSystem.InstanceOrNull?.ClearCurrentLevel();
    }

    /// <summary>A movement key held while the stick waits for its first touch counts as that touch.</summary>
    public void OnMoveKeys()
    {
        if (m_MoveJoyStick is { Enabled: false })
            EndJoyStickWait();
    }

    private void OnClick_Tuto_JoyStick(Node go, bool state)
    {
        if (!state)
            return;
        EndJoyStickWait();
        // The touch that ended the wait already steers.
        (m_MoveJoyStick as IPointerTarget)?.OnPress(true);
    }

    private void EndJoyStickWait()
    {
        m_MoveBtnTutoEffect.SetActive(false);
        m_MoveBtnTutoEffect2.SetActive(false);
        m_MoveJoyStick?.Enabled = true;
        Listener.Of(m_MoveBtn).Press = null;
        CheckEndWaitUI(LevelDataUICommand.Episode_JoyStick_TutoEffect);
    }

    private void OnPress_Tuto_Attack(Node go, bool aState)
    {
        m_AttackBtnTutoEffect.SetActive(false);
        var normal = m_NormalAttackPress ?? ((_, pressed) => BoolDelegate_Attack(pressed));
        Listener.Of(AttackButton).Press = normal;
        normal(go, aState);
        CheckEndWaitUI(LevelDataUICommand.Episode_AttackBtn_TutoEffect);
    }

    private void OnClick_Tuto_SkillBtn(Node go)
    {
        m_Skill01TutoEffect.SetActive(false);
        RestoreClick(FirstSkillSlot, go);
        SetFinalLock(false, AttackSlot, 1, 2);
        CheckEndWaitUI(LevelDataUICommand.Episode_SkillBtn_TutoEffect);
    }

    private void OnClick_Tuto_EvadeBtn(Node go)
    {
        m_EvadeBtnTutoEffect.SetActive(false);
        RestoreClick(EvadeSlot, go);
        SetFinalLock(false, AttackSlot, 0, 1, 2);
        CheckEndWaitUI(LevelDataUICommand.Episode_EvadeBtn_TutoEffetct);
    }

    private void OnClick_Tuto_ActionKey(Node go)
    {
        m_ActionKeyEnable = true;
        m_ActionKeyBtnTutoEffect.SetActive(false);
        RestoreClick(SpecialSlot, go);
        SetFinalLock(false, AttackSlot, 0, 1, 2, EvadeSlot);
        CheckEndWaitUI(LevelDataUICommand.Episode_ActionKeyBtn_TutoEffect);
    }

    private Node AttackButton => m_SkillBtnList[AttackSlot].m_Button!.Node;

    private void SwapClick(int aSlot, Action<Node> aTutorial)
    {
        if (m_SkillBtnList[aSlot].m_Button is not { } button)
            return;
        var listener = Listener.Of(button.Node);
        if (!m_NormalSkillClick.ContainsKey(aSlot))
            m_NormalSkillClick[aSlot] = listener.Click;
        listener.Click = aTutorial;
    }

    /// <summary>Gives the control its own handler back, then lets it do what the touch asked of it.</summary>
    private void RestoreClick(int aSlot, Node go)
    {
        if (m_SkillBtnList[aSlot].m_Button is not { } button)
            return;
        m_NormalSkillClick.Remove(aSlot, out var normal);
        Listener.Of(button.Node).Click = normal;
        normal?.Invoke(go);
    }

    /// <summary>Locks or frees controls whatever their cool-downs, as a lesson needs.</summary>
    public void SetFinalLock(bool aFinalLock, params int[] aSlots)
    {
        foreach (int slot in aSlots)
        {
            var button = m_SkillBtnList[slot];
            button.m_FinalLock = aFinalLock;
            button.UIUpdate();
        }
    }
}
