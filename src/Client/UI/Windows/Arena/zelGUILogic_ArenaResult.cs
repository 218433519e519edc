/*
 * Fills the result window from what the match left in zelGlobalData, which must be stored before
 * DoShow runs. DoShow picks the music, shuts the gate on OK, has DoBuild fill the labels and then
 * shows the window. ShowSeasonChanged writes placeholders and opens the gate itself, while
 * ShowOutcome works out league and score and leaves the gate to the event mission check's
 * callback. OnClick_OK reads that gate, m_Connected, before it loads the lobby scene.
 */
namespace Ironlark.Client;

/// <summary>
/// The outcome of a drone arena battle: the title, the league and its rank, the points won, the honour earned and
/// the new score with its change. Its OK goes back to the arena through the lobby.
/// </summary>
public sealed class zelGUILogic_ArenaResult : WindowLogic
{
    private Label m_LeagueName;
    private Picture m_LeagueIcon;
    private Label m_LeagueRank;
    private Label m_LeagueRank_Per;
    private Label m_LeagueState;
    private Label m_RemainPoint;
    private Node m_Victory;
    private Node m_Lose;
    private Node m_TimeOver;
    private Label m_TotalPointLabel;
    private Label m_HonorPointLabel;
    private Label m_WeekScoreLabel;
    private Label m_DifferScoreLabel;
    private bool m_Connected;

    protected override void Bind(WindowBinder window)
    {
        m_LeagueName = window.Label("League_Name");
        m_LeagueIcon = window.Find<Picture>("League_Icon");
        m_LeagueRank = window.Label("LeagueRanking_Label");
        m_LeagueRank_Per = window.Label("LeagueRankingPer_Label");
        m_LeagueState = window.Label("LeagueState_Label");
        m_RemainPoint = window.Label("RemainPoint_Label");
        m_Victory = window.Find("Victory_Title");
        m_Lose = window.Find("Defect_Title");
        m_TimeOver = window.Find("TimeOver_Title");
        m_TotalPointLabel = window.Label("Result_AllGetPointNum_Label");
        m_HonorPointLabel = window.Label("Result_GetHonorPointNum_Label");
        m_WeekScoreLabel = window.Label("Result_WeekPointNum_Label");
        m_DifferScoreLabel = window.Label("Result_WeekPointPer_Label");
        window.Button("OK_Btn", OnClick_OK);
    }

    public void DoShow()
    {
        var outcome = zelGlobalData.ms_PvpIsWin;
        if (outcome != InGameWinType.None)
        {
            // A loss and a timeout share the fail music, and so does a win when the season
            // changed, to match the lose title shown then.
            var music =
                outcome == InGameWinType.Win && !zelGlobalData.ms_DronePvpSeasonChange
                    ? SoundGameState.Ingame_Win
                    : SoundGameState.Ingame_Fail;
            zelSoundSystem.Instance.PlayBGSound(music).Run();
        }
        // Must come before DoBuild, which may set the flag again before it returns; a reset after
        // it would leave OK dead.
        m_Connected = false;
        DoBuild();
        m_Window.DoShow();
        Flow.HideLoading().Run();
    }

    private void DoBuild()
    {
        // In another game state the labels keep their earlier content and m_Connected stays false,
        // so OK does nothing.
        if (Flow.m_GameState == GameState.PVPDrone_IngameResult)
        {
            if (zelGlobalData.ms_DronePvpSeasonChange)
                ShowSeasonChanged();
            else
                ShowOutcome();
        }
        zelMainSystem.ShowMissionComplete();
    }

    /// <summary>The season turned during the match: it counts for nothing, and the OK answers at once.</summary>
    private void ShowSeasonChanged()
    {
        ShowTitle(InGameWinType.Lose);
        m_LeagueName.Text = Str(Text.ArenaNoLeague);
        m_LeagueIcon.Node.SetActive(false);
        m_LeagueState.Text = "";
        m_RemainPoint.Text = "";
        (m_LeagueRank.Text, m_LeagueRank_Per.Text, m_TotalPointLabel.Text, m_HonorPointLabel.Text) = (
            "-",
            "-",
            "-",
            "-"
        );
        m_WeekScoreLabel.Text = Str(Text.SeasonOver);
        m_DifferScoreLabel.Text = "";
        // No mission check runs on this path, so nothing else would open the gate.
        m_Connected = true;
    }

