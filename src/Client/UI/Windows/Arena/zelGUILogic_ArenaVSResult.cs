using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>
/// A duel's outcome: the title, the rank, the streak, the points of the match and the week's score. During a betting
/// series it also shows the series' picks and decides how it goes on.
/// </summary>
public sealed partial class zelGUILogic_ArenaVSResult : WindowLogic
{
    private Node m_Victory,
        m_Lose,
        m_TimeOver;
    private Node m_Part1,
        m_Part2;
    private Label m_Part1_Rank,
        m_Part1_RankPer,
        m_Part1_StreakLabel,
        m_Part2_Rank,
        m_Part2_RankPer;
    private Label m_BattleRecord;
    private Label m_ScoreLabel,
        m_StreakScoreLabel,
        m_TotalPointLabel,
        m_HonorPointLabel,
        m_WeekScoreLabel,
        m_DifferScoreLabel;
    private Node m_DetailBtn;
    private Label m_OkLabel;
    private bool m_Connected;

    protected override void Bind(WindowBinder window)
    {
        (m_Victory, m_Lose, m_TimeOver) = (
            window.Find("Victory_Title"),
            window.Find("Defect_Title"),
            window.Find("TimeOver_Title")
        );
        m_Part1 = window.Find("Part1");
        m_Part2 = window.Find("Part2");
        var part1 = window.Within("Part1");
        var part2 = window.Within("Part2");
        (m_Part1_Rank, m_Part1_RankPer) = (part1.Label("LeagueRanking_Label"), part1.Label("LeagueRankingPer_Label"));
        m_Part1_StreakLabel = part1.Label("Result_PvpSuccessiveNum_Label");
        (m_Part2_Rank, m_Part2_RankPer) = (part2.Label("LeagueRanking_Label"), part2.Label("LeagueRankingPer_Label"));
        m_BattleRecord = window.Label("Battle_Record");
        m_ScoreLabel = window.Label("Result_BasicPointNum_Label");
        m_StreakScoreLabel = window.Label("Result_SuccessivePointNum_Label");
        m_TotalPointLabel = window.Label("Result_AllGetPointNum_Label");
        m_HonorPointLabel = window.Label("Result_GetHonorPointNum_Label");
        m_WeekScoreLabel = window.Label("Result_WeekPointNum_Label");
        m_DifferScoreLabel = window.Label("Result_WeekPointPer_Label");
        m_DetailBtn = window.Find("Detail_Btn");
        window.Button("OK_Btn", OnClick_OK);
        m_OkLabel = window.Label("OK_Btn_Label");
        // The caption that the window's template would hold; the result writes it at its own moments only.
        m_OkLabel.Text = Localized.Str(Text.DuelOk);
        BindBetting(window);
    }

    public void DoShow()
    {
        var result = ms_Vs1Result;
        bool won = result.m_Vs1IsWin == InGameWinType.Win && !result.m_SeasoneEnd;
        zelSoundSystem.Instance.PlayBGSound(won ? SoundGameState.Ingame_Win : SoundGameState.Ingame_Fail).Run();
        m_Connected = false;
        DoBuild();
        m_Window.DoShow();
        Flow.HideLoading().Run();
    }

    public void DoBuild()
    {
        if (zelMainSystem.Instance.m_GameState == GameState.PVPRealVS_IngameResult)
            Fill();
        zelMainSystem.ShowMissionComplete();
        CheckEventMissionClear(null, true);
    }

    private void Fill()
    {
        var result = ms_Vs1Result;
        var info = ms_Vs1Info;
        foreach (var node in (Node[])[m_Victory, m_Lose, m_TimeOver, m_DetailBtn, m_Part1_StreakLabel.Node])
            node.SetActive(false);
        m_Betting.SetActive(false);
        if (result.m_SeasoneEnd)
        {
            // The season ended before the match could be scored.
            m_Lose.SetActive(true);
            foreach (
                var label in (Label[])
                    [m_Part1_StreakLabel, m_ScoreLabel, m_StreakScoreLabel, m_TotalPointLabel, m_HonorPointLabel]
            )
                label.Text = "-";
            m_WeekScoreLabel.Text = Localized.Str(Text.SeasonOver);
            m_DifferScoreLabel.Text = "";
            if (ms_IsArenaVsBetting)
            {
                Flow.StopDuelBetting(Vs1BettingResultState.SeasonEnd, SeriesEnded);
                // The season has ended the series whatever the stop's answer.
                EndDuelBetting();
                ShowBettingRecord();
            }
            return;
        }
        var title = result.m_Vs1IsWin switch
        {
            InGameWinType.TimeOver => m_TimeOver,
            InGameWinType.Lose => m_Lose,
            InGameWinType.Win => m_Victory,
            _ => null,
        };
        title?.SetActive(true);
        // A victory shows the streak's count; its text is the streak's whenever the streak's block is used.
        m_Part1_StreakLabel.Node.SetActive(result.m_Vs1IsWin == InGameWinType.Win);
        bool streak = info.streak >= 1;
        m_Part1.SetActive(streak);
        m_Part2.SetActive(!streak);
        var (rank, share) = streak ? (m_Part1_Rank, m_Part1_RankPer) : (m_Part2_Rank, m_Part2_RankPer);
        rank.Text = Localized.Str(Text.RankFormat, result.m_Rank);
        share.Text = $"{result.m_RankPercent}%";
        if (streak)
            m_Part1_StreakLabel.Text = $"{info.streak}";
        m_BattleRecord.Text = Localized.Str(Text.DuelBattleRecord, info.win + info.lose, info.win, info.lose);
        int total = result.m_AddScore + result.m_StreakPoint;
        m_ScoreLabel.Text = $"{result.m_AddScore}";
        m_StreakScoreLabel.Text = $"{result.m_StreakPoint}";
        m_TotalPointLabel.Text = $"{total}";
        m_HonorPointLabel.Text = $"{result.m_Vs1PvpHonorPoint}";
        m_WeekScoreLabel.Text = Grouped(info.score);
        m_DifferScoreLabel.Node.SetActive(Math.Abs(total) >= 1);
        m_DifferScoreLabel.Text = Localized.Str(total > 0 ? Text.DuelScoreUp : Text.DuelScoreDown, Math.Abs(total));
        m_DifferScoreLabel.Color = GetLabelColorByColorType(total > 0 ? ColorType.Green : ColorType.Red);
        // Without a series the button offers the way on; a series' countdown or settlement writes its own caption.
        if (ms_IsArenaVsBetting)
            DecideSeries();
        else
            m_OkLabel.Text = Localized.Str(Text.ResultGoOn);
        m_Connected = true;
    }

    private void OnClick_OK()
    {
        if (!m_Connected || zelMainSystem.Instance.m_GameState != GameState.PVPRealVS_IngameResult)
            return;
        // A developer tool's duel has no lobby to go back to: the play harness starts afresh, as after its other stages.
        if (zelMainSystem.ms_StartType != zelMainSystem.StartType.CI)
        {
            if (zelMainSystem.ms_StartType == zelMainSystem.StartType.ToolPlayOnly)
                zelMainSystem.ReLoadPlayOnly();
            return;
        }
        if (ms_IsArenaVsBetting)
        {
            AskToStop();
            return;
        }
        zelMainSystem.ShowLoadingGameTip();
        zelMainSystem.LoadScene(
            zelMainSystem.LobbyScene,
            zelMainSystem.LoadingGameWindow,
            GameState.PVPRealVS_Main,
            aClearTable: true
        );
    }
}
