namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    // The pad works the HUD's own buttons, as a finger would, so that cool-downs, locks and tutorial waits hold.
    private static readonly (string Button, Func<zelGUILogic_Ingame, Node?> Target)[] PadButtons =
    [
        ("360_XButton", hud => hud.m_SkillBtnList[0].m_Skill_ActiveBG),
        ("360_YButton", hud => hud.m_SkillBtnList[1].m_Skill_ActiveBG),
        ("360_BButton", hud => hud.m_SkillBtnList[2].m_Skill_ActiveBG),
        ("360_LeftBumper", hud => hud.m_SkillBtnList[EvadeSlot].m_Skill_ActiveBG),
        ("360_RightBumper", hud => hud.m_SkillBtnList[SpecialSlot].m_Skill_ActiveBG),
        ("360_StartButton", _ => null),
        ("360_LeftThumbstickButton", hud => hud.m_SummonsDroneList[0].m_DroneBG),
        ("360_RightThumbstickButton", hud => hud.m_SummonsDroneList[1].m_DroneBG),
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
        foreach (var (button, target) in PadButtons)
        {
            if (!Gamepad.GetButtonDown(button))
                continue;
            if (target(this) is { } node)
                PressWidget(node)?.Release();
            return;
        }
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
