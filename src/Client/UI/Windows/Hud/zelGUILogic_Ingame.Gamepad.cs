namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    // The pad works the HUD's own skill buttons, as a finger would, so that cool-downs, locks and tutorial waits hold.
    // The special skill is fired past its button, whatever the button's state, and counts toward no mission; the
    // thumbsticks call the drones out directly, past the checks of a touch on the slot.
    private static readonly (string Button, Action<zelGUILogic_Ingame> Act)[] PadButtons =
    [
        ("360_XButton", hud => Tap(hud.m_SkillBtnList[0].m_Skill_ActiveBG)),
        ("360_YButton", hud => Tap(hud.m_SkillBtnList[1].m_Skill_ActiveBG)),
        ("360_BButton", hud => Tap(hud.m_SkillBtnList[2].m_Skill_ActiveBG)),
        ("360_LeftBumper", hud => Tap(hud.m_SkillBtnList[EvadeSlot].m_Skill_ActiveBG)),
        ("360_RightBumper", hud => hud.PressSpecialSkill(Center)),
        ("360_StartButton", _ => { }),
        ("360_LeftThumbstickButton", hud => hud.DroneSummon(0)),
        ("360_RightThumbstickButton", hud => hud.DroneSummon(1)),
    ];

    private Pointer? m_PadAttack;

    /// <summary>
    /// One poll of the gamepad: A holds the attack; of the other buttons only the first that went down acts, and
    /// Start, which does nothing, keeps the drone summons of its frame from acting.
    /// </summary>
    public void XBOXInput()
    {
        if (Center is { } center && center.IsDie())
            return;
        if (Gamepad.GetButtonDown("360_AButton") && m_SkillBtnList[AttackSlot].m_SkillEnable)
            m_PadAttack = PressWidget(m_Attack_Btn.Node);
        if (Gamepad.GetButtonUp("360_AButton") && m_PadAttack is { } finger)
        {
            m_PadAttack = null;
            finger.Release();
        }
        foreach (var (button, act) in PadButtons)
        {
            if (!Gamepad.GetButtonDown(button))
                continue;
            act(this);
            return;
        }
    }

    private static void Tap(Node? aNode)
    {
        if (aNode is not null)
            PressWidget(aNode)?.Release();
    }

    /// <summary>Puts a finger on a control, if it is shown and not covered; the caller lifts it.</summary>
    private static Pointer? PressWidget(Node aNode)
    {
        if (aNode.Get<HitBox>() is not { } box)
            return null;
        var finger = new Pointer();
        return finger.PressOn(box) ? finger : null;
    }
}
