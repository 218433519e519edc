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
        // The battle plays the stage that was started; before its map is up, the started one is named.
        var stage =
            zelGameSystem.InstanceOrNull?.m_CurrentStage
            ?? zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex);
        m_StageInfoLabel.Text = stage?.GetShownSubtitle() ?? "";
        m_NovaTitle.Text = NovaTitle(stage?.m_Type ?? StageType.None, zelGlobalData.ms_NovaStageType);
    }

    public static string NovaTitle(StageType aStage, NovaStageType aNova) =>
        aStage is StageType.Dungeon_Episode or StageType.Super_Nova
            ? aNova switch
            {
                NovaStageType.Nova => Str(Text.NovaTitle),
                NovaStageType.SuperNova => Str(Text.SuperNovaTitle),
                _ => "",
            }
            : "";
}
