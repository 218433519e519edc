/*
 * Derives the act and difficulty to show from the last play record and the chapter's range of
 * stages. ShowEpisode drives it: FocusProgress sets m_Grade and m_ActId from progress,
 * ShowLastViewedAct may replace them with the act last looked at, and the drawing methods then
 * read those two fields. The chapter range and the last viewed act live in zelGlobalData, so they
 * outlast a single call. OpenDifficulties has to run before SetLevelSelect, which reads the
 * buttons it sets.
 */
namespace Ironlark.Client;

// Which act and difficulty the window shows: the player's progress, the difficulties open, the arrows between acts
// and the background's tint. The act's stages and its star rewards are drawn in their own files.
public sealed partial class zelGUILogic_EpisodeMain
{
    /// <summary>
    /// Indexed by difficulty less one, so m_Grade must lie between 1 and 4 wherever a tint is read.
    /// </summary>
    private static readonly Color[] GradeTints =
    [
        Color.FromBytes(255, 255, 255, 255),
        Color.FromBytes(214, 137, 137, 255),
        Color.FromBytes(90, 63, 63, 255),
        Color.FromBytes(37, 32, 180, 255),
    ];

    private const string TintProperty = "_TintColor";
    private const float BossAheadNoiseSpeed = 10;
    private const float BossAheadDistortion = 100;
    private static readonly Color BossAheadTint = Color.FromBytes(52, 52, 52, 127);
    private static readonly Color BossInReachTint = Color.FromBytes(127, 127, 127, 127);

    private Picture m_BossTexture = null!;

    private static zelTableStage Stages => zelTableStage.Instance;

    private static List<HttpResponse.PlayEpisodeList.Result> Records => zelGlobalData.ms_PlayEpisodeList;

    /// <summary>The act number that the chapter's first act follows.</summary>
    private static int ActBase => (zelGlobalData.ms_EpisodeStartID - 1) / zelTableStageChapter.StagesPerAct;

    /// <summary>Works out the act, the difficulty and the open difficulties, and draws them.</summary>
    public void ShowEpisode()
    {
        // FocusProgress leaves m_ActId alone when it finds no stage row, so this floor is what the
        // lookups below then work with.
        if (m_ActId < 1)
            m_ActId = 1;
        int openLevel = FocusProgress();
        ShowLastViewedAct();
        // Serves as the number of acts per difficulty in the chapter: positions are taken modulo
        // it, and 0 means there are none to step through.
        m_EndAct = Stages.GetEndActByGrade(m_Grade, zelGlobalData.ms_EpisodeStartID, zelGlobalData.ms_EpisodeEndID);
        m_EpisodeSeason = (EpisodeSeason)zelTableStageChapter.Instance.GetStageEpisodeSeasonByActID(m_ActId);
        if (
            zelGUIResManager.Instance.GetEpisodeBGTex(
                m_EpisodeSeason == EpisodeSeason.S1 ? "BG_Episode 1" : "BG_Episode 2"
            ) is
            { } background
        )
            m_BGTex.Texture = background;
        OpenDifficulties(openLevel);
        SetLevelSelect();
        SetAct();
        SetActButton();
        var tint = GradeTints[m_Grade - 1];
        // Both ends get the same colour, so opening the window shows the tint without a fade;
        // SetTweenBG does the fading on later moves.
        if (m_BGTextureTween is not null)
            (m_BGTextureTween.From, m_BGTextureTween.To) = (tint, tint);
        SetEventHotTimeIcon();
        // In any other game state the call only redraws. Here it also starts the chain of checks
        // that ends by connecting the buttons.
        if (zelMainSystem.Instance.m_GameState == GameState.EpisodeMain)
        {
            SetPopupCheckState(PopupCheckState.SuperNovaKey);
            zelMainSystem.ShowMissionComplete();
            m_Window.DoShow();
        }
    }

