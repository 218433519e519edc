namespace Ironlark.Client;

/// <summary>The chapters of the story, each with its stars; choosing one opens the episode map on it.</summary>
public sealed class zelGUILogic_EpisodeZone : WindowLogic
{
    public const string m_EpisodeZoneListItem = "PF_EpisodeZone_ListItem";

    private RowGrid m_Grid;

    protected override void Bind(WindowBinder window) => m_Grid = window.Grid("Page_Grid", scroll: "Page_Panel");

    public void DoShow()
    {
        TutorialCheck();
        DoBuild();
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }

    public void DoBuild()
    {
        m_Grid.Show<zelGUI_EpisodeZone_ListItem, zelTableStageChapter.StageChapter>(
            m_EpisodeZoneListItem,
            zelTableStageChapter.Instance.GetStageChapterList(),
            (row, chapter) => row.SetEpisodeZone(chapter)
        );
    }

    /// <summary>Once the second chapter is in reach, its tutorial runs when the chapters are shown.</summary>
    public void TutorialCheck()
    {
        var records = zelGlobalData.ms_PlayEpisodeList;
        if (
            records.Count > 0
            && zelTableStageChapter.Instance.GetStageChapterByIndex(2) is { } second
            && records[^1].episode_idx + 1 >= second.m_Need_stage_id
            && !zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Stage_Chapter)
        )
            Flow.TutorialCheck(TutorialGroupState.TU_Stage_Chapter, OnTutoCompleteEvent_TU_Stage_Chapter);
    }

    public void OnTutoCompleteEvent_TU_Stage_Chapter(zelGUILogic_Tutorial aSender)
    {
        zelGlobalData.FinishConditionalLesson(TutorialGroupState.TU_Stage_Chapter);
        Popups.LessonRewards();
    }
}
