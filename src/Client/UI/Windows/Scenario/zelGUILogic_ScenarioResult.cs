using static Ironlark.Client.zelGlobalData;
using ScenarioReward = Ironlark.Client.zelGUILogic_ScenarioMain.ScenarioFirstReward;

namespace Ironlark.Client;

/// <summary>
/// The end of a scenario stage: the pilot's experience filling from before the stage to after it, the experience and
/// gold the stage gave, and its reward. OK goes back to the scenario window.
/// </summary>
public sealed class zelGUILogic_ScenarioResult : WindowLogic
{
    private const float FillsPerSecond = 2f;

    private Label m_StageName;
    private Label m_Level;
    private Label m_NickName;
    private Label m_Exp;
    private ProgressBar m_ExpBar;
    private ProgressBar m_ExpBar_Back;
    private Label m_AddExp;
    private Label m_AddGold;

    private ScenarioReward m_ScenarioReward;
    private Button m_Okay;

    public int m_ResultTotalExp;
    public int m_BeforeResultTotalExp;
    public int m_ShowLevelUp;
    private bool m_IsExpUpdate;
    private bool m_IsMaxLevel;
    private bool m_IsSetData;
    private float m_ProgressPer;

    protected override void Bind(WindowBinder window)
    {
        m_StageName = window.Label("Act_Label");
        m_Level = window.Label("PilotLevel_Label");
        m_NickName = window.Label("NickName_Label");
        m_Exp = window.Label("EXP_Percent_Label");
        m_ExpBar = window.Find<ProgressBar>("EXP_Bar");
        m_ExpBar_Back = window.Find<ProgressBar>("EXP_Bar_Back");
        m_AddExp = window.Label("Exp_Label");
        m_AddGold = window.Label("Gold_Label");
        m_ScenarioReward = ScenarioReward.Bind(window.Within("Slot1"));
        m_Okay = window.Button("Okey_Btn", OnClick_Close);
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        m_Okay.Interactable = false;
        m_ShowLevelUp = 0;
        m_IsExpUpdate = false;
        m_ExpBar_Back.Node.SetActive(true);
        if (zelTableStage.Instance.GetStageByIndex(ms_PlayStageIndex) is { } stage)
            m_StageName.Text = stage.GetSubtitle();
        else
            DebugLog.Write("StageTable is Null! : " + ms_PlayStageIndex);
        m_NickName.Text = ms_Nickname;
        SetPilotExp();
        if (ms_StageResult is { } gained)
            (m_AddExp.Text, m_AddGold.Text) = ($"{gained.m_Exp}", $"{gained.m_Gold}");
        // The slot shows the last drop, as each fills the one slot in turn.
        if (ms_IngameResultDrop.Count == 0)
            m_ScenarioReward.m_Slot.SetActive(false);
        foreach (var drop in ms_IngameResultDrop)
            m_ScenarioReward.Show(drop.m_UserAssetType, drop.m_ID, drop.m_Amount);
        m_ProgressPer = 0;
        m_IsSetData = true;
        Restart(ExpAnimation());
    }

    private void SetPilotExp()
    {
        var table = zelTableCharacterExp.Instance;
        var pilot = GetCharacterByType(ms_LastSelect_CharacterID)!;
        int level = pilot.level;
        m_Level.Text = $"{level}";
        m_ResultTotalExp = table.GetAccumulateExpByLevel(level) + pilot.exp;
        int maxLevel = zelTableCommon.Instance.m_CharacterMaxLevel;
        m_IsMaxLevel = level >= maxLevel;
        // A refused end opens the result too, with what the last booked end left, which after sign-in is nothing: read
        // plainly, the missing gain would fail the result before it shows. No gain leaves the experience where it is.
        m_BeforeResultTotalExp = m_IsMaxLevel ? m_ResultTotalExp : m_ResultTotalExp - (ms_StageResult?.m_Exp ?? 0);
        int before = zelGUILogic_IngameResult.LevelBefore(table, level, maxLevel, m_BeforeResultTotalExp);
        if (before < level)
            m_ShowLevelUp = before + 1;
        if (m_IsMaxLevel)
        {
            (m_ExpBar.Value, m_ExpBar_Back.Value, m_Exp.Text) = (0, 0, $"{0:F2}%");
            return;
        }
        if (table.GetCharacterExpDataByLevel(before + 1) is not { } next)
        {
            Log.Error("CharacterExpTable is Null! : " + (before + 1));
            return;
        }
        float fraction = (m_BeforeResultTotalExp - table.GetAccumulateExpByLevel(before)) / (float)next.m_Need_exp;
        (m_ExpBar.Value, m_ExpBar_Back.Value, m_Exp.Text) = (fraction, fraction, $"{fraction * 100:F2}%");
    }

    private Routine ExpAnimation()
    {
        yield return Wait.Seconds(1);
        zelMainSystem.ShowMissionComplete();
        m_IsExpUpdate = true;
        if (m_ShowLevelUp > 0)
            Flow.ShowLevelup(m_ShowLevelUp).Run();
        yield return Wait.Seconds(1);
        m_Okay.Interactable = true;
    }

    protected override void OnUpdate()
    {
        if (!m_Init || !m_IsSetData || !m_IsExpUpdate)
            return;
        m_ProgressPer = MathF.Min(1, m_ProgressPer + FillsPerSecond * Time.DeltaTime);
        StepBar();
        if (m_ProgressPer >= 1)
            m_IsExpUpdate = false;
    }

    private void StepBar()
    {
        var table = zelTableCharacterExp.Instance;
        int exp = (int)float.Lerp(m_BeforeResultTotalExp, m_ResultTotalExp, m_ProgressPer);
        int level = table.GetLevelByExp(exp);
        var fraction = zelGUILogic_IngameResult.ExpFraction(
            exp,
            table.GetCharacterExpByLevel(level - 1),
            table.GetCharacterExpByLevel(level)
        );
        if (fraction is not { } share)
            return;
        // The fill has wrapped into the next level: the old level's share no longer belongs under it.
        if (m_ExpBar.Value > share)
            m_ExpBar_Back.Node.SetActive(false);
        m_ExpBar.Value = share;
        m_Exp.Text = $"{share * 100:F2}%";
    }

    private void OnClick_Close()
    {
        zelMainSystem.ShowLoadingGameTip();
        zelMainSystem.LoadScene(
            zelMainSystem.LobbyScene,
            zelMainSystem.LoadingGameWindow,
            GameState.Scenario_Main,
            true
        );
    }
}
