namespace Ironlark.Client;

/// <summary>The button that cuts a battle's intro short. It works once for each showing.</summary>
public sealed class zelGUILogic_Skip : WindowLogic
{
    private Button m_SkipBtn;

    protected override void Bind(WindowBinder window) => m_SkipBtn = window.Button("Skip_Btn", OnClick_SkipBtn);

    /// <summary>Shows the button with its tap taken again.</summary>
    public void DoShow()
    {
        Listener.Of(m_SkipBtn.Node).Click = _ => OnClick_SkipBtn();
        m_Window.DoShow();
    }

    /// <summary>The first tap skips; the button keeps its look and takes no further tap until it is shown again.</summary>
    private void OnClick_SkipBtn()
    {
        Listener.Of(m_SkipBtn.Node).Click = null;
        if (zelGameSystem.GetCurrentStageType() == StageType.Navy)
            Scenes.Find<zelBattleShipIntro>()?.DoSkip();
        else
            zelGameSystem.Instance.SkipSceneEffect();
    }
}