    private void ShowTitle(InGameWinType aOutcome)
    {
        m_Victory.SetActive(aOutcome == InGameWinType.Win);
        m_Lose.SetActive(aOutcome == InGameWinType.Lose);
        m_TimeOver.SetActive(aOutcome == InGameWinType.TimeOver);
    }

    private void ShowOutcome()
    {
        ShowTitle(zelGlobalData.ms_PvpIsWin);
        var end = zelGlobalData.ms_PvpEnd;
        var info = zelGlobalData.ms_PvpInfo;
        bool ranked = zelGlobalData.HasPvpInfo;
        // The record is the one fetched before the match.
        int before = ranked ? info.score : 0;
        var classes = zelTablePvpClass.Instance;
        if (classes.GetPvpClassByLeagueType(info.league) is { } league)
        {
            m_LeagueName.Text = league.GetLeague_name();
            m_LeagueIcon.Texture = league.GetLeagueIconImage();
            // Undoes the hiding in ShowSeasonChanged, should the same window have shown that
            // earlier.
            m_LeagueIcon.Node.SetActive(true);
        }
        else
            DebugLog.Write("PvpclassTable is Null! : " + info.league);
        if (!ranked)
        {
            // Without a record of the season there is no league to rise from, and no score to read one from.
            m_LeagueState.Text = "";
            m_RemainPoint.Text = "";
        }
        else if (classes.GetPvpClassByScore(before) is { } reached)
        {
            // Up to Platinum the goal is the league above; beyond it, the league's own minimum, so
            // no higher class is looked up.
            int next = info.league <= (int)PvpLeagueType.Platinum ? info.league + 1 : info.league;
            // Counts the points just won or lost: with a minimum of 1500, 1400 before and 30 won,
            // 70 are missing; with 100 won it is 0 and a dash shows.
            int missing = classes.GetPvpClassMinPointByLeagueType(next) - (before + end.score);
            bool nextKnown = classes.GetPvpClassByLeagueType(next) is not null;
            if (!nextKnown)
                DebugLog.Write("PvpClass is Null! : " + next);
            string remaining = !nextKnown || missing < 1 ? "-" : Str(Text.PointCount, missing);
            m_RemainPoint.Text = Str(Text.ArenaNextLeague, remaining);
            // The sign picks text and colour: class 3 reached against league 2 gives 1, a
            // promotion in green; equal values leave the label blank.
            int rise = (int)reached.m_League_type - info.league;
            m_LeagueState.Text = rise == 0 ? "" : Str(rise > 0 ? Text.ArenaPromotion : Text.ArenaRelegation);
            if (rise != 0)
                m_LeagueState.Color = zelGlobalData.GetLabelColorByColorType(
                    rise > 0 ? ColorType.Green : ColorType.Red
                );
        }
        else
            DebugLog.Write("PvpclassTable is Null! : " + before);
        m_LeagueRank.Text = Str(Text.RankFormat, end.rank_league);
        m_LeagueRank_Per.Text = $"{end.rank_league_percent}%";
        m_TotalPointLabel.Text = $"{end.score}";
        m_HonorPointLabel.Text = $"{end.point}";
        // Without a record the old score counts as 0, so the match's points stand alone here.
        m_WeekScoreLabel.Text = Grouped(before + end.score);
        m_DifferScoreLabel.Node.SetActive(end.score != 0);
        if (end.score != 0)
        {
            // Zero is already ruled out, so this means a negative change: -15 shows as 15 in red,
            // the wording and colour standing in for the sign that Abs drops.
            bool fell = end.score < 1;
            m_DifferScoreLabel.Color = zelGlobalData.GetLabelColorByColorType(fell ? ColorType.Red : ColorType.Green);
            m_DifferScoreLabel.Text = Str(fell ? Text.ArenaScoreFell : Text.ArenaScoreRose, Math.Abs(end.score));
        }
        // OK stays without effect until this callback runs.
        zelGlobalData.CheckEventMissionClear(_ => m_Connected = true, true);
    }

    private void OnClick_OK()
    {
        if (!m_Connected || Flow.m_GameState != GameState.PVPDrone_IngameResult)
            return;
        zelMainSystem.ShowLoadingGameTip();
        zelMainSystem.LoadScene(
            zelMainSystem.LobbyScene,
            zelMainSystem.LoadingGameWindow,
            GameState.PVPDrone_Main,
            true
        );
    }
}