    // Returns how many difficulties above Easy are open: 2 opens all, -1 none.
    private int FocusProgress()
    {
        int progress = Records.Count > 0 ? Records[^1].episode_idx : 0;
        // Without a play record the first chapter's opening stage counts as progress, and the
        // chapter range is set to match.
        if (progress == 0)
        {
            if (zelTableStageChapter.Instance.GetStageChapterByIndex(1) is { } first)
            {
                progress = first.m_Start_id;
                (zelGlobalData.ms_EpisodeStartID, zelGlobalData.ms_EpisodeEndID) = (
                    first.m_Start_id,
                    first.m_End_stage
                );
            }
            else
            {
                DebugLog.Write("StageChapterTalbe is Null!      >>  1");
            }
        }
        if (zelGlobalData.ms_EpisodeStartID == 0 || zelGlobalData.ms_EpisodeEndID == 0)
        {
            zelTableStageChapter.Instance.GetStageStartEndIDByStageIndex(progress, out int start, out int end);
            (zelGlobalData.ms_EpisodeStartID, zelGlobalData.ms_EpisodeEndID) = (start, end);
        }
        // Progress outside the chapter is pulled to its nearer end: in a chapter of stages 41 to
        // 80, progress 25 becomes 41 and progress 95 becomes 80.
        progress = Math.Max(zelGlobalData.ms_EpisodeStartID, Math.Min(progress, zelGlobalData.ms_EpisodeEndID));
        if (Stages.GetStageByIndex(progress) is not { } played)
        {
            DebugLog.Write("StageTable is Null!     >>      " + progress);
            return -1;
        }

        // These values hold while progress is no further than the chapter's first stage: that
        // stage is in focus and only Easy is open.
        var (focus, openLevel, stageId) = (played, -1, 1);
        // Past the first stage the focus is the stage after the last one played, and its
        // difficulty sets the level: a next stage of grade 2 gives 0, grade 4 gives 2. When the
        // next index lies beyond the chapter, or has no row, the focus stays on the played stage
        // and every difficulty opens.
        if (progress > zelGlobalData.ms_EpisodeStartID)
        {
            (focus, openLevel) =
                played.m_Next_Index > zelGlobalData.ms_EpisodeEndID ? (played, 2)
                : Stages.GetStageByIndex(played.m_Next_Index) is { } next ? (next, next.m_Stage_grade - 2)
                : (played, 2);
            stageId = focus.m_Stage_id;
            // Filled only when empty, so that an act the player has browsed to is not overwritten
            // by progress.
            if (zelGlobalData.ms_ShowEpisodeAct == 0)
                (zelGlobalData.ms_ShowEpisodeGrade, zelGlobalData.ms_ShowEpisodeAct) = (
                    focus.m_Stage_grade,
                    focus.m_Division
                );
        }
        else
        {
            (zelGlobalData.ms_ShowEpisodeGrade, zelGlobalData.ms_ShowEpisodeAct) = (
                focus.m_Stage_grade,
                focus.m_Division
            );
        }
        // The act as its tab numbers it, not the division: Normal's first act, division 3, read "ACT3-1" under a
        // tab that says "ACT 1".
        m_ReturnBtn_Label.Text = $"ACT{focus.GetShownAct()}-{stageId}";
        m_Grade = focus.m_Stage_grade;
        // All three start at the act of progress; ShowLastViewedAct may then move the first two,
        // while m_ClearAct stays.
        m_ActId = m_SelectAct = m_ClearAct = focus.m_Division;
        return openLevel;
    }

    private void ShowLastViewedAct()
    {
        int act = zelGlobalData.ms_ShowEpisodeAct;
        int perAct = zelTableStageChapter.StagesPerAct;
        // The remembered act counts only if it belongs to this chapter. With 5 stages to an act,
        // stages 41 to 80 give 41 / 5 = 8 and 80 / 5 = 16, so acts 9 to 16 pass.
        if (act > 0 && zelGlobalData.ms_EpisodeStartID / perAct < act && act <= zelGlobalData.ms_EpisodeEndID / perAct)
            (m_Grade, m_ActId, m_SelectAct) = (zelGlobalData.ms_ShowEpisodeGrade, act, act);
    }

    private void OpenDifficulties(int aOpenLevel)
    {
        for (int grade = 2; grade <= 4; grade++)
        {
            // Level 0 opens Normal, 1 Normal and Hard, 2 every difficulty.
            bool open = aOpenLevel >= grade - 2 && aOpenLevel is >= 0 and <= 2;
            m_GradeLocks[grade - 1]?.SetActive(!open);
            m_GradeBtns[grade - 1].Interactable = open;
        }
        // Easy is open whatever the level, even at -1; the three flags below are read back from
        // the buttons, so they must follow the loop.
        m_GradeBtns[0].Interactable = true;
        m_IsNormalOpen = m_GradeBtns[1].Interactable;
        m_IsHardOpen = m_GradeBtns[2].Interactable;
        m_IsHellOpen = m_GradeBtns[3].Interactable;
    }

    public void SetLevelSelect()
    {
        for (int grade = 1; grade <= 4; grade++)
            m_GradeSelects[grade - 1].SetActive(m_GradeBtns[grade - 1].Interactable && m_Grade == grade);
    }

    /// <summary>
    /// Hides an arrow at either end of the difficulty's acts, and both when m_EndAct is 0, which
    /// would also break the modulo below.
    /// </summary>
    public void SetActButton()
    {
        m_BackBtn.Node.SetActive(true);
        m_ForwardBtn.Node.SetActive(true);
        if (m_EndAct == 0)
        {
            m_BackBtn.Node.SetActive(false);
            m_ForwardBtn.Node.SetActive(false);
            DebugLog.Write("EndAct is Error     >>  ");
            return;
        }
        // Position within the difficulty, from 0. With two acts each, act 3 gives 0 and loses the
        // back arrow, act 4 gives 1 and loses the forward arrow.
        int position = (m_ActId - 1) % m_EndAct;
        if (position < 1)
            m_BackBtn.Node.SetActive(false);
        if (position + 1 >= m_EndAct)
            m_ForwardBtn.Node.SetActive(false);
    }

    public void SetTweenBG()
    {
        if (m_BGTextureTween is null)
            return;
        // Starts from the colour the background has now, so the fade does not jump when acts are
        // changed quickly.
        m_BGTextureTween.From = m_BGTex.Color;
        m_BGTextureTween.To = GradeTints[m_Grade - 1];
        m_BGTextureTween.Restart();
    }
}
