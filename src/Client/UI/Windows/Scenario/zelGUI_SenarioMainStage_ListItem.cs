using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// One chapter in the scenario's list: its name, the stage and level it asks for, and once open its progress, the
/// time left in its period and whether it can be explored.
/// </summary>
[BindsIn("PF_SenarioMainStage_ListItem")]
public sealed class zelGUI_SenarioMainStage_ListItem : ListRow
{
    private static readonly Color Met = Color.FromBytes(82, 210, 109);
    private static readonly Color NotMet = Color.FromBytes(240, 14, 14);

    private Node m_Open;
    private Label m_StageName;
    private Label m_Progress;
    private Label m_OpenTerm;
    private Node m_Active;
    private Sprite m_Possible;
    private Node m_NotOpen;
    private Label m_StageLimit;
    private Label m_LevelLimit;
    private Node m_Deco;

    private DateTime m_EndTime;
    public int m_StageID;
    public HttpResponse.PlayChapterOpen.Result m_ChapterOpen = new();
    public bool m_IsLevel;
    public bool m_IsStage;

    protected override void Bind(WindowBinder row)
    {
        m_Open = row.Find("Open");
        m_StageName = row.Label("Name_Label");
        m_Progress = row.Label("Stage_Progress");
        m_OpenTerm = row.Label("Stage_Duration");
        m_Active = row.Find("Active");
        m_Possible = row.Sprite("Stage_Explore_feasible");
        m_NotOpen = row.Find("NotOpen");
        m_StageLimit = row.Label("Stage_Limit");
        m_LevelLimit = row.Label("Level_Limit");
        m_Deco = row.Find("Deco2");
        row.Button("Row_Btn", OnClick_Stage);
        Node.SetActive(true);
    }

    public void SetActiveMark(bool aActive) => m_Active.SetActive(aActive);

    /// <param name="aNum">The row's place in the list.</param>
    /// <param name="aLastCount">The place of the last row, which has no separator.</param>
    public void SetSenarioStageData(HttpResponse.PlayChapterOpen.Result aChapterOpen, int aNum, int aLastCount)
    {
        m_ChapterOpen = aChapterOpen;
        m_Deco.SetActive(aNum != aLastCount);
        m_Active.SetActive(aNum == 0);
        m_Possible.Node.SetActive(false);
        m_Open.SetActive(false);
        m_NotOpen.SetActive(false);
        (m_IsLevel, m_IsStage) = (false, false);

        var stages = zelTableStage.Instance.GetScenarioStageByDivision(aChapterOpen.division);
        if (stages.Count == 0)
        {
            DebugLog.Write("Scenario StageTable is Null! : " + aChapterOpen.division);
            return;
        }
        int cleared = aChapterOpen.m_Progresscount;
        m_StageID = zelGUILogic_ScenarioMain.CurrentStageOf(aChapterOpen);
        m_StageName.Text = stages[0].GetSubtitle();
        if (zelTableStage.Instance.GetStageByIndex(m_StageID) is { } stage)
            CheckRequirements(stage);
        else
            DebugLog.Write("StageTable is Null! : " + m_StageID);

        bool open = m_IsLevel && m_IsStage;
        m_Open.SetActive(open);
        m_NotOpen.SetActive(!open);
        if (!open)
            return;
        m_EndTime = ToDeviceTime(aChapterOpen.end);
        m_Progress.Text = Localized.Str(
            Text.ChapterProgress,
            zelGUILogic_ScenarioMain.ProgressPercent(cleared, stages.Count)
        );
        m_Possible.Node.SetActive(true);
        m_Possible.Greyscale = cleared != stages.Count;
        CountDown();
    }

    private void CheckRequirements(zelTableStage.Stage aStage)
    {
        if (aStage.m_Limit_index == 0)
            m_IsStage = true;
        else if (zelTableStage.Instance.GetStageByIndex(aStage.m_Limit_index) is { } needed)
        {
            m_IsStage = GetEpisode(aStage.m_Limit_index) is not null;
            // The act as the map's tab names it: the table numbers its divisions across the difficulties, so the
            // division alone would name the second difficulty's first act as a third.
            m_StageLimit.Text = needed.GetUnlockText();
            m_StageLimit.Color = m_IsStage ? Met : NotMet;
        }
        else
            DebugLog.Write("OpenStageTable is Null! : " + aStage.m_Limit_index);

        int level = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
        m_IsLevel = level >= aStage.m_Limit_level;
        m_LevelLimit.Text = Localized.Str(
            Text.ChapterLevelLimit,
            aStage.m_Limit_level,
            Localized.Str(Text.ChapterLevelNeeded)
        );
        m_LevelLimit.Color = m_IsLevel ? Met : NotMet;
    }

    protected override void OnLateUpdate()
    {
        if (m_IsLevel && m_IsStage)
            CountDown();
    }

    private void CountDown()
    {
        var left = m_EndTime - Time.Now;
        m_OpenTerm.Text =
            left.Days >= 1 ? Localized.Str(Text.DaysLeft, left.Days)
            : left.Hours >= 1 ? Localized.Str(Text.HoursAndMinutes, left.Hours, left.Minutes)
            : Localized.Str(Text.MinutesShort, left.Minutes);
    }

    /// <summary>An open chapter is chosen: the input is locked until the page shows its stage.</summary>
    private void OnClick_Stage()
    {
        if (!(m_IsLevel && m_IsStage))
            return;
        zelMainSystem.ShowLock();
        // A chapter row lives only in the scenario page's list, so the page is there whenever a row is tapped.
        var main = Windows.Get<zelGUILogic_ScenarioMain>()!;
        main.OnActiveScenarioStage();
        m_Active.SetActive(true);
        main.SetScenarioInfo(m_StageID, m_ChapterOpen);
    }
}
