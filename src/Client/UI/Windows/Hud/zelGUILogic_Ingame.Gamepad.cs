namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    // The pad calls the pilot's presses itself, past the HUD's buttons: a lesson waiting for a touch of a button does
    // not hear of it. The special skill is fired whatever its button's state and counts toward no mission; the
    // thumbsticks call the drones out directly, past the checks of a touch on the slot.
    private static readonly (string Button, Action<zelGUILogic_Ingame> Act)[] PadButtons =
    [
        ("360_XButton", hud => hud.PadSkill(0)),
        ("360_YButton", hud => hud.PadSkill(1)),
        ("360_BButton", hud => hud.PadSkill(2)),
        ("360_LeftBumper", hud => hud.PadEvade()),
        ("360_RightBumper", hud => hud.PressSpecialSkill(Center)),
        ("360_StartButton", _ => { }),
        ("360_LeftThumbstickButton", hud => hud.DroneSummon(0)),
        ("360_RightThumbstickButton", hud => hud.DroneSummon(1)),
    ];

    /// <summary>
    /// One poll of the gamepad: A holds the attack; of the other buttons only the first that went down acts, and
    /// Start, which does nothing, keeps the drone summons of its frame from acting.
    /// </summary>
    public void XBOXInput()
    {
        if (Center is { } center && center.IsDie())
            return;
        if (Gamepad.GetButtonDown("360_AButton") && m_SkillBtnList[AttackSlot].m_SkillEnable)
            Center?.PressNormalAttackButton(true);
        // The release reaches the pilot even while the attack button is locked: dropped, it would leave the pilot
        // attacking on its own with nothing held, until A were pressed once more.
        if (Gamepad.GetButtonUp("360_AButton"))
            Center?.PressNormalAttackButton(false);
        foreach (var (button, act) in PadButtons)
        {
            if (!Gamepad.GetButtonDown(button))
                continue;
            act(this);
            return;
        }
    }

    private void PadSkill(int aSlot)
    {
        var slot = m_SkillBtnList[aSlot];
        if (slot.m_SkillEnable)
            UsedSkill(slot.m_SkillID, slot.m_SkillLevel, true);
    }

    private void PadEvade()
    {
        if (m_SkillBtnList[EvadeSlot].m_SkillEnable && Center is { } center)
            Evade(center);
    }
}
