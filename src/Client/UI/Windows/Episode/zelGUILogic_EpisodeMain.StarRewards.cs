namespace Ironlark.Client;

// The act's three star-reward steps, and the new marks on the difficulties and arrows behind which a
// star reward waits.
public sealed partial class zelGUILogic_EpisodeMain
{
    /// <summary>Fills the three star-reward steps for the stars earned in the act.</summary>
    public void SetStarReward(int aStarCount)
    {
        m_StarCount = aStarCount;
        var thresholds = zelTableStageRewardStar.Instance.GetStarCountListByAct(m_ActId);
        var claimed = zelGlobalData.GetEpiStarList(m_ActId);
        if (thresholds.Count == 0)
        {
            // An act without reward rows offers nothing to claim.
            foreach (var step in m_StarReward)
                ShowStarRewardState(step, zelGUILogic_EpisodeStarPopup.StarRewardState.NORMAL);
            DebugLog.Write("Not found zelTableStageRewardStar actID : " + m_ActId);
            return;
        }
        int before = 0;
        for (int i = 0; i < m_StarReward.Length; i++)
        {
            var step = m_StarReward[i];
            int need = i < thresholds.Count ? thresholds[i] : (i + 1) * 5;
            step.m_StarCount_Label.Text = need.ToString();
            ShowStarRewardState(
                step,
                claimed.Contains(need) ? zelGUILogic_EpisodeStarPopup.StarRewardState.CLEAR
                    : aStarCount >= need ? zelGUILogic_EpisodeStarPopup.StarRewardState.ACTIVE
                    : zelGUILogic_EpisodeStarPopup.StarRewardState.NORMAL
            );
            m_StarSlider[i].Value =
                need > before ? Math.Clamp((aStarCount - before) / (float)(need - before), 0, 1) : 1;
            before = need;
        }
    }

    private static void ShowStarRewardState(StarReward aStep, zelGUILogic_EpisodeStarPopup.StarRewardState aState)
    {
        aStep.m_StarRewardState = aState;
        aStep.m_NoClear.SetActive(aState == zelGUILogic_EpisodeStarPopup.StarRewardState.NORMAL);
        aStep.m_Active.SetActive(aState == zelGUILogic_EpisodeStarPopup.StarRewardState.ACTIVE);
        aStep.m_Clear.SetActive(aState == zelGUILogic_EpisodeStarPopup.StarRewardState.CLEAR);
        aStep.m_NewIcon.SetActive(aState == zelGUILogic_EpisodeStarPopup.StarRewardState.ACTIVE);
    }

    /// <summary>Marks the difficulties and arrows behind which a star reward waits.</summary>
    public void CheckEpisodeStarRewardNew()
    {
        m_BackNew.SetActive(false);
        m_ForwardNew.SetActive(false);
        foreach (var mark in m_GradeNews)
            mark.SetActive(false);
        m_EpisodeListStarNew.Clear();
        foreach (int act in ActsOfGrade(m_Grade).Where(HasUnclaimedStarReward))
        {
            m_EpisodeListStarNew.Add(act);
            if (act < m_ActId)
                m_BackNew.SetActive(true);
            else if (act > m_ActId)
                m_ForwardNew.SetActive(true);
        }
        bool[] open = [m_IsNormalOpen, m_IsHardOpen, m_IsHellOpen];
        int openGrades = 1 + open.TakeWhile(isOpen => isOpen).Count();
        for (int grade = 1; grade <= openGrades; grade++)
            m_GradeNews[grade - 1].SetActive(CheckStarRewardNewByGrade(grade));
    }

    /// <summary>The acts of one difficulty of the chapter shown.</summary>
    private IEnumerable<int> ActsOfGrade(int aGrade)
    {
        int perAct = zelTableStageChapter.StagesPerAct;
        if (zelTableStageChapter.Instance.GetStageChapterByIndex((int)m_EpisodeSeason) is { } chapter)
        {
            int acts = (chapter.m_End_stage - chapter.m_Start_id + 1) / (perAct * 4);
            int first = chapter.m_Start_id / perAct + acts * (aGrade - 1) + 1;
            return Enumerable.Range(first, Math.Max(0, acts));
        }
        int layouts = m_ActList.Count;
        return Enumerable.Range(layouts * (aGrade - 1) + 1, layouts);
    }

    private static bool HasUnclaimedStarReward(int aAct) =>
        zelGlobalData.GetEpiStarList(aAct).Count
        < StarLevelsReached(
            ActStarSum(Stages.GetStageListByDivision(aAct).Select(row => zelGlobalData.GetEpisode(row.m_Index)?.star))
        );

    /// <summary>The new mark counts reward levels every five stars, up to three, whatever the reward rows say.</summary>
    public static int StarLevelsReached(int aStars) => Math.Clamp(aStars / StarsPerRewardLevel, 0, 3);

    /// <summary>The stars of an act's stages in order, up to the first stage not yet played.</summary>
    public static int ActStarSum(IEnumerable<int?> aStarsInOrder) =>
        aStarsInOrder.TakeWhile(star => star.HasValue).Sum(star => star!.Value);

    private const int StarsPerRewardLevel = 5;

    /// <summary>Whether an act of a difficulty has a star reward to claim.</summary>
    public bool CheckStarRewardNewByGrade(int aGrade) => ActsOfGrade(aGrade).Any(HasUnclaimedStarReward);
}
