namespace Ironlark.Client;

/// <summary>Steers the test scene's A-unit with the HUD's stick while it is held.</summary>
public sealed class Tool_AunitGUI : Component
{
    /// <summary>The widget root of the A-unit HUD.</summary>
    public Node? m_Root;

    public Node? m_MoveController { get; private set; }
    public Button? m_Move_Btn { get; private set; }
    public zelUIJoyStick? m_UIJoyStick { get; private set; }
    public zelAUnitPlayer? m_AUnitPlayer { get; private set; }

    protected override void OnStart() => InitWindow();

    public void InitWindow()
    {
        m_MoveController = zelUtils.GetGameObjectByName(m_Root, "MoveControl");
        m_Move_Btn = zelUtils.GetGameObjectByName(m_Root, "Move_Btn")?.Get<Button>();
        m_UIJoyStick = m_Root?.GetInChildren<zelUIJoyStick>(includeInactive: true);
        m_AUnitPlayer = Scenes.Find<zelAUnitPlayer>();
    }

    protected override void OnUpdate()
    {
        if (m_UIJoyStick is { m_Pressed: true } stick)
            m_AUnitPlayer!.DirControl(new Vector3(-stick.joyStickPosY, stick.joyStickPosX, 0));
    }
}
