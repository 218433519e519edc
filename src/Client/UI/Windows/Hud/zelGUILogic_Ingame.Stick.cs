namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame
{
    private const float KnobPressedAlpha = 0.58f;
    private const float BasePressedAlpha = 0.32f;
    private const float ReleasedAlpha = 0.02f;

    private Vector3 m_LastPos;

    private bool FloatingStick => zelGlobalData.ms_JoyStickMove == 1 && !zelGameSystem.IsTutorialStage();

    /// <summary>
    /// The stick shows while a finger holds it and all but vanishes when let go; the floating stick goes where the
    /// finger is.
    /// </summary>
    public void SetJoySickAlphaByPress(bool aPress)
    {
        var stick = FloatingStick ? m_MoveController_2 : m_MoveController;
        string knob = FloatingStick ? "Controller_2" : "Controller";
        foreach (var picture in stick.GetAllInChildren<Widget>())
        {
            if (picture.Node.Name == knob)
                picture.Alpha = aPress ? KnobPressedAlpha : ReleasedAlpha;
            else if (picture.Node.Name == "Move_BG")
                picture.Alpha = aPress ? BasePressedAlpha : ReleasedAlpha;
        }
        m_LastPos = Pointer.Current.WorldPosition;
        if (!FloatingStick)
            return;
        Pointer.Current.ClicksOnlyIfStill = true;
        m_MoveController_2.Position = m_LastPos;
    }
}
