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

    // The banner put off while a story's portraits stand where it would lie.
    private bool m_WaitsForStory;

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>
    /// A story that opens as the fight begins would lie under the banner: the banner waits for its end and then names
    /// the stage in full.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!m_Init)
            return;
        bool talking = zelGameSystem.InstanceOrNull?.m_EpisodeTalk.IsAlive == true;
        if (talking && m_Window.IsShown)
        {
            m_Window.DoHide();
            m_WaitsForStory = true;
        }
        else if (m_WaitsForStory && !talking)
        {
            m_WaitsForStory = false;
            if (zelGameSystem.InstanceOrNull is not null && Flow.m_GameState.IsPlay)
                DoShow();
        }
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
