namespace Ironlark.Client;

/// <summary>Names the stage being played, and whether it runs as a nova play.</summary>
public sealed class zelGUILogic_IngameStageInfo : WindowLogic
{
    private Label m_StageInfoLabel;
    private Label m_NovaTitle;

    protected override void Bind(WindowBinder window)
    {
        m_StageInfoLabel = window.Label("StageInfoLabel");
        m_NovaTitle = window.Label("Nova_StageInfo_Label");
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    public void DoBuild()
    {
        m_StageInfoLabel.Text = zelGameSystem.InstanceOrNull?.m_CurrentStage?.GetSubtitle() ?? "";
        m_NovaTitle.Text = NovaTitle(zelGameSystem.GetCurrentStageType(), zelGlobalData.ms_NovaStageType);
    }

    /// <summary>The title of a supernova stage, wherever a screen names one.</summary>
    internal const int SupernovaTitle = Text.SuperNovaTitle;

    public static string NovaTitle(StageType aStage, NovaStageType aNova) =>
        aStage is StageType.Dungeon_Episode or StageType.Super_Nova
            ? aNova switch
            {
                NovaStageType.Nova => Str(Text.NovaTitle),
                NovaStageType.SuperNova => Str(SupernovaTitle),
                _ => "",
            }
            : "";
}
