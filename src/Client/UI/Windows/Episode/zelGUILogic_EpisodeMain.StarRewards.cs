namespace Ironlark.Client;

// The act's three star-reward steps, and the new marks on the difficulties and arrows behind which a
// star reward waits.
public sealed partial class zelGUILogic_EpisodeMain
{
    /// <summary>Fills the three star-reward steps for the stars earned in the act.</summary>
    public void SetStarReward(int aStarCount)
    {
        var thresholds = zelTableStageRewardStar.Instance.GetStarCountListByAct(m_ActId);
        var claimed = zelGlobalData.GetEpiStarList(m_ActId);
        if (thresholds.Count == 0)
        {
            // An act without reward rows offers nothing to claim.
            foreach (var step in m_StarReward)
                ShowStarRewardState(step, zelGUILogic_EpisodeStarPopup.StarRewardState.NORMAL);
            Log.Warning("Not found zelTableStageRewardStar actID : " + m_ActId);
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
        m_EpisodeListStarNew.Clear();
        int perAct = zelTableStageChapter.StagesPerAct;
        int firstAct = ActBase + 1;
        int lastAct = zelGlobalData.ms_EpisodeEndID / perAct;
        for (int act = firstAct; act <= lastAct; act++)
        {
            var stars = ActStarSum(
                Stages.GetStageListByDivision(act).Select(row => zelGlobalData.GetEpisode(row.m_Index)?.star)
            );
            if (zelGlobalData.GetEpiStarList(act).Count < StarLevelsReached(stars))
                m_EpisodeListStarNew.Add(act);
        }
        for (int grade = 1; grade <= 4; grade++)
            m_GradeNews[grade - 1].SetActive(CheckStarRewardNewByGrade(grade));
        int gradeFirst = ActBase + m_EndAct * (m_Grade - 1) + 1;
        int gradeLast = ActBase + m_EndAct * m_Grade;
        m_BackNew.SetActive(m_EpisodeListStarNew.Exists(act => act >= gradeFirst && act < m_ActId));
        m_ForwardNew.SetActive(m_EpisodeListStarNew.Exists(act => act > m_ActId && act <= gradeLast));
    }

    /// <summary>The new mark counts reward levels every five stars, up to three, whatever the reward rows say.</summary>
    public static int StarLevelsReached(int aStars) => Math.Clamp(aStars / StarsPerRewardLevel, 0, 3);

    /// <summary>The stars of an act's stages in order, up to the first stage not yet played.</summary>
    public static int ActStarSum(IEnumerable<int?> aStarsInOrder) =>
        aStarsInOrder.TakeWhile(star => star.HasValue).Sum(star => star!.Value);

    private const int StarsPerRewardLevel = 5;

    public bool CheckStarRewardNewByGrade(int aGrade) =>
        m_EndAct > 0
        && m_EpisodeListStarNew.Exists(act =>
            act > ActBase + m_EndAct * (aGrade - 1) && act <= ActBase + m_EndAct * aGrade
        );
}
