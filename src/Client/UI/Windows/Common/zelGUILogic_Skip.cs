namespace Ironlark.Client;

/// <summary>The button that cuts a battle's intro short. It works once for each showing.</summary>
public sealed class zelGUILogic_Skip : WindowLogic
{
    private Button m_SkipBtn;

    protected override void Bind(WindowBinder window) => m_SkipBtn = window.Button("Skip_Btn", OnClick_SkipBtn);

    public void DoShow()
    {
        m_SkipBtn.Interactable = true;
        m_Window.DoShow();
    }

    private void OnClick_SkipBtn()
    {
        m_SkipBtn.Interactable = false;
        if (zelGameSystem.GetCurrentStageType() == StageType.Navy)
            Scenes.Find<zelBattleShipIntro>()?.DoSkip();
        else
            zelGameSystem.Instance.SkipSceneEffect();
    }
}
